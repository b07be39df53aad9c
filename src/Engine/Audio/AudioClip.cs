namespace Youlei.Engine;

/// <summary>A piece of music or a sound effect. It holds notes only: samples are made while it plays.</summary>
public sealed class AudioClip
{
    internal AudioClip(string name, float length, float room, Note[] notes)
    {
        Name = name;
        Length = length;
        Room = room;
        Notes = notes;
    }

    /// <summary>The file's name without folder and extension.</summary>
    public string Name { get; }

    /// <summary>Seconds from the first bar to the end of the last, which is where a loop starts over.</summary>
    public float Length { get; }

    /// <summary>How much of it is sent to the reverb.</summary>
    internal float Room { get; }

    /// <summary>In the order in which they start.</summary>
    internal Note[] Notes { get; }

    /// <summary>Reads a <c>.score</c> file.</summary>
    /// <exception cref="ContentException">The score has a fault.</exception>
    public static AudioClip Parse(string text, string file) => new ScoreReader(text, file).ToClip();

    public override string ToString() => Name;
}
