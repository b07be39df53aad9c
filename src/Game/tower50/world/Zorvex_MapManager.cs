namespace Youlei.Game;

public sealed class Zorvex_MapManager : FloorLoader
{
    static readonly Vector2 TemporaryPosition = new(2000, 2000);

    public static Zorvex_MapManager Instance => Of<Zorvex_MapManager>();

    public Zorvex_TilemapManager tilemapManager => (Zorvex_TilemapManager)Grid;

    /// <summary>Whether the hero stands on stairs or on a cell beside them.</summary>
    public bool IsHeroByStairs => Zorvex_PlayerManager.Instance.Hero is { } hero
        && Find(Layers.Stairs)?.Children.Any(stairs => stairs.ActiveInHierarchy && FloorGrid.CellOf(stairs).StepsTo(hero.grid) <= 1) == true;

    protected override string HeroTemplate => "Prefabs_50/Player";
    protected override AudioClip? Music => Zorvex_SoundManager.Instance.MusicOf(curFloorNum);

    public override string TemplateOf(int floorNum)
    {
        var plain = "Prefabs_50/Floors/Floor_" + floorNum;
        return Zorvex_GameManager.DIFFICULT == Difficulty.Ancient && BundleManager.HasPrefab(plain + "_ancient") ? plain + "_ancient" : plain;
    }

    public Zorvex_Monster[] GetAllMonsters() => [.. Foes().Cast<Zorvex_Monster>()];

    /// <param name="grid"><see cref="Cell.None"/> for the stairs by which the hero would have come.</param>
    public void FlyTo(int floorNum, Cell grid)
    {
        if (floorNum == curFloorNum) return;
        var down = curFloorNum >= floorNum;
        LoadMap(floorNum, grid);
        if (grid == Cell.None) MovePlayerToStairs(down);
    }

    /// <summary>Sets another floor up out of sight, as it was left, for as long as it takes to look at it or change it.</summary>
    public void Visit(int floorNum, Action<Zorvex_TilemapManager> visit)
    {
        var floor = MakeFloor(floorNum, "Temp_Floor_", TemporaryPosition).Require<Zorvex_TilemapManager>();
        floor.DoRefresh();
        visit(floor);
        floor.Object.DestroyImmediate();
    }

    protected override void Autosave() => Zorvex_SaveLoad.Instance.Autosave();

    protected override void Restore(int floorNum, SceneObject floor)
    {
        floor.Require<Zorvex_TilemapManager>().Init();
        Zorvex_SaveLoad.Instance.LoadFloor(floorNum, floor);
    }

    protected override void BuildGrid() => Grid.DoRefresh();

    protected override bool IsEntrance(int floorNum) => floorNum is Floors50.First or Floors50.Lowest;
}
