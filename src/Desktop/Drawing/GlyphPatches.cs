namespace Youlei.Desktop;

/// <summary>Characters rasterised at their size on screen.</summary>
sealed class GlyphPatches(Atlas atlas, Func<SystemFonts> fonts)
{
    const int FirstWideCharacter = 0x2E80;
    const int NarrowPenSteps = 3;
    const float SketchStep = 16;
    const float BoldSpreadPerEm = 1f / 28;

    // Light strokes on dark ground look thinner than their coverage.
    static readonly uint[] Ink =
        [.. Enumerable.Range(0, 256).Select(coverage => (uint)MathF.Round(MathF.Pow(coverage / 255f, 0.75f) * 255) * 0x01010101u)];

    readonly Dictionary<(int, bool, float, int), (Patch Patch, Rect Ink)> glyphs = [];

    /// <summary>A character and the pixels that it covers, y down.</summary>
    /// <param name="sketch">Stretch a nearby size instead: a box that pops in has another size in every frame.</param>
    public (Patch Patch, Rect Area) Get(int codePoint, bool bold, Vector2 pen, float em, bool sketch)
    {
        if (sketch)
        {
            var nearby = MathF.Ceiling(em / SketchStep) * SketchStep;
            return Placed(Rasterised(codePoint, bold, nearby, 0), pen, em / nearby);
        }

        // Whole pixels keep Chinese strokes sharp, but would space digits and letters unevenly.
        var steps = codePoint < FirstWideCharacter ? NarrowPenSteps : 1;
        var place = (int)MathF.Floor(pen.X * steps + 0.5f);
        var step = (place % steps + steps) % steps;
        return Placed(Rasterised(codePoint, bold, em, step), new((place - step) / steps, MathF.Floor(pen.Y + 0.5f)), 1);
    }

    public void Clear() => glyphs.Clear();

    /// <summary>
    /// A pixel's coverage once its row is dragged <paramref name="spread"/> pixels to the right, which thickens every upright
    /// stroke alike.
    /// </summary>
    static int Smeared(ReadOnlySpan<byte> row, int x, float spread)
    {
        var coverage = 0f;
        for (var back = 0; back < spread + 1 && back <= x; back++)
            if (x - back < row.Length) coverage += (1 - coverage / byte.MaxValue) * row[x - back] * MathF.Min(1, spread + 1 - back);
        return (int)coverage;
    }

    static (Patch, Rect) Placed((Patch Patch, Rect Ink) glyph, Vector2 pen, float scale) =>
        (glyph.Patch, new(pen + glyph.Ink.Min * scale, pen + glyph.Ink.Max * scale));

    (Patch Patch, Rect Ink) Rasterised(int codePoint, bool bold, float em, int step)
    {
        if (glyphs.TryGetValue((codePoint, bold, em, step), out var known)) return known;
        var glyph = fonts().FaceFor(codePoint).Rasterise(codePoint, em, (float)step / NarrowPenSteps);
        var spread = bold ? em * BoldSpreadPerEm : 0;
        var inkWidth = glyph.Width == 0 ? 0 : glyph.Width + (int)MathF.Ceiling(spread);
        var (width, height) = (inkWidth + 2, glyph.Height + 2);
        var pixels = new uint[width * height];
        for (var y = 0; y < glyph.Height; y++)
            for (var x = 0; x < inkWidth; x++)
                pixels[(y + 1) * width + x + 1] = Ink[Smeared(glyph.Coverage.AsSpan(y * glyph.Width, glyph.Width), x, spread)];
        var ink = new Rect(new(glyph.Left, glyph.Top), new(glyph.Left + inkWidth, glyph.Top + glyph.Height));
        return glyphs[(codePoint, bold, em, step)] = (atlas.Add(pixels, width, height), ink);
    }
}
