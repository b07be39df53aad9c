/*
 * Loads the floors of the 24-floor tower and moves the hero between them. It supplies the base
 * loader with template paths, music, saving and restoring, and refreshes the monsters whose
 * properties depend on the hero.
 */
namespace Youlei.Game;

public sealed class MapManager : FloorLoader
{
    public static MapManager Instance => Of<MapManager>();

    public TilemapManager tilemapManager => (TilemapManager)Grid;

    protected override string HeroTemplate => "Prefabs/Player";
    protected override AudioClip? Music => tilemapManager.BGM;

    public override string TemplateOf(int floorNum) => "Prefabs/Floors/Floor_" + floorNum;

    /// <summary>
    /// The cast throws if a foe on the floor is not a Monster.
    /// </summary>
    public Monster[] GetAllMonsters() => [.. Foes().Cast<Monster>()];

    public void FlyTo(int floorNum)
    {
        if (floorNum == curFloorNum) return;
        // Equal floors have already returned, so this is true only when flying to a lower floor:
        // from 9 to 5 is down, from 5 to 9 is not.
        var down = curFloorNum >= floorNum;
        Log.Info(down.ToString());
        // Saving comes before LoadMap, while the floor being left is still the current one.
        SaveLoad.Instance.SaveAll("");
        LoadMap(floorNum, default);
        MovePlayerToStairs(down);
    }

    /// <summary>In the "magic" difficulty, what a monster's blows ignore depends on the hero's defence.</summary>
    public void RefreshMonsterAttr()
    {
        if (GameManager.DIFFICULT == Difficulty.Magic) ReFreshSpecialMonsters();
    }

    /// <summary>
    /// As a command this runs in any difficulty; RefreshMonsterAttr is the way in that checks it.
    /// </summary>
    [Command]
    public void ReFreshSpecialMonsters()
    {
        foreach (var monster in GetAllMonsters()) monster.ReFreshMonsterProperty();
        RedrawMonsterCostSoon();
    }

    protected override void Autosave() => SaveLoad.Instance.SaveFile(Slots.Auto);

    protected override void Restore(int floorNum, SceneObject floor) => SaveLoad.Instance.LoadFloor(floorNum, floor);

    protected override void BuildGrid() => tilemapManager.Init();

    protected override bool IsEntrance(int floorNum) => floorNum == Floors24.Gate;

    protected override void Reach(int floorNum)
    {
        base.Reach(floorNum);
        // Begun and completed are reported together, so reaching a floor is all it takes.
        StatSDK.Instance.OnMissionBegin("Floor_" + floorNum);
        StatSDK.Instance.OnMissionCompleted("Floor_" + floorNum);
    }
}
