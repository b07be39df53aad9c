namespace Youlei.Tests;

/// <summary>Stereo samples pulled from a bus, as an output would pull them.</summary>
sealed record Recording(short[] Samples)
{
    public static Recording Of(AudioBus bus, float seconds)
    {
        var samples = new short[Index(seconds)];
        bus.Read(samples);
        return new Recording(samples);
    }

    public float Peak => Samples.Max(sample => Math.Abs((int)sample)) / 32768f;

    /// <summary>The mean level, in decibels below full scale.</summary>
    public double Level => 10 * Math.Log10(Samples.Average(sample => (double)sample * sample) / (32768.0 * 32768) + 1e-12);

    /// <summary>The frequency of a lone, plain tone in the left channel.</summary>
    public float Hertz =>
        Enumerable.Range(1, Samples.Length / 2 - 1).Count(i => Samples[2 * i - 2] < 0 && Samples[2 * i] >= 0)
        * 2f * AudioBus.SampleRate / Samples.Length;

    /// <summary>The sharpest bend of the wave: a click shows as one far above the usual.</summary>
    public int SharpestBend => Enumerable.Range(4, Samples.Length - 4).Max(i => Math.Abs(Samples[i] - 2 * Samples[i - 2] + Samples[i - 4]));

    public Recording Cut(float from, float to) => new(Samples[Index(from)..Index(to)]);

    static int Index(float seconds) => 2 * (int)(seconds * AudioBus.SampleRate);
}
