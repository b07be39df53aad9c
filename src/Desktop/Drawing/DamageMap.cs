namespace Youlei.Desktop;

/// <summary>
/// Finds the parts of the window that differ from the picture before. The window is cut into tiles, and each tile keeps
/// a digest of what was drawn on it, in order.
/// </summary>
public sealed class DamageMap
{
    const int SmallestTile = 24;

    // A row of tiles is the bits of one word.
    const int MostColumns = 64;

    readonly int side, columns;
    readonly ulong[] damaged;
    ulong[] digests, before;

    public DamageMap(int width, int height)
    {
        side = Math.Max(SmallestTile, (width + MostColumns - 1) / MostColumns);
        columns = (width + side - 1) / side;
        damaged = new ulong[(height + side - 1) / side];
        (digests, before) = (new ulong[columns * damaged.Length], new ulong[columns * damaged.Length]);
    }

    public static ulong Mix(ulong digest, ulong value) => ulong.RotateLeft((digest ^ value) * 0x9E3779B97F4A7C15, 29) + 1;

    /// <summary>Notes the next thing of the new picture, by the pixels it covers and a digest of its look.</summary>
    public void Add(Rect area, ulong look)
    {
        var (left, top, right, bottom) = Tiles(area);
        for (var row = top; row < bottom; row++)
            foreach (ref var digest in digests.AsSpan(row * columns + left, right - left)) digest = Mix(digest, look);
    }

    /// <summary>Ends the new picture and compares it with the one before.</summary>
    public void Compare(bool damageAll)
    {
        Array.Clear(damaged);
        for (var tile = 0; tile < digests.Length; tile++)
            if (damageAll || digests[tile] != before[tile]) damaged[tile / columns] |= 1UL << (tile % columns);
        (digests, before) = (before, digests);
        Array.Clear(digests);
    }

    /// <summary>Fills a list with rectangles that cover the damaged tiles under an area, each of them once.</summary>
    public void Within(Rect area, List<Rect> pieces)
    {
        pieces.Clear();
        var (left, top, right, bottom) = Tiles(area);
        var under = Bits(left, right);
        for (int first = top, end; first < bottom; first = end)
        {
            var row = damaged[first] & under;
            for (end = first + 1; end < bottom && (damaged[end] & under) == row;) end++;
            while (row != 0)
            {
                var from = BitOperations.TrailingZeroCount(row);
                var to = from + BitOperations.TrailingZeroCount(~(row >> from));
                pieces.Add(new(new Vector2(from, first) * side, new Vector2(to, end) * side));
                row &= ~Bits(from, to);
            }
        }
    }

    static ulong Bits(int from, int to) => to == from ? 0 : (ulong.MaxValue >> (MostColumns - (to - from))) << from;

    (int Left, int Top, int Right, int Bottom) Tiles(Rect area) => (
        Math.Clamp((int)(area.Min.X / side), 0, columns),
        Math.Clamp((int)(area.Min.Y / side), 0, damaged.Length),
        Math.Clamp((int)MathF.Ceiling(area.Max.X / side), 0, columns),
        Math.Clamp((int)MathF.Ceiling(area.Max.Y / side), 0, damaged.Length));
}
