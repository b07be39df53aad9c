using Microsoft.Xna.Framework.Graphics;

namespace Youlei.Desktop;

/// <summary>Turns a draw list into pixels.</summary>
sealed class Painter : IDisposable
{
    // Past this many pixels of texture everything is forgotten, and what is still in view is made again.
    const long LeastTextureBudget = 6 << 20;
    const int TextureBudgetInWindows = 6;

    static readonly Sprite White = new(nameof(White), 1, 1, [uint.MaxValue]);

    readonly GraphicsDevice device;
    readonly Atlas atlas;
    readonly SpritePatches sprites;
    readonly GlyphPatches glyphs;
    readonly QuadBatch batch;
    HashSet<float> ems = [], emsBefore = [];
    float scale;

    public Painter(GraphicsDevice device, Func<SystemFonts> fonts)
    {
        (this.device, atlas, batch) = (device, new(device), new(device));
        (sprites, glyphs) = (new(atlas), new(atlas, fonts));
    }

    /// <summary>Whether the last picture had stretched text, which painting it again would make sharp.</summary>
    public bool IsSketch { get; private set; }

    public void Paint(DrawList list, Letterbox box)
    {
        if (box.Scale != scale || atlas.Area > Math.Max(LeastTextureBudget, (long)box.Width * box.Height * TextureBudgetInWindows)) Forget();
        (scale, IsSketch) = (box.Scale, false);
        (ems, emsBefore) = (emsBefore, ems);
        ems.Clear();

        device.Clear(Microsoft.Xna.Framework.Color.Black);
        batch.Begin();
        foreach (ref readonly var command in list.Commands) Paint(command, box);
        batch.Flush();
    }

    public void Dispose()
    {
        atlas.Dispose();
        batch.Dispose();
    }

    void Paint(in DrawCommand command, in Letterbox box)
    {
        var color = SpritePatches.Premultiplied(command.Color.Packed);
        var clip = box.ToPixels(command.Clip);
        if (command.Kind == DrawKind.Glyph)
        {
            var em = MathF.Round(command.Area.Size.Y, 2);
            var (glyph, ink) = glyphs.Get(command.CodePoint, box.ToPixels(command.Area.Min), em * scale, IsChanging(em));
            batch.Add(glyph, ink, clip, color);
            return;
        }

        var area = box.ToPixels(command.Area);
        var patch = command.Sprite == null
            ? sprites.Get(White, new(Vector2.Zero, Vector2.One), Vector2.One)
            : sprites.Get(command.Sprite, command.Source, command.Area.Size * scale);
        if (command.Rotation != 0) batch.AddTurned(patch, area, command.Rotation, color);
        else batch.Add(patch, area with { Max = Vector2.Max(area.Max, area.Min + Vector2.One) }, clip, color);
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
