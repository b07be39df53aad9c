namespace Youlei.Desktop;

/// <summary>Characters rasterised at their size on screen.</summary>
sealed class GlyphPatches(Atlas atlas, Func<SystemFonts> fonts)
{
    const int FirstWideCharacter = 0x2E80;
    const int NarrowPenSteps = 3;
    const float SketchStep = 16;

    // Light strokes on dark ground look thinner than their coverage.
    static readonly uint[] Ink = [.. Enumerable.Range(0, 256).Select(coverage => (uint)MathF.Round(MathF.Pow(coverage / 255f, 0.75f) * 255) * 0x01010101u)];

    readonly Dictionary<(int, float, int), (Patch Patch, Rect Ink)> glyphs = [];

    /// <summary>A character and the pixels that it covers, y down.</summary>
    /// <param name="sketch">Stretch a nearby size instead: a box that pops in has another size in every frame.</param>
    public (Patch Patch, Rect Area) Get(int codePoint, Vector2 pen, float em, bool sketch)
    {
        if (sketch)
        {
            var nearby = MathF.Ceiling(em / SketchStep) * SketchStep;
            return Placed(Rasterised(codePoint, nearby, 0), pen, em / nearby);
        }

        // Whole pixels keep Chinese strokes sharp, but would space digits and letters unevenly.
        var steps = codePoint < FirstWideCharacter ? NarrowPenSteps : 1;
        var place = (int)MathF.Floor(pen.X * steps + 0.5f);
        var step = (place % steps + steps) % steps;
        return Placed(Rasterised(codePoint, em, step), new((place - step) / steps, MathF.Floor(pen.Y + 0.5f)), 1);
    }

    public void Clear() => glyphs.Clear();

    static (Patch, Rect) Placed((Patch Patch, Rect Ink) glyph, Vector2 pen, float scale) =>
        (glyph.Patch, new(pen + glyph.Ink.Min * scale, pen + glyph.Ink.Max * scale));

    (Patch Patch, Rect Ink) Rasterised(int codePoint, float em, int step)
    {
        if (glyphs.TryGetValue((codePoint, em, step), out var known)) return known;
        var glyph = fonts().FaceFor(codePoint).Rasterise(codePoint, em, (float)step / NarrowPenSteps);
        var (width, height) = (glyph.Width + 2, glyph.Height + 2);
        var pixels = new uint[width * height];
        for (var y = 0; y < glyph.Height; y++)
            for (var x = 0; x < glyph.Width; x++)
                pixels[(y + 1) * width + x + 1] = Ink[glyph.Coverage[y * glyph.Width + x]];
        var ink = new Rect(new(glyph.Left, glyph.Top), new(glyph.Left + glyph.Width, glyph.Top + glyph.Height));
        return glyphs[(codePoint, em, step)] = (atlas.Add(pixels, width, height), ink);
    }
}
