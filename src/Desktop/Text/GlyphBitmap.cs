namespace Youlei.Desktop;

/// <summary>A character's ink, row by row from the top. Left and top are counted from the pen on the baseline, y down.</summary>
public sealed record GlyphBitmap(int Left, int Top, int Width, int Height)
{
    public byte[] Coverage { get; } = new byte[Width * Height];

    /// <summary>The same shape grown by a radius in pixels, which need not be whole: for bold type and for outlines.</summary>
    public GlyphBitmap Thickened(float radius)
    {
        if (radius <= 0 || Coverage.Length == 0) return this;
        var margin = (int)MathF.Ceiling(radius);
        var grown = new GlyphBitmap(Left - margin, Top - margin, Width + 2 * margin, Height + 2 * margin);
        for (var dy = -margin; dy <= margin; dy++)
            for (var dx = -margin; dx <= margin; dx++)
                Stamp(grown, margin + dx, margin + dy, Math.Clamp(radius + 1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1));
        return grown;
    }

    void Stamp(GlyphBitmap onto, int left, int top, float strength)
    {
        if (strength == 0) return;
        for (var y = 0; y < Height; y++)
        {
            var row = onto.Coverage.AsSpan((top + y) * onto.Width + left, Width);
            for (var x = 0; x < Width; x++) row[x] = Math.Max(row[x], (byte)(Coverage[y * Width + x] * strength));
        }
    }
}
