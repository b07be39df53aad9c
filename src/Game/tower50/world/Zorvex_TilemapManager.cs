/*
 * Answers what stands on each cell of a floor, removes walls, and tells the base grid which cells
 * monsters cover and which cost the hero a toll. Wall removals run through SetOneWall, which can
 * also save them and refresh the grid; the two Clear...Walls methods use it for a whole set of
 * cells.
 */
namespace Youlei.Game;

/// <summary>Adds monsters that cover several cells, hidden walls, and walls that can be removed.</summary>
public sealed class Zorvex_TilemapManager : FloorGrid
{
    protected override IReadOnlyList<string> floorElements { get; } =
        [Layers.Doors, Layers.Monsters, Layers.Items, Layers.NPC, Layers.Stairs, Layers.HiddenWall];

    /// <summary>
    /// Zorvex_MapManager calls this before it loads the floor's saved state.
    /// </summary>
    public void Init() => FindWalls();

    /// <summary>The cell, or null where a wall stands or the map ends.</summary>
    public GameTile? GetTile(Cell grid) => FloorPlan.Contains(grid) && !HasTile(grid) ? GetGameTile(grid) : null;

    /// <summary>
    /// A cell outside the map counts as not free, since GetTile gives null there too.
    /// </summary>
    public bool IsFree(Cell grid) => GetTile(grid) != null && !HasEntity(grid);

    /// <summary>
    /// Runs column by column from the left; the sort is stable, so cells of one column keep the
    /// order of FloorPlan.Cells.
    /// </summary>
    public List<GameTile> GetAllEntities() => [.. FloorPlan.Cells.OrderBy(cell => cell.X).Select(GetGameTile).Where(tile => tile.Entity != null)];

    public TileTerrian GetOneWall(Cell grid) => Terrians.Of(wallTilemap?.GetTile(Utils.GridToTilePosition(grid)));

    /// <summary>Only <see cref="TileTerrian.None"/> changes a tile: it removes it.</summary>
    public void SetOneWall(Cell grid, TileTerrian value, bool refresh, bool save)
    {
        if (value == TileTerrian.None) wallTilemap?.SetTile(Utils.GridToTilePosition(grid), null);
        // Filed under the map manager's current floor number, as the grid passes none of its own.
        if (save) Zorvex_SaveLoad.Instance.SaveFloorWalls(Zorvex_MapManager.Instance.curFloorNum, grid, value);
        if (refresh) Refresh();
    }

    /// <summary>
    /// Needs a hero on the map, whose cell is the centre of the search.
    /// </summary>
    public bool ClearAroundWalls(TileTerrian type) => Clear(type, Sides.Select(side => Zorvex_PlayerManager.Instance.Hero!.grid + side));

    public bool ClearAllWalls(TileTerrian type) => Clear(type, FloorPlan.Cells);

    protected override IEnumerable<Cell> CellsUnder(string layer, SceneObject entity)
    {
        if (layer != Layers.Monsters) return base.CellsUnder(layer, entity);
        // Reach is how far the sprite extends beyond its centre cell, rounded up. A size of 3
        // gives 1 and so three cells across; a size of 2 gives 0.5, rounded to 1, and also three.
        // Sizes of 1 or less give the centre cell alone.
        var reach = (entity.Require<SpriteRenderer>().WorldSize - Vector2.One) / 2;
        var (centre, across, up) = (CellOf(entity), (int)MathF.Ceiling(MathF.Max(reach.X, 0)), (int)MathF.Ceiling(MathF.Max(reach.Y, 0)));
        return from x in Enumerable.Range(-across, across * 2 + 1) from y in Enumerable.Range(-up, up * 2 + 1) select centre + new Cell(x, y);
    }

    /// <summary>Beside a mage, and between two wardens, while the hero lacks the holy shield.</summary>
    protected override IEnumerable<Cell> TollCells()
    {
        if (Zorvex_GameManager.Instance.Bag.Has(Items.DivineShield) || Object.Find(Layers.Monsters) is not { } monsters) yield break;
        var active = monsters.Children.Where(monster => monster.ActiveInHierarchy).ToList();
        foreach (var mage in active.Where(monster => monster.Get<Zorvex_MagicMonster>() is { MAGIC_ATK: > 0 }))
            foreach (var side in Sides) yield return CellOf(mage) + side;
        var wardens = active.Where(monster => monster.Get<Zorvex_SqueezeMonster>() is { SQUEEZE_ATK_RATE: > 0 }).Select(CellOf).ToHashSet();
        // Looking only right and up finds each pair once: wardens at (3,5) and (5,5) yield (4,5)
        // from the first, and the second finds nothing further right.
        foreach (var warden in wardens)
            foreach (var side in (Cell[])[new(1, 0), new(0, 1)])
                if (wardens.Contains(warden + side + side)) yield return warden + side;
    }

    bool Clear(TileTerrian type, IEnumerable<Cell> cells)
    {
        // The list must be fixed before the loop, because the filter reads the very tiles that the
        // loop removes. The grid is then refreshed once for all of them, and not at all if none
        // matched.
        var walls = cells.Where(cell => HasTile(cell) && GetOneWall(cell) == type).ToList();
        foreach (var cell in walls) SetOneWall(cell, TileTerrian.None, refresh: false, save: true);
        if (walls.Count > 0) Refresh();
        return walls.Count > 0;
    }
}
