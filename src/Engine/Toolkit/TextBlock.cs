namespace Youlei.Engine;

/// <summary>
/// Letters broken into lines. Chinese breaks anywhere, except before closing and after opening punctuation, inside a double
/// dash and inside a short term in 【】, as a name; words stay whole.
/// </summary>
sealed class TextBlock
{
    const string NeverFirst = "，。、；：！？）》」』】”’…·%,.;:!?)]";
    const string NeverLast = "（《「『【“‘([";

    /// <summary>The most letters of a term in 【】 that is kept on one line.</summary>
    const int LongestTerm = 6;

    /// <summary>Code points from here on are set like Chinese: an em wide, and without words to keep whole.</summary>
    public const int FirstWide = 0x2000;

    // The part of the em above the baseline, which puts Chinese characters in the middle of their line.
    const float Ascent = 0.87f;

    public List<Letter> Letters { get; } = [];
    public List<string> Links { get; } = [];

    /// <summary>For each letter: its pen from the block's top, and from its line's left end; its width; its line's width.</summary>
    public List<(Vector2 Pen, float Width, float LineWidth)> Places { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>The factor by which every letter's size was reduced.</summary>
    public float Shrink { get; private set; } = 1;

    public void Flow(ITextMetrics metrics, float width, float lineSpacing, float emptyLine, float shrink)
    {
        Places.Clear();
        (Size, Shrink) = (Vector2.Zero, shrink);
        float top = 0, gap = 0;
        for (var start = 0; start < Letters.Count;)
        {
            var end = LineEnd(start);
            float lineWidth = 0, em = 0, x = 0;
            for (var i = start; i < end; i++)
            {
                lineWidth += Width(i);
                if (Letters[i].CodePoint != '\n') em = MathF.Max(em, Letters[i].Size * shrink);
            }

            // A space where the line breaks is not seen, so it takes no room.
            for (var i = end - 1; i > start && Letters[i].CodePoint is ' ' or '\n'; i--) lineWidth -= Width(i);
            if (em == 0) em = emptyLine * shrink;
            top += gap;
            for (var i = start; i < end; x += Width(i++)) Places.Add((new(x, -top - em * Ascent), Width(i), lineWidth));
            (top, gap, start) = (top + em, em * (lineSpacing - 1), end);
            Size = new(MathF.Max(Size.X, lineWidth), top);
        }

        float Width(int i) => Letters[i].CodePoint == '\n' ? 0 : metrics.Advance(Letters[i].CodePoint) * Letters[i].Size * shrink;

        int LineEnd(int start)
        {
            var (used, lastBreak) = (0f, -1);
            for (var i = start; i < Letters.Count; i++)
            {
                if (Letters[i].CodePoint == '\n') return i + 1;
                if (i > start && MayBreak(Letters[i - 1].CodePoint, Letters[i].CodePoint) && !InsideTerm(i)) lastBreak = i;
                used += Width(i);
                if (used > width + 0.01f && i > start && Letters[i].CodePoint != ' ') return lastBreak > 0 ? lastBreak : i;
            }
            return Letters.Count;
        }
    }

    // Whether a break before letter i would fall inside a short term in 【】.
    bool InsideTerm(int i)
    {
        for (var back = i - 1; back >= 0 && i - back <= LongestTerm; back--)
        {
            if (Letters[back].CodePoint == '】') return false;
            if (Letters[back].CodePoint != '【') continue;
            for (var ahead = i; ahead < Letters.Count && ahead - back <= LongestTerm + 1; ahead++)
                if (Letters[ahead].CodePoint == '】') return true;
            return false;
        }
        return false;
    }

    static bool MayBreak(int before, int after) =>
        after != ' ' && !NeverFirst.Contains((char)after) && !NeverLast.Contains((char)before) && !(before == '—' && after == '—')
        && (before is ' ' or >= FirstWide || after >= FirstWide);
}
