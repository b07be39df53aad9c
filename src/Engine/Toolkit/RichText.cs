/*
 * Turns a string into a flat list of letters, each carrying the look in force where it stands.
 * Parse walks the text once and offers each bracketed piece to ReadTag, which either changes the
 * current look or refuses. An opening tag pushes the look it replaces, and a closing tag pops it.
 */
using System.Globalization;
using System.Text;

namespace Youlei.Engine;

/// <summary>A character with the look that the tags around it give it.</summary>
/// <param name="Link">The index of the link it is part of, or -1.</param>
readonly record struct Letter(int CodePoint, float Size, Color? Color, bool Bold, int Link);

/// <summary>Reads the tags <c>color</c>, <c>size</c>, <c>b</c> and <c>link</c>. Anything else in angle brackets is plain text.</summary>
static class RichText
{
    const int LargestSize = 200;

    public static void Parse(string text, bool tags, float size, List<Letter> letters, List<string> links)
    {
        letters.Clear();
        links.Clear();
        var look = new Letter(0, size, null, false, -1);
        Stack<Letter>? outer = null;
        for (var i = 0; i < text.Length;)
        {
            var end = tags && text[i] == '<' ? text.IndexOf('>', i) : -1;
            // A refused tag falls through, so its bracket becomes a letter and the scan resumes
            // just after it.
            if (end > 0 && ReadTag(text.AsSpan()[(i + 1)..end]))
            {
                i = end + 1;
                continue;
            }
            // A surrogate pair becomes one letter; a lone surrogate still advances by one.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            if (rune.Value == '\n' || !Rune.IsControl(rune)) letters.Add(look with { CodePoint = rune.Value });
            i += length;
        }

        bool ReadTag(ReadOnlySpan<char> tag)
        {
            if (tag is "/color" or "/size" or "/b" or "/link")
            {
                // The closing tag's name is not compared: in <b><size=20>x</b> it ends the size.
                // With nothing open it just vanishes.
                if (outer?.Count > 0) look = outer.Pop();
                return true;
            }
            var value = tag[(tag.IndexOf('=') + 1)..].Trim('"');
            var inner = look;
            if (tag is "b") inner = look with { Bold = true };
            else if (tag.StartsWith("color=") && Color.Parse(value) is { } colour) inner = look with { Color = colour };
            else if (tag.StartsWith("size=") && ReadSize(value) is { } points) inner = look with { Size = points };
            else if (tag.StartsWith("link="))
            {
                inner = look with { Link = links.Count };
                links.Add(value.ToString());
            }
            else return false;
            (outer ??= []).Push(look);
            look = inner;
            return true;
        }
    }

    /// <summary>
    /// Only digits pass, so "-5" or "1.5" leaves the tag as plain text; 0 becomes 1 and 500 becomes
    /// 200.
    /// </summary>
    static int? ReadSize(ReadOnlySpan<char> text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var points) ? Math.Clamp(points, 1, LargestSize) : null;
}
