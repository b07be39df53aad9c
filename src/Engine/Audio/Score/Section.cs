/*
 * Holds the bars of each line in one section and turns them into notes. Add collects bars while
 * the score is read; Notes runs afterwards, once per voice, wrapping round lines shorter than
 * BarCount. It finds the chord in force at each sign and leaves the pitches to the Voice.
 */
namespace Youlei.Engine;

/// <summary>A stretch of a score. It is as long as its longest line; shorter lines repeat.</summary>
sealed class Section(ScoreLine heading, Section? model)
{
    public const string Chords = "chords";

    const float Accent = 1.35f;
    const float Soft = 0.6f;

    /// <summary>
    /// Tells a line begun in this section from one that is only inherited.
    /// </summary>
    readonly Dictionary<string, List<Bar>> written = [];

    /// <summary>Its own lines, and those of the section that it is like.</summary>
    public Dictionary<string, List<Bar>> Lines { get; } = model is null ? [] : new(model.Lines);

    public int BarCount => Lines.Count > 0 ? Lines.Values.Max(bars => bars.Count) : throw heading.Fault("the section is empty");

    /// <summary>A voice's first line replaces the inherited one, and further lines continue it.</summary>
    public void Add(string name, IEnumerable<Bar> bars)
    {
        // The list must be new rather than emptied, because an inherited list is shared with the
        // model.
        if (!written.TryGetValue(name, out var line)) Lines[name] = written[name] = line = [];
        line.AddRange(bars);
    }

    public List<Note> Notes(string name, Voice voice, float start, float stepSeconds, float stepsInBar)
    {
        List<Note> notes = [];
        if (!Lines.ContainsKey(name)) return notes;
        // Index of the latest sign's first note. It equals notes.Count when there is nothing to
        // hold, as at the start or after a rest.
        var tiedFrom = 0;
        var barCount = BarCount;
        for (var index = 0; index < barCount; index++)
        {
            var bar = BarOf(name, index);
            foreach (var sign in bar.Signs.SelectMany(sign => FollowChords(sign, index)))
            {
                var length = sign.Length * stepSeconds;
                if (sign.Text == "-")
                {
                    if (tiedFrom == notes.Count) throw bar.Line.Fault("'-' has no note to hold");
                    // All notes of the sign grow, so "D4+A4 -" holds both. The index outlives the
                    // bar, so a tie may cross a bar line.
                    for (var i = tiedFrom; i < notes.Count; i++) notes[i] = notes[i] with { Length = notes[i].Length + length };
                    continue;
                }

                tiedFrom = notes.Count;
                if (sign.Text == ".") continue;
                // In bars of 8 steps, a sign at step 3 of bar index 2 starts 19 steps into the
                // section.
                var time = start + (index * stepsInBar + sign.Start) * stepSeconds;
                var volume = voice.Volume * sign.Text switch { [.., '!'] => Accent, [.., '?'] => Soft, _ => 1 };
                foreach (var (from, to) in voice.Pitches(sign.Text.TrimEnd('!', '?'), ChordAt(index, sign.Start), bar.Line))
                    notes.Add(new Note(voice.Instrument, time, length, from + bar.Shift, to + bar.Shift, volume, voice.Pan));
            }
        }
        return notes;
    }

    /// <summary>A pad or bass note that is held into the bar's next chord moves with it, or it would clash.</summary>
    IEnumerable<Bar.Sign> FollowChords(Bar.Sign sign, int index)
    {
        if (sign.Text is ['*' or '0', ..] && Lines.ContainsKey(Chords))
        {
            foreach (var chord in BarOf(Chords, index).Signs)
            {
                var before = chord.Start - sign.Start;
                // A '*' of 8 steps under chords at 0 and 4 skips the first and is split at the
                // second into 4 and 4.
                if (before < Bar.Tolerance || before > sign.Length - Bar.Tolerance) continue;
                yield return sign with { Length = before };
                sign = sign with { Start = chord.Start, Length = sign.Length - before };
            }
        }
        yield return sign;
    }

    Chord? ChordAt(int index, float step) => Lines.ContainsKey(Chords) ? Chord.Parse(BarOf(Chords, index).SignAt(step)) : null;

    Bar BarOf(string name, int index)
    {
        var bars = Lines[name];
        // In a section of 4 bars a line of 2 plays twice, but one of 3 is a fault.
        if (index == 0 && BarCount % bars.Count != 0)
            throw bars[^1].Line.Fault($"the {bars.Count} bars of '{name}' do not divide the {BarCount} of {heading.Text}");
        return bars[index % bars.Count];
    }
}
