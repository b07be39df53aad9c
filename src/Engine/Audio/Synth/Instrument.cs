/*
 * Describes instruments as data: an attack and release, a list of sine partials and a band of
 * noise. Named looks up a name and builds the record. Blown, Plucked and Bowed derive whole series
 * of harmonics from a few numbers, while instruments such as the bell and the drum list their
 * partials one by one.
 */
namespace Youlei.Engine;

/// <summary>How a note sounds. Times are in seconds; a decay or release is the time taken to fall to about a third.</summary>
sealed record Instrument(float Attack, float Release, Instrument.Partial[] Partials)
{
    /// <summary>
    /// Bowed reaches this number exactly, with ten harmonics of two sines each; the other lists
    /// here are shorter. A spread of 0.003 puts its first pair at ratios 0.9985 and 1.003.
    /// </summary>
    public const int MostPartials = 20;
    /// <summary>
    /// An infinite time to fall means that the level does not decay.
    /// </summary>
    const float Held = float.PositiveInfinity;

    /// <summary>A sine at <paramref name="Ratio"/> times the note's frequency.</summary>
    public readonly record struct Partial(float Ratio, float Level, float Decay = Held);

    /// <summary>Noise around <paramref name="Ratio"/> times the note's frequency.</summary>
    public readonly record struct Band(float Ratio, float Width, float Level, float Decay = Held);

    /// <summary>
    /// Left unset, this is a zeroed Band with Level 0. Its Decay is then 0 too, not Held, because a
    /// parameter's default applies only when the constructor is called.
    /// </summary>
    public Band Noise { get; init; }

    /// <summary>Semitones either way.</summary>
    public float Vibrato { get; init; }

    /// <summary>Semitones above the note at which it starts: a drum's skin is tightest when struck.</summary>
    public float Drop { get; init; }

