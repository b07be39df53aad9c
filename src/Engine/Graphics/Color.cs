using System.Globalization;

namespace Youlei.Engine;

/// <summary>Red, green, blue and opacity from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Reads <c>#rrggbb</c> or <c>#rrggbbaa</c>, with or without the sign, or one of a few names.</summary>
    public static Color? Parse(ReadOnlySpan<char> text)
    {
        // The named colours are lightened, since they are read on dark stone.
        var digits = text switch
        {
            "white" => "ffffff",
            "red" => "ff6152",
            "green" => "8ee860",
            "yellow" => "ffdc4e",
            _ => text.TrimStart('#'),
        };
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return null;
        if (digits.Length == 6) value = value << 8 | 0xff;
        return new Color((value >> 24) / 255f, (value >> 16 & 0xff) / 255f, (value >> 8 & 0xff) / 255f, (value & 0xff) / 255f);
    }

    /// <summary>One pixel with red in the lowest byte and opacity in the highest.</summary>
    public uint Packed => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    public static Color Unpack(uint pixel) =>
        new((pixel & 0xff) / 255f, (pixel >> 8 & 0xff) / 255f, (pixel >> 16 & 0xff) / 255f, (pixel >> 24) / 255f);

    static uint Byte(float channel) => (uint)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
