namespace Youlei.Engine;

/// <summary>A chord symbol such as "Dm7" or "C/E". Root and bass are semitones above C; the rest count from the root.</summary>
sealed record Chord(int Root, int Bass, int Third, int Fifth, int Seventh)
{
    public static Chord? Parse(string text)
    {
        var halves = text.Split('/', 2);
        if (Pitch.TakeLetter(halves[0], out var kind) is not { } root) return null;
        var bass = root;
        if (halves.Length == 2)
        {
            if (Pitch.TakeLetter(halves[1], out var rest) is not { } letter || rest != "") return null;
            bass = letter;
        }
        return kind switch
        {
            "" => new(root, bass, 4, 7, Pitch.Octave),
            "m" => new(root, bass, 3, 7, Pitch.Octave),
            "7" => new(root, bass, 4, 7, 10),
            "m7" => new(root, bass, 3, 7, 10),
            "maj7" => new(root, bass, 4, 7, 11),
            "sus" => new(root, bass, 5, 7, Pitch.Octave),
            "dim" => new(root, bass, 3, 6, Pitch.Octave),
            _ => null,
        };
    }

    /// <summary>All its notes within one octave, which keeps a pad moving by small steps from chord to chord.</summary>
    public IEnumerable<int> Close(int lowest) =>
        new[] { 0, Third, Fifth, Seventh }.Select(interval => Pitch.Above(lowest, Root + interval)).Distinct();

    /// <summary>Degree 1 is the first root at or above <paramref name="lowest"/>, and 0 the first bass note.</summary>
    public int? Degree(int degree, int lowest)
    {
        if (degree == 0) return Pitch.Above(lowest, Bass);
        var (octaves, step) = Math.DivRem(degree - 1, 7);
        int? interval = step switch { 0 => 0, 1 => 2, 2 => Third, 4 => Fifth, 6 => Seventh, _ => null };
        return Pitch.Above(lowest, Root) + octaves * Pitch.Octave + interval;
    }
}
