/*
 * Turns the text of a score into an AudioClip in two passes. The constructor reads line by line:
 * settings and voices come before the first heading, and later lines add bars to the newest
 * section. ToClip then lays the sections end to end and asks each for the notes of every voice.
 * Ties, pitches and bar counts are checked only in that second pass, so either pass can throw.
 */
namespace Youlei.Engine;

/// <summary>Reads the format that docs/content.md describes under "A tune".</summary>
sealed class ScoreReader
{
    /// <summary>The height of a note of volume 1, chosen so that a full band stays clear of the limiter.</summary>
    const float NoteLevel = 0.1f;

    readonly string file;
    readonly OrderedDictionary<string, Voice> voices = [];
    readonly OrderedDictionary<string, Section> sections = [];
    float tempo = 120;
    float stepsInBeat = 2;
    float stepsInBar = 8;
    float room = 0.4f;
    float gain = 1;

    public ScoreReader(string text, string file)
    {
        this.file = file;
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank lines and comments are dropped, so that faults name the true
            // line.
            number++;

            // A sharp follows its letter, so only a '#' after a blank starts a comment.
            var content = (" " + raw).Split(" #", 2)[0].Trim();
            if (content != "") Read(new ScoreLine(file, number, content));
        }
    }

    public AudioClip ToClip()
    {
        // With the defaults a step lasts 60 / 120 / 2 = 0.25 seconds, and a bar of 8 steps 2
        // seconds.
        var stepSeconds = 60 / tempo / stepsInBeat;
        var length = 0f;
        List<Note> notes = [];
        foreach (var section in sections.Values)
        {
            foreach (var (name, voice) in voices)
            {
                var scaled = voice with { Volume = voice.Volume * gain * NoteLevel };
                notes.AddRange(section.Notes(name, scaled, length, stepSeconds, stepsInBar));
            }
            length += section.BarCount * stepsInBar * stepSeconds;
        }
        if (notes.Count == 0) throw new ContentException(file, 1, "the score has no notes");
        // Performance walks the notes with one index and stops at the first that is not yet due,
        // so they must be in order of start.
        return new AudioClip(Path.GetFileNameWithoutExtension(file), length, room, [.. notes.OrderBy(note => note.Start)]);
    }

    void Read(ScoreLine line)
    {
        if (line.Text is ['[', .. var heading, ']'])
        {
            BeginSection(line, (line with { Text = heading }).Words);
            return;
        }
        // Only the first colon divides, because signs carry their lengths after colons, as in
        // "flute: C4:2 D4".
        if (line.Text.Split(':', 2, StringSplitOptions.TrimEntries) is not [var name, var value])
            throw line.Fault("expected 'name: value' or '[section]'");
        // The first heading closes the settings, so the length of a bar is final before any bar is
        // measured against it.
        if (sections.Count == 0) Set(name, line with { Text = value });
        else AddLine(name, line with { Text = value });
    }

    void Set(string name, ScoreLine line)
    {
        switch (name.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ["tempo"]: tempo = line.Amount(line.Text, 20, 600); break;
            case ["beat"]: stepsInBeat = line.Amount(line.Text, 1, 16); break;
            case ["bar"]: stepsInBar = line.Amount(line.Text, 1, 64); break;
            case ["room"]: room = line.Amount(line.Text, 0, 1); break;
            case ["gain"]: gain = line.Amount(line.Text, 0, 10); break;
            case ["voice", var voice]:
                // The chords' name is reserved, since AddLine reads a line of that name as
                // harmony.
                if (voice == Section.Chords || !voices.TryAdd(voice, Voice.Parse(line))) throw line.Fault($"the name '{voice}' is taken");
                break;
            default: throw line.Fault($"there is no setting '{name}'");
        }
    }

    void BeginSection(ScoreLine line, string[] words)
    {
        // The model is looked up before the new section is added, so a section cannot be like
        // itself.
        var model = words switch
        {
            [_] => null,
            [_, "like", var other] => Earlier(other, line),
            _ => throw line.Fault("expected '[name]' or '[name like other]'"),
        };
        if (!sections.TryAdd(words[0], new Section(line, model))) throw line.Fault($"the name '{words[0]}' is taken");
    }

    void AddLine(string name, ScoreLine line)
    {
        var isChords = name == Section.Chords;
        if (!isChords && !voices.ContainsKey(name)) throw line.Fault($"there is no voice '{name}'");
        var bars = !isChords && line.Text.StartsWith('@')
            ? Borrow(line)
            : line.Text.Split('|').Select((bar, i) => Bar.Parse(line with { Text = bar }, i + 1, stepsInBar, isChords)).ToList();
        if (isChords)
        {
            foreach (var sign in bars.SelectMany(bar => bar.Signs))
            {
                // The chord itself is dropped here and parsed again in Section.ChordAt, which can
                // then give null only where there is no line of chords.
                if (Chord.Parse(sign.Text) is null) throw line.Fault($"'{sign.Text}' is not a chord");
            }
        }
        sections.GetAt(sections.Count - 1).Value.Add(name, bars);
    }

    List<Bar> Borrow(ScoreLine line)
    {
        var words = line.Words;
        if (words.Length > 2 || words[0][1..].Split('.') is not [var section, var voice])
            throw line.Fault("expected '@section.voice' and perhaps a number of semitones");
        // The section being written counts as well, so a voice can double another whose line
        // already stands there.
        if (!Earlier(section, line).Lines.TryGetValue(voice, out var bars)) throw line.Fault($"'{voice}' has no line in [{section}]");
        var shift = words.Length == 2 ? (int)line.Amount(words[1], -36, 36) : 0;
        // Shifts add up: borrowing with 12 a line that was itself borrowed with -5 gives 7. The
        // copies leave the source as it was and keep its line for faults.
        return bars.ConvertAll(bar => bar with { Shift = bar.Shift + shift });
    }

    Section Earlier(string name, ScoreLine line) =>
        sections.GetValueOrDefault(name) ?? throw line.Fault($"there is no section [{name}] above this line");
}
