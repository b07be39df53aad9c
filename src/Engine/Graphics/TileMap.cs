namespace Youlei.Engine;

/// <summary>Named tiles on a grid of cells one world unit wide, with cell (0, 0) to the upper right of its object.</summary>
public sealed class TileMap : Component
{
    readonly Dictionary<Cell, string> tiles = [];

    public bool HasTile(Cell cell) => tiles.ContainsKey(cell);

    public string? GetTile(Cell cell) => tiles.GetValueOrDefault(cell);

    public void SetTile(Cell cell, string? name)
    {
        if (name == null) tiles.Remove(cell);
        else tiles[cell] = name;
    }

    public Vector2 CellCentre(Cell cell) => Object.Position + new Vector2(cell.X + 0.5f, cell.Y + 0.5f);

    public Cell WorldToCell(Vector2 point) => new((int)MathF.Floor(point.X - Object.Position.X), (int)MathF.Floor(point.Y - Object.Position.Y));
}
