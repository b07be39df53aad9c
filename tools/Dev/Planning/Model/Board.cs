using System.Runtime.CompilerServices;

namespace Youlei.Dev;

/// <summary>A floor's geometry over cell numbers (row × 11 + column) and sets of them.</summary>
static class Board
{
    public const int Size = FloorPlan.Size;
    public const int Cells = Size * Size;

    public static readonly Bits All = Bits.Of(Enumerable.Range(0, Cells));
    public static readonly int Entrance = Number(FloorLoader.EntranceCell);
    static readonly Bits LeftEdge = Bits.Of(Enumerable.Range(0, Size).Select(row => row * Size));
    static readonly Bits RightEdge = LeftEdge << (Size - 1);

    public static int Number(Cell cell) => cell.Y * Size + cell.X;

    public static Cell CellAt(int number) => new(number % Size, number / Size);

    /// <summary>The cell one further along the line from one cell through its neighbour, or -1 off the map.</summary>
    public static int Beyond(int from, int through)
    {
        var cell = CellAt(through) + (CellAt(through) - CellAt(from));
        return FloorPlan.Contains(cell) ? Number(cell) : -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Bits Beside(Bits cells) => ((cells - RightEdge) << 1 | (cells - LeftEdge) >> 1 | cells << Size | cells >> Size) & All;

    public static Bits Beside(int cell) => Beside(Bits.Of(cell));

    /// <summary>The 3 × 3 cells around one.</summary>
    public static Bits Square(int cell)
    {
        var middle = Bits.Of(cell);
        var row = middle | (middle - RightEdge) << 1 | (middle - LeftEdge) >> 1;
        return (row | row << Size | row >> Size) & All;
    }

    /// <summary>The cells that have one of <paramref name="cells"/> on each of two opposite sides.</summary>
    public static Bits Between(Bits cells) => ((cells - RightEdge) << 1 & (cells - LeftEdge) >> 1 | cells << Size & cells >> Size) & All;

    /// <summary>The seeds and every open cell joined to them.</summary>
    public static Bits Flood(Bits seeds, Bits open)
    {
        for (var wave = seeds; wave.Any; seeds |= wave) wave = (Beside(wave) & open) - seeds;
        return seeds;
    }
}
