/*
 * Keeps score text together with its place, so that a copy narrowed to one value or bar still
 * reports faults at the right line.
 */
using System.Globalization;

namespace Youlei.Engine;

/// <summary>Some text of a score, and where it stands.</summary>
readonly record struct ScoreLine(string File, int Number, string Text)
{
    public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public ContentException Fault(string problem) => new(File, Number, problem);

    /// <summary>
    /// Both limits are allowed; not-a-number fails the comparisons and is refused.
    /// </summary>
    public float Amount(string word, float least, float most) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) && amount >= least && amount <= most
            ? amount
            : throw Fault(FormattableString.Invariant($"'{word}' is not a number from {least} to {most}"));
}
