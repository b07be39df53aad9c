/*
 * Carries out the story's commands on the map: doors, hidden walls, moving objects, fights,
 * flights and walls. Commands that take a name put a layer in front of it to form a path and look
 * the object up there. Changes to the floor in play go through Map, while those to another floor
 * end in the save record, from which the floor later takes them. Battle and BeBattle differ only
 * in the flag that they hand to Fight.
 */
namespace Youlei.Game;

// The commands that stage scenes on this floor and change other floors.
public sealed partial class Zorvex_DialogManager
{
    const int AmbusherSpeed = 9;

    static Zorvex_MapManager Map => Zorvex_MapManager.Instance;

    /// <param name="notDestroy">Only hide it, so that it can be closed again.</param>
    [Command]
    public void OpenDoor(string name, bool notDestroy) => Locate<Zorvex_Door>($"{Layers.Doors}/{name}")?.Open(destory: !notDestroy);

    [Command]
    public void CloseDoor(string name) => Locate<Zorvex_Door>($"{Layers.Doors}/{name}")?.Close();

    [Command]
    public void TriggerHiddenWall(string name)
    {
        var path = $"{Layers.HiddenWall}/{name}";
        SetActive(path, true);
        Map.Find(path)?.Require<Zorvex_HiddenWall>().Trigger();
    }

    [Command]
    public void Move(string path, Cell grid)
    {
        if (Locate(path) is not { } target) return;
        if (target.Get<Zorvex_MoveableObject>() is { } walker) walker.MoveToGrid(grid);
        else Log.Error(path + "中，MoveableObject 不存在");
    }

    /// <summary>Glides an object over anything in its way. The grid is not rebuilt.</summary>
    [Command]
    public void TweenTo(string path, Cell grid, float time)
    {
        if (Locate(path) is not { } target) return;
        // GridToXY includes the floor's own offset. Destination and SetPosition take that full
        // position, but the tween needs it without the offset.
        var to = Utils.GridToXY(grid);
        target.Get<MapEntity>()?.Destination = to;
        Tween.Move(target, to - FloorLoader.FloorPosition, time).OnComplete(() =>
        {
            target.Get<MapEntity>()?.Destination = null;
            target.Get<Walker>()?.SetPosition(to);
            Map.RedrawMonsterCostSoon();
        });
    }

    /// <param name="paths">Separated by "|".</param>
    [Command]
    public bool CheckAllExists(string paths) => paths.Split('|').All(IsActive);

    /// <summary>
    /// Not the opposite of CheckAllExists: for "a|b" with only a active, both return false.
    /// </summary>
    [Command]
    public bool CheckAllNotExists(string paths) => !paths.Split('|').Any(IsActive);

    [Command]
    public void Battle(string monsterName) => Fight(monsterName, beBattle: false);

    /// <summary>A battle that the hero cannot refuse, and in which the monster strikes first.</summary>
    [Command]
    public void BeBattle(string monsterName) => Fight(monsterName, beBattle: true);

    /// <summary>The cell (-1, -1) means the floor's stairs.</summary>
    [Command]
    public void FlyTo(int floorNum, int grid_x, int grid_y) => Map.FlyTo(floorNum, new Cell(grid_x, grid_y));

    /// <summary>
    /// Only ever raises the limit: with 20 reached, a call with 12 leaves 20.
    /// </summary>
    [Command]
    public void SetMaxFloorNum(int floorNum) => Map.maxFloorNum = Math.Max(Map.maxFloorNum, floorNum);

    [Command]
    public void ShowBoom(Cell grid) => Game.Battle.ShowBoom(Utils.GridToXY(grid));

    [Command]
    public void HideMap() => Map.curMap!.SetActive(false);

    [Command]
    public void DeleteWall(Cell _grid) => Map.tilemapManager.SetOneWall(_grid, TileTerrian.None, refresh: true, save: true);

    /// <summary>
    /// Touches the record alone. LoadFloorWalls applies the change when that floor is next loaded.
    /// </summary>
    [Command]
    public void DeleteWallInOtherFloor(int floorNum, Cell _grid) => Zorvex_SaveLoad.Instance.SaveFloorWalls(floorNum, _grid, TileTerrian.None);

    [Command]
    public void SetActiveInOtherFloor(int floorNum, string path, bool active) => Map.Visit(floorNum, floor =>
    {
        // An unknown path leaves the floor's record as it was.
        if (floor.Object.Find(path) is not { } target) return;
        target.SetActive(active);
        Zorvex_SaveLoad.Instance.SaveOneFloor(floorNum, floor.Object);
    });

    static void Fight(string monsterName, bool beBattle)
    {
        if (Locate<Zorvex_Monster>($"{Layers.Monsters}/{monsterName}") is not { } monster) return;
        // The speed is changed on the monster itself, and before SetEnemyData receives it.
        if (beBattle) monster.SPEED = AmbusherSpeed;
        Zorvex_BattleManager.Instance.SetEnemyData(monster);
        Zorvex_BattleManager.Instance.Go(beBattle);
    }
}
