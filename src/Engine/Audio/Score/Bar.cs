namespace Youlei.Engine;

/// <summary>The signs between two bar lines, and the semitones by which a borrowed line is moved.</summary>
sealed record Bar(ScoreLine Line, Bar.Sign[] Signs, int Shift = 0)
{
    public const float Tolerance = 0.001f;

    /// <summary>Start and length are in steps.</summary>
    public readonly record struct Sign(string Text, float Start, float Length);

    /// <summary>A sign without a length takes one step or, in a line of chords, an equal share of the bar.</summary>
    public static Bar Parse(ScoreLine line, int number, float steps, bool shareEqually)
    {
        var words = line.Words;
        var signs = new Sign[words.Length];
        var filled = 0f;
        for (var i = 0; i < words.Length; i++)
        {
            var halves = words[i].Split(':', 2);
            var length = halves.Length == 2 ? line.Amount(halves[1], 0.1f, 64) : shareEqually ? steps / words.Length : 1;
            signs[i] = new Sign(halves[0], filled, length);
            filled += length;
        }
        if (Math.Abs(filled - steps) > Tolerance)
            throw line.Fault(FormattableString.Invariant($"bar {number} of this line has {filled} steps instead of {steps}"));
        return new Bar(line, signs);
    }

    public string SignAt(float step) => Signs.Last(sign => sign.Start <= step + Tolerance).Text;
}
