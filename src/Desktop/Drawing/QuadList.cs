using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Youlei.Desktop;

/// <summary>A draw list as quads for one size of window, with the textures that they need.</summary>
sealed class QuadList : IDisposable
{
    // Past this many pixels of texture everything is forgotten, and what is still in view is made again.
    const long LeastTextureBudget = 7 << 20;
    const int TextureBudgetInWindows = 6;

    static readonly Sprite White = new(nameof(White), 1, 1, [uint.MaxValue]);

    readonly List<Quad> quads = [];
    readonly Atlas atlas;
    readonly SpritePatches sprites;
    readonly GlyphPatches glyphs;
    HashSet<float> ems = [], emsBefore = [];
    Letterbox box;

    public QuadList(GraphicsDevice device, Func<SystemFonts> fonts)
    {
        atlas = new(device);
        (sprites, glyphs) = (new(atlas), new(atlas, fonts));
    }

    /// <summary>Back to front, beginning with the black of the bars.</summary>
    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>Whether some text is stretched, which translating the same list again would make sharp.</summary>
    public bool IsSketch { get; private set; }

    Patch Plain => sprites.Get(White, new(Vector2.Zero, Vector2.One), Vector2.One);

    public void Translate(DrawList list, Letterbox window)
    {
        if (window.Scale != box.Scale || atlas.Area > Math.Max(LeastTextureBudget, (long)box.Width * box.Height * TextureBudgetInWindows)) Forget();
        (box, IsSketch) = (window, false);
        (ems, emsBefore) = (emsBefore, ems);
        ems.Clear();
        quads.Clear();
        quads.Add(new(Plain, box.Window, box.Window, new Color(0, 0, 0).Packed));
        foreach (ref readonly var command in list.Commands)
            if (Translate(command) is { Shown.Size: { X: > 0, Y: > 0 } } quad) quads.Add(quad);
    }

    public void Dispose() => atlas.Dispose();

    Quad Translate(in DrawCommand command)
    {
        var color = SpritePatches.Premultiplied(command.Color.Packed);
        var clip = box.ToPixels(command.Clip);
        if (command.Kind == DrawKind.Glyph)
        {
            var em = MathF.Round(command.Area.Size.Y, 2);
            var (glyph, ink) = glyphs.Get(command.CodePoint, command.Bold, box.ToPixels(command.Area.Min), em * box.Scale, IsChanging(em));
            return new(glyph, ink, clip, color);
        }

        var area = box.ToPixels(command.Area);
        var patch = command.Sprite == null ? Plain : sprites.Get(command.Sprite, command.Source, command.Area.Size * box.Scale);
        return new(patch, area with { Max = Vector2.Max(area.Max, area.Min + Vector2.One) }, clip, color, command.Rotation);
    }

    /// <summary>Text at rest has a whole size, or else the same as in the picture before.</summary>
    bool IsChanging(float em)
    {
        if (float.IsInteger(em)) return false;
        ems.Add(em);
        var changing = !emsBefore.Contains(em);
        IsSketch |= changing;
        return changing;
    }

    void Forget()
    {
        atlas.Clear();
        sprites.Clear();
        glyphs.Clear();
    }
}
