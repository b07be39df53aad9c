namespace Youlei.Engine;

/// <summary>A place on a grid: column and row, counted from the lower left.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static readonly Cell None = new(-1, -1);

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>The number of orthogonal steps to another cell.</summary>
    public int StepsTo(Cell other) => Math.Abs(X - other.X) + Math.Abs(Y - other.Y);

    public override string ToString() => $"({X}, {Y})";
}
