/*
 * Gives a sprite's fully opaque shape a coloured outline and blends its inside towards a tint,
 * once for each sprite, as Apply keeps its results.
 */
namespace Youlei.Engine;

/// <summary>An aura: it tints a sprite and makes its outline glow.</summary>
public sealed class Material(DataNode file)
{
    readonly Color outline = ReadColor(file.Required("outline"));
    readonly Color tint = ReadColor(file.Required("tint"));
    readonly Dictionary<Sprite, Sprite> applied = [];

    public Sprite Apply(Sprite plain)
    {
        if (applied.TryGetValue(plain, out var known)) return known;
        var pixels = new uint[plain.Pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) = (i % plain.Width, i / plain.Width);
            // The picture's edge counts as empty, so a solid pixel there becomes outline. Pixels
            // that are not fully opaque stay as they are.
            var inside = Solid(x - 1, y) && Solid(x + 1, y) && Solid(x, y - 1) && Solid(x, y + 1);
            pixels[i] = !Solid(x, y) ? plain.Pixels[i] : inside ? Tinted(Color.Unpack(plain.Pixels[i])).Packed : outline.Packed;
        }
        return applied[plain] = new Sprite(plain.Name, plain.Width, plain.Height, pixels);

        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < plain.Width && y < plain.Height && plain.Pixels[y * plain.Width + x] >> 24 == 0xff;
    }

    /// <summary>
    /// The tint's opacity is the strength of the blend: red 1 towards 0 at 0.25 gives 0.75.
    /// </summary>
    Color Tinted(Color colour) =>
        new(float.Lerp(colour.R, tint.R, tint.A), float.Lerp(colour.G, tint.G, tint.A), float.Lerp(colour.B, tint.B, tint.A));

    static Color ReadColor(DataNode node) => Color.Parse(node.Text) ?? throw node.Fault($"'{node.Text}' is not a colour");
}
