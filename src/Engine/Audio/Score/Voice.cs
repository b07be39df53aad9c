/*
 * Reads a voice's settings and turns the signs it plays into pitches. Parse starts from defaults
 * and replaces them pair by pair, so the last of a repeated setting wins. Pitches reads note names
 * directly, while degrees and '*' need the chord that Section passes in.
 */
using System.Globalization;

namespace Youlei.Engine;

/// <summary>A player in a score. <paramref name="Home"/> is a drum's pitch and the bottom of an accompaniment's range.</summary>
sealed record Voice(Instrument Instrument, float Volume, float Pan, int Home)
{
    public static Voice Parse(ScoreLine line)
    {
        var words = line.Words;
        // An instrument and its pairs make an odd count. This also refuses an empty line and keeps
        // words[i + 1] in range.
        if (words.Length % 2 == 0) throw line.Fault("a voice is an instrument followed by pairs such as 'volume 0.5'");
        var instrument = Instrument.Named(words[0]) ?? throw line.Fault($"there is no instrument '{words[0]}'");
        var voice = new Voice(instrument, Volume: 1, Pan: 0, Home: 60);
        for (var i = 1; i < words.Length; i += 2)
        {
            var value = words[i + 1];
            voice = words[i] switch
            {
                "volume" => voice with { Volume = line.Amount(value, 0, 4) },
                "pan" => voice with { Pan = line.Amount(value, -1, 1) },
                "at" => voice with { Home = Pitch.Parse(value) ?? throw line.Fault($"'{value}' is not a note") },
                _ => throw line.Fault($"a voice has no '{words[i]}'"),
            };
        }
        return voice;
    }

    /// <summary>The pitches that a sign such as "D4+A4", "C3>C5", "5" or "*" stands for, each with the one it slides to.</summary>
    public IEnumerable<(int From, int To)> Pitches(string sign, Chord? chord, ScoreLine line)
    {
        if (sign == "*") return Harmony().Close(Home).Select(pitch => (pitch, pitch));
        // "C3>C5" gives (48, 72); without a '>' the first and last part are the same, so "C3"
        // gives (48, 48).
        return sign.Split('+').Select(part => part.Split('>', 2)).Select(ends => (One(ends[0]), One(ends[^1])));

        Chord Harmony() => chord ?? throw line.Fault($"'{sign}' needs a line of chords in its section");

        int One(string word)
        {
            if (word == "x") return Home;
            var isDegree = int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var degree) && degree <= 22;
            // Degree 22 is the root three octaves up. Degrees such as 4 and 6 have no interval in
            // the chord, and their null ends in the same fault as a misspelt note.
            return (isDegree ? Harmony().Degree(degree, Home) : Pitch.Parse(word))
                ?? throw line.Fault($"'{word}' is neither a note nor a degree of the chord");
        }
    }
}
