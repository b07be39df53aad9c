namespace Youlei.Game;

/// <summary>A floor's walls and entities as a path grid. It also turns clicks on the map into destinations.</summary>
public abstract class FloorGrid : PathGrid
{
    /// <summary>With this a clicked walk goes round whatever it can; with <see cref="PadInfluence"/> a run stays straight.</summary>
    public const float TapInfluence = 1000;
    public const float PadInfluence = 1;

    // Stairs would take the hero off the floor, so a walk avoids them even at the price of a fight.
    const float StairsWeighting = 10;
    const float BlockerWeighting = 1;
    const float OtherWeighting = 0.1f;

    // A tapped walk goes round a cell that costs life, even through a door or a monster, which ask before anything is paid.
    // A run of the pad leaves tolls out, so that it stays straight.
    const float TollWeighting = 1.5f;
    const float RebuildDelay = 0.1f;
    const float ClickFrameInterval = 0.02f;

    public static readonly IReadOnlyList<Cell> Sides = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1)];

    GameTile[,] tiles = new GameTile[FloorPlan.Size, FloorPlan.Size];
    bool isStale;

    protected TileMap? wallTilemap { get; private set; }

    /// <summary>The entity layers. On a shared cell a later one wins.</summary>
    protected abstract IReadOnlyList<string> floorElements { get; }

    public bool HasTile(Cell grid) => wallTilemap?.HasTile(Utils.GridToTilePosition(grid)) == true;

    public bool HasEntity(Cell grid) => GetGameTile(grid).Weighting > 0;

    public GameTile GetGameTile(Cell grid) => tiles[grid.X, grid.Y];

    /// <summary>The cell of a child of one of the layers. The floor itself may stand anywhere.</summary>
    public static Cell CellOf(SceneObject entity) => Utils.XYtoGrid(FloorLoader.FloorPosition + entity.LocalPosition);

    /// <summary>Asks for a rebuild shortly; requests made meanwhile share it.</summary>
    public void Refresh()
    {
        isStale = true;
        Debounce(nameof(CatchUp), RebuildDelay);
    }

    /// <summary>Carries out a rebuild that has been asked for, if there is one.</summary>
    public void CatchUp()
    {
        if (isStale) DoRefresh();
    }

    public void DoRefresh()
    {
        isStale = false;
        tiles = new GameTile[FloorPlan.Size, FloorPlan.Size];
        foreach (var cell in FloorPlan.Cells)
            tiles[cell.X, cell.Y] = new GameTile(cell, Utils.GridToXY(cell) - FloorLoader.FloorPosition + Object.Position, !HasTile(cell));
        foreach (var layer in floorElements)
            foreach (var entity in Object.Find(layer)?.Children ?? [])
                if (entity.ActiveInHierarchy) Occupy(layer, entity);
        foreach (var cell in TollCells().Where(FloorPlan.Contains)) tiles[cell.X, cell.Y].Toll = TollWeighting;
        Build(tiles);
        TowerGame.Current.Map.RedrawMonsterCostSoon();
    }

    public void OnTileClick(Cell grid, bool useController)
    {
        if (!HasTile(grid)) TowerGame.Current.Stats.Hero?.SetDestination(grid, useController);
    }

    public void ShowGridClickEffect(Cell grid) =>
        Effects.Play("Prefabs/Click", Utils.GridToXY(grid), UIManager.Instance.Object).frameInterval = ClickFrameInterval;

    protected void FindWalls()
    {
        wallTilemap = Object.Find(Layers.Wall)?.Get<TileMap>();
        (WeightingInfluence, TollInfluence) = (TapInfluence, TapInfluence);
    }

    protected virtual IEnumerable<Cell> CellsUnder(string layer, SceneObject entity) => [CellOf(entity)];

    /// <summary>The cells on which ending a step costs the hero life.</summary>
    protected virtual IEnumerable<Cell> TollCells() => [];

    protected override void Update()
    {
        if (App.Input.WorldClick is not { } click || wallTilemap == null || App.Scene.MainCamera is not { } camera) return;
        var cell = Utils.TilePositionToGrid(wallTilemap.WorldToCell(camera.ScreenToWorld(click)));
        if (!FloorPlan.Contains(cell)) return;
        (WeightingInfluence, TollInfluence) = (TapInfluence, TapInfluence);
        OnTileClick(cell, useController: false);
        ShowGridClickEffect(cell);
    }

    void Occupy(string layer, SceneObject entity)
    {
        foreach (var tile in CellsUnder(layer, entity).Where(FloorPlan.Contains).Select(GetGameTile))
        {
            tile.Weighting = layer switch
            {
                Layers.Stairs => StairsWeighting,
                Layers.Doors or Layers.Monsters => BlockerWeighting,
                _ => OtherWeighting,
            };
            tile.IsEndOnly = layer == Layers.Doors && entity.Get<Doorway>() is { PassesForWall: true };
            if (layer != Layers.Stairs) tile.Entity = entity;
        }
    }
}
