namespace Youlei.Engine;

/// <summary>Pitches count semitones, with middle C ("C4") at 60.</summary>
static class Pitch
{
    public const int Octave = 12;

    public static float Hertz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / Octave);

    /// <summary>Reads a note such as "F#4".</summary>
    public static int? Parse(string text) =>
        TakeLetter(text, out var rest) is { } letter && rest is [>= '0' and <= '8'] ? letter + Octave * (rest[0] - '0' + 1) : null;

    /// <summary>Reads the leading "F#" or "Bb" as semitones above C.</summary>
    public static int? TakeLetter(string text, out string rest)
    {
        rest = text;
        if (text is not [>= 'A' and <= 'G', ..]) return null;
        var accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        rest = text[(accidental == 0 ? 1 : 2)..];
        return "C D EF G A B".IndexOf(text[0]) + accidental;
    }

    /// <summary>The first pitch of that letter at or above <paramref name="lowest"/>.</summary>
    public static int Above(int lowest, int letter) => lowest + ((letter - lowest) % Octave + Octave) % Octave;
}
