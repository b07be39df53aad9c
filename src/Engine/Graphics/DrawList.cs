using System.Runtime.InteropServices;

namespace Youlei.Engine;

public enum DrawKind { Sprite, Fill, Glyph }

/// <summary>
/// One thing to draw, in canvas units: the origin is the canvas's centre and y runs up. Nothing outside
/// <paramref name="Clip"/> may be touched.
/// </summary>
/// <param name="Area">Where it goes. For a glyph, Min is the pen on the baseline and the height is the em.</param>
/// <param name="Source">The part of the sprite, in pixels from its lower left corner.</param>
/// <param name="Rotation">Degrees counter-clockwise about the area's centre.</param>
public readonly record struct DrawCommand(
    DrawKind Kind, Rect Area, Color Color, Rect Clip, Sprite? Sprite = null, Rect Source = default, float Rotation = 0, int CodePoint = 0,
    bool Bold = false);

/// <summary>A picture as a list of commands, back to front: all that the window needs to know of the game.</summary>
public sealed class DrawList
{
    readonly List<DrawCommand> commands = [];

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public void Clear() => commands.Clear();

    public void Fill(Rect area, Color color, Rect clip) => Add(new(DrawKind.Fill, area, color, clip));

    public void Sprite(Sprite sprite, Rect area, Color color, Rect clip, float rotation = 0) =>
        Add(new(DrawKind.Sprite, area, color, clip, sprite, new Rect(Vector2.Zero, sprite.PixelSize), rotation));

    public void Glyph(int codePoint, Vector2 pen, float em, Color color, Rect clip, bool bold = false) =>
        Add(new(DrawKind.Glyph, new Rect(pen, pen + new Vector2(em)), color, clip, CodePoint: codePoint, Bold: bold));

    /// <summary>Stretches a sprite's middle and draws its border at <paramref name="pixel"/> canvas units a pixel.</summary>
    public void Sliced(Sprite sprite, Rect area, float pixel, Color color, Rect clip)
    {
        var (near, far) = (new Vector2(sprite.Border.Left, sprite.Border.Bottom), new Vector2(sprite.Border.Right, sprite.Border.Top));
        var scale = Vector2.Min(new(pixel), area.Size / Vector2.Max(near + far, Vector2.One));
        ReadOnlySpan<Vector2> from = [Vector2.Zero, near, sprite.PixelSize - far, sprite.PixelSize];
        ReadOnlySpan<Vector2> to = [area.Min, area.Min + near * scale, area.Max - far * scale, area.Max];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var source = new Rect(new(from[x].X, from[y].Y), new(from[x + 1].X, from[y + 1].Y));
                var piece = new Rect(new(to[x].X, to[y].Y), new(to[x + 1].X, to[y + 1].Y));
                if (source.Size is { X: > 0, Y: > 0 }) Add(new(DrawKind.Sprite, piece, color, clip, sprite, source));
            }
        }
    }

    void Add(in DrawCommand command)
    {
        if (command.Color.A > 0 && command.Area.Size is { X: > 0, Y: > 0 } && command.Area.Overlaps(command.Clip)) commands.Add(command);
    }
}
