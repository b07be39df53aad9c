namespace Youlei.Game;

/// <summary>Keeps the one live floor, changes floors, and draws the damage labels on it.</summary>
public abstract class FloorLoader : SceneManager
{
    public const string HeroName = "Player";

    const string LabelsName = "MonstersCost";

    public static readonly Vector2 FloorPosition = new(0, 3);

    static readonly Vector2 SnapshotPosition = new(-1000, -1000);
    public static readonly Cell EntranceCell = new(5, 0);

    public int maxFloorNum;

    /// <summary>Whether the damage labels are on.</summary>
    public bool hasShowMonsterCost;

    SceneObject? snapshotMap;

    public int curFloorNum { get; private set; }
    public SceneObject? curMap { get; private set; }
    public FloorGrid Grid => curMap!.Require<FloorGrid>();

    protected abstract string HeroTemplate { get; }

    /// <summary>The live floor's descendant at a path, active or not.</summary>
    public SceneObject? Find(string name) => curMap?.Find(name);

    public IEnumerable<Foe> Foes() =>
        Find(Layers.Monsters)?.Children.Where(child => child.ActiveInHierarchy).Select(child => child.Get<Foe>()).OfType<Foe>() ?? [];

    public abstract string TemplateOf(int floorNum);

    public void LoadMap(int floorNum, Cell playerGrid)
    {
        if (curMap != null)
        {
            Autosave();
            curMap.DestroyImmediate();
        }
        curFloorNum = floorNum;
        curMap = MakeFloor(floorNum, "Floor_", FloorPosition);
        BuildGrid();
        if (maxFloorNum < floorNum) Reach(floorNum);
        EventManager.Instance.TriggerEvent(GameEvent.FloorChanged);

        var cell = playerGrid == default && IsEntrance(floorNum) ? EntranceCell : playerGrid;
        BundleManager.InstantiatePrefab(HeroTemplate, Utils.GridToXY(cell), curMap).Name = HeroName;
        if (hasShowMonsterCost) ShowMonsterCost();
        SoundManager.Instance.PlayBgMusic(Music);
    }

    /// <summary>Puts the hero on the stairs that a flight ends on; where the floor lacks them, on its other stairs.</summary>
    public void MovePlayerToStairs(bool upStairs)
    {
        var name = upStairs ? EntityPlan.StairsUp : EntityPlan.StairsDown;
        Log.Info(name);
        if ((Find($"{Layers.Stairs}/{name}") ?? Find(Layers.Stairs)?.Children.FirstOrDefault()) is { } stairs)
            TowerGame.Current.Stats.Hero!.SetPosition(stairs.Position);
    }

    /// <summary>Sets up a floor out of sight, for the fly screen's second view.</summary>
    public void LoadMapSnapshot(int floorNum)
    {
        CloseMapSnapshot();
        snapshotMap = MakeFloor(floorNum, "Snapshoot_Floor_", SnapshotPosition);
    }

    public void CloseMapSnapshot()
    {
        snapshotMap?.DestroyImmediate();
        snapshotMap = null;
    }

    public void ShowMonsterCost()
    {
        var labels = Find(LabelsName) ?? new SceneObject(LabelsName, curMap);
        foreach (var monster in Foes())
        {
            var cost = TowerGame.Current.Battle.SimpleMonsterCost(monster, out _, out var nextATK, out _, out _, trueCost: true);
            monster.monsterCost ??= BundleManager.InstantiatePrefab("Prefabs/UI/MonsterCost", Vector2.Zero, labels).Require<UIMonsterCost>();
            monster.monsterCost.Object.Name = "Cost_" + monster.Object.Name;
            monster.UpdateMonsterCost(cost, nextATK);
        }
    }

    public void RedrawMonsterCostSoon()
    {
        if (hasShowMonsterCost) SimpleDelayCall.AddDelay(Redraw, null, 1);
    }

    protected abstract AudioClip? Music { get; }

    protected abstract void Autosave();

    /// <summary>Gives a floor that was just made from its template the state in which it was left.</summary>
    protected abstract void Restore(int floorNum, SceneObject floor);

    protected abstract void BuildGrid();

    /// <summary>Whether a game can begin on this floor, whose cell (0, 0) then stands for its entrance.</summary>
    protected abstract bool IsEntrance(int floorNum);

    protected virtual void Reach(int floorNum) => maxFloorNum = floorNum;

    protected SceneObject MakeFloor(int floorNum, string prefix, Vector2 position)
    {
        var floor = BundleManager.InstantiatePrefab(TemplateOf(floorNum), position);
        floor.Name = prefix + floorNum;
        Restore(floorNum, floor);
        return floor;
    }

    void Redraw(object? _) => ShowMonsterCost();
}
