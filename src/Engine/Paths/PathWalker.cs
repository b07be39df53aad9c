namespace Youlei.Engine;

/// <summary>A found path, from its start to its end, and the cell of it that is being walked to.</summary>
public sealed class PathWalker(PathGrid grid, IReadOnlyList<Cell> cells)
{
    int index;

    public Cell Current => cells[index];
    public Cell? Next => IsAtLast ? null : cells[index + 1];
    public Cell Last => cells[^1];
    public bool IsAtFirst => index == 0;
    public bool IsAtLast => index == cells.Count - 1;
    public Vector2 WorldPosition => grid[Current].WorldPosition;
    public bool IsFullyReachable => cells.Skip(index).All(cell => grid[cell].IsWalkable);

    public void Advance() => index++;

    public bool HasReached(SceneObject walker) => walker.Position == WorldPosition;
}
