using System.Runtime.CompilerServices;

namespace Youlei.Engine;

/// <summary>A stream of stereo samples: the clips that sound, through a reverb, a volume and a limiter.</summary>
public sealed class AudioBus
{
    public const int SampleRate = 44100;

    /// <summary>Frames made at a time. Notes start, and envelopes bend, only between blocks.</summary>
    internal const int Block = 64;
    internal const float BlockSeconds = (float)Block / SampleRate;

    const float VolumeGlide = 0.002f;
    const float LimiterRecovery = 0.0002f;
    const int EchoBlocks = (int)(3 / BlockSeconds);

    readonly Func<float> wantedVolume;
    readonly float ceiling;
    readonly int capacity;
    readonly List<Performance> performances = [];
    readonly Reverb reverb = new();
    readonly float[] left = new float[Block];
    readonly float[] right = new float[Block];
    readonly float[] send = new float[Block];
    int framesTaken = Block;
    int echoBlocksLeft;
    float volume;
    float limiter = 1;

    internal AudioBus(Func<float> wantedVolume, float ceiling, int capacity)
    {
        this.wantedVolume = wantedVolume;
        this.ceiling = ceiling;
        this.capacity = capacity;
    }

    /// <summary>Nothing sounds and the last echo has died away.</summary>
    public bool IsSilent => performances.Count == 0 && echoBlocksLeft == 0;

    /// <summary>Fills <paramref name="samples"/> with the next frames, left and right in turn.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Read(Span<short> samples)
    {
        for (var i = 0; i + 1 < samples.Length; i += 2)
        {
            if (framesTaken == Block) MixBlock();
            samples[i] = (short)(left[framesTaken] * short.MaxValue);
            samples[i + 1] = (short)(right[framesTaken] * short.MaxValue);
            framesTaken++;
        }
    }

    internal void Start(Performance performance)
    {
        // There is nothing to glide from, and a muted game must not let the first instant through.
        if (IsSilent) volume = wantedVolume();
        if (performances.Count == capacity) performances.RemoveAt(0);
        performances.Add(performance);
    }

    internal void FadeOut(float seconds, bool loopsOnly)
    {
        foreach (var performance in performances)
        {
            if (performance.Loops || !loopsOnly) performance.FadeOut(seconds);
        }
    }

    void MixBlock()
    {
        framesTaken = 0;
        Array.Clear(left);
        Array.Clear(right);
        if (IsSilent) return;

        echoBlocksLeft = performances.Count > 0 ? EchoBlocks : echoBlocksLeft - 1;
        Array.Clear(send);
        for (var i = performances.Count - 1; i >= 0; i--)
        {
            if (!performances[i].AddBlock(left, right, send)) performances.RemoveAt(i);
        }
        reverb.AddBlock(send, left, right);
        ApplyVolume();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void ApplyVolume()
    {
        var wanted = wantedVolume();
        if (Math.Abs(wanted - volume) < 1e-4f) volume = wanted;
        for (var i = 0; i < Block; i++)
        {
            volume += (wanted - volume) * VolumeGlide;
            limiter += (1 - limiter) * LimiterRecovery;
            var peak = Math.Max(Math.Abs(left[i]), Math.Abs(right[i])) * volume;
            if (peak * limiter > ceiling) limiter = ceiling / peak;
            left[i] *= volume * limiter;
            right[i] *= volume * limiter;
        }
    }
}
