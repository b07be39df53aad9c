using System.Runtime.CompilerServices;
using static Youlei.Engine.AudioBus;

namespace Youlei.Engine;

/// <summary>Noise through two band-pass filters: breath, the skin of a drum, wind, grinding stone.</summary>
sealed class NoiseBand
{
    const float HighestCentre = 10000;

    uint random;
    float band1, low1, band2, low2;

    /// <summary>The same seed gives the same noise, so a clip sounds alike every time.</summary>
    public void Reset(int seed)
    {
        random = (uint)seed * 2654435761u | 1;
        band1 = low1 = band2 = low2 = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(float[] samples, float centre, float width, float fromLevel, float toLevel)
    {
        var g = MathF.Tan(MathF.PI * Math.Min(centre, HighestCentre) / SampleRate);
        var a = 1 / (1 + g * (g + width));

        // A low or narrow band lets less through; this makes every band about as strong as a sine of the same level.
        var gain = width * width * MathF.Sqrt(3 / (g * width));
        for (var i = 0; i < samples.Length; i++)
        {
            random ^= random << 13;
            random ^= random >> 17;
            random ^= random << 5;
            var white = (int)random / (float)int.MaxValue;
            var band = Filter(Filter(white, g, a, ref band1, ref low1), g, a, ref band2, ref low2);
            samples[i] += band * gain * float.Lerp(fromLevel, toLevel, (float)i / samples.Length);
        }
    }

    // A trapezoidal state-variable filter, which stays stable while its centre slides.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Filter(float input, float g, float a, ref float band, ref float low)
    {
        var output = a * (band + g * (input - low));
        band = 2 * output - band;
        low += 2 * g * output;
        return output;
    }
}
