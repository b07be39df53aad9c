using System.Buffers;

namespace Youlei.Desktop;

/// <summary>
/// Sprites as they are drawn: enlarged by a whole factor to at least their size on screen. Sampled linearly from there,
/// their pixels stay sharp and evenly wide at any window size, which neither filter gives by itself.
/// </summary>
sealed class SpritePatches(Atlas atlas)
{
    const int LargestFactor = 12;
    const int LargestSide = 4000;

    // A size that misses a whole factor only by rounding must not take the next one.
    const float Slack = 0.07f;

    readonly Dictionary<(Sprite, Rect, int, int), Patch> patches = [];

    public Patch Get(Sprite sprite, Rect source, Vector2 sizeOnScreen)
    {
        var key = (sprite, source, Across: Factor(source.Size.X, sizeOnScreen.X), Down: Factor(source.Size.Y, sizeOnScreen.Y));
        if (!patches.TryGetValue(key, out var patch)) patches[key] = patch = Enlarge(sprite, source, key.Across, key.Down);
        return patch;
    }

    public void Clear() => patches.Clear();

    static int Factor(float pixels, float onScreen) => pixels <= 1
        ? 1
        : Math.Clamp((int)MathF.Ceiling(onScreen / pixels - Slack), 1, Math.Clamp((int)(LargestSide / pixels), 1, LargestFactor));

    Patch Enlarge(Sprite sprite, Rect source, int across, int down)
    {
        var (left, top) = ((int)source.Min.X, sprite.Height - (int)source.Max.Y);
        var (width, height) = ((int)source.Size.X * across + 2, (int)source.Size.Y * down + 2);
        var pixels = ArrayPool<uint>.Shared.Rent(width * height);
        for (int y = 0, above = -1; y < height; y++)
        {
            var row = top + Math.Clamp(y - 1, 0, height - 3) / down;
            if (row == above) Array.Copy(pixels, (y - 1) * width, pixels, y * width, width);
            else EnlargeRow(sprite.Pixels.AsSpan(row * sprite.Width + left, (int)source.Size.X), pixels.AsSpan(y * width, width), across);
            above = row;
        }
        var patch = atlas.Add(pixels, width, height);
        ArrayPool<uint>.Shared.Return(pixels);
        return patch;
    }

    static void EnlargeRow(ReadOnlySpan<uint> from, Span<uint> to, int factor)
    {
        for (var x = 0; x < from.Length; x++) to.Slice(1 + x * factor, factor).Fill(Premultiplied(from[x]));
        (to[0], to[^1]) = (to[1], to[^2]);
    }

    public static uint Premultiplied(uint pixel)
    {
        var opacity = pixel >> 24;
        if (opacity == 0xff) return pixel;
        return opacity << 24 | Channel(16) | Channel(8) | Channel(0);

        uint Channel(int shift) => ((pixel >> shift & 0xff) * opacity / 0xff) << shift;
    }
}