    /// <summary>
    /// Names must match exactly; null becomes a fault in Voice.Parse. The first number given to
    /// Plucked is a decay in seconds and the rest are levels: with 0.9, the first harmonic takes
    /// 0.9 seconds and the third 0.9 / 2.1, about 0.43. Two ratios close together beat slowly, as 1
    /// and 1.003 in the bell do about 1.3 times a second at 440 Hz. A negative Drop, as in the
    /// horn, starts below the note.
    /// </summary>
    public static Instrument? Named(string name) => name switch
    {
        "harp" => new(0.003f, 0.3f, Plucked(0.9f, 1, 0.5f, 0.3f, 0.18f, 0.09f, 0.1f, 0.08f, 0.06f, 0.04f, 0.03f, 0.02f)),
        "lute" => new(0.002f, 0.1f,
            Plucked(0.65f, 0.8f, 0.65f, 0.5f, 0.3f, 0.1f, 0.12f, 0.16f, 0.12f, 0.07f, 0.04f, 0.06f, 0.06f, 0.05f, 0.03f))
        {
            Noise = new(7, 1, 0.12f, 0.008f),
        },
        "bass" => new(0.006f, 0.06f, Plucked(0.9f, 0.9f, 0.6f, 0.35f, 0.18f, 0.1f, 0.05f)),
        "flute" => new(0.05f, 0.06f, Blown(0.68f, 0.2f, 0.1f, 0.03f, 0.012f))
        {
            Vibrato = 0.13f,
            Noise = new(2, 0.5f, 0.025f, 0.6f),
        },
        "reed" => new(0.03f, 0.05f, Blown(0.46f, 0.24f, 0.34f, 0.14f, 0.12f, 0.05f, 0.035f, 0.015f)) { Vibrato = 0.09f },
        "horn" => new(0.05f, 0.08f, Blown(0.5f, 0.38f, 0.25f, 0.17f, 0.11f, 0.07f, 0.04f, 0.025f, 0.015f, 0.008f))
        {
            Vibrato = 0.04f,
            Drop = -0.5f,
        },
        "fiddle" => new(0.05f, 0.08f, Bowed(0.001f)) { Vibrato = 0.15f },
        "strings" => new(0.4f, 0.22f, Bowed(0.003f)) { Vibrato = 0.04f },
        "organ" => new(0.04f, 0.1f,
            [new(1, 0.5f), new(2.002f, 0.36f), new(3, 0.16f), new(3.997f, 0.18f), new(6, 0.06f), new(8.004f, 0.05f)]),
        "bell" => new(0.002f, 1.2f,
        [
            new(0.5f, 0.25f, 2.2f), new(1, 0.6f, 1.7f), new(1.003f, 0.2f, 1.7f), new(2, 0.4f, 1.1f), new(2.38f, 0.14f, 0.4f),
            new(3.01f, 0.2f, 0.6f), new(4.16f, 0.12f, 0.3f), new(5.43f, 0.08f, 0.18f), new(6.8f, 0.04f, 0.1f),
        ]),
        "celesta" => new(0.002f, 0.35f, [new(1, 1, 1), new(2, 0.18f, 0.5f), new(4.01f, 0.16f, 0.2f), new(6.9f, 0.05f, 0.06f)]),
        "marimba" => new(0.002f, 0.2f, [new(1, 1.3f, 0.32f), new(3.98f, 0.4f, 0.08f), new(9.2f, 0.1f, 0.025f)]),
        "anvil" => new(0.001f, 0.15f,
            [new(1, 0.6f, 0.25f), new(1.52f, 0.4f, 0.2f), new(2.76f, 0.45f, 0.14f), new(3.43f, 0.25f, 0.1f), new(5.4f, 0.2f, 0.06f)])
        {
            Noise = new(3, 1, 0.4f, 0.01f),
        },
        "drum" => new(0.002f, 0.2f, [new(1, 1.1f, 0.12f), new(1.59f, 0.4f, 0.06f), new(2.14f, 0.25f, 0.04f)])
        {
            Drop = 7,
            Noise = new(8, 1.5f, 0.22f, 0.018f),
        },
        "snare" => new(0.001f, 0.1f, [new(1, 0.6f, 0.04f), new(1.7f, 0.3f, 0.03f)]) { Drop = 3, Noise = new(14, 2, 0.6f, 0.06f) },
        "wood" => new(0.001f, 0.05f, [new(1, 1, 0.035f), new(2.57f, 0.4f, 0.018f)]) { Noise = new(3, 1, 0.25f, 0.006f) },
        "shaker" => new(0.008f, 0.05f, []) { Noise = new(1, 0.8f, 0.7f, 0.035f) },
        "crash" => new(0.003f, 0.25f, []) { Noise = new(1, 1.6f, 0.7f, 0.5f) },
        "wind" => new(0.25f, 0.12f, []) { Noise = new(1, 0.5f, 0.6f) },
        _ => null,
    };

    /// <summary>
    /// Levels run from the fundamental upwards, index 0 having ratio 1. With no decay given, each
    /// partial is Held.
    /// </summary>
    static Partial[] Blown(params float[] levels) => [.. levels.Select((level, i) => new Partial(i + 1, level))];

    /// <summary>The higher the harmonic, the sooner it dies.</summary>
    static Partial[] Plucked(float decay, params float[] levels) =>
        [.. levels.Select((level, i) => new Partial(i + 1, level, decay / (1 + 0.55f * i)))];

    /// <summary>Two players, slightly apart in pitch; one is softer, so that they never cancel.</summary>
    static Partial[] Bowed(float spread) =>
    [
        .. Enumerable.Range(1, MostPartials / 2).SelectMany(harmonic => new Partial[]
        {
            new(harmonic * (1 - spread / 2), 0.54f / MathF.Pow(harmonic, 1.25f)),
            new(harmonic * (1 + spread), 0.24f / MathF.Pow(harmonic, 1.15f)),
        }),
    ];
}
