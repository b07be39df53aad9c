/*
 * Maps ASCII characters to packed colours read from a text with one symbol and its colour a line;
 * the indexer gives null for a character without one.
 */
namespace Youlei.Engine;

public sealed class Palette
{
    readonly uint?[] colours = new uint?[128];

    public Palette(string text, string file)
    {
        // The dot is fully transparent unless a line redefines it.
        colours['.'] = 0;
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (line.StartsWith('#') || string.IsNullOrWhiteSpace(line)) continue;
            if (line.Trim().Split(' ') is not [[< '\x7f' and var symbol], var digits, ..] || Color.Parse(digits) is not { } colour)
                throw new ContentException(file, index + 1, "expected a character and its colour");
            colours[symbol] = colour.Packed;
        }
    }

    public uint? this[char symbol] => symbol < colours.Length ? colours[symbol] : null;
}
