/*
 * Sums a note's partials and its band of noise into stereo buffers, one block at a time. Start
 * takes the note and works out each partial's level, decay and phase. It must come before
 * AddBlock, which carries these forward in order, since each block begins at the level and phase
 * where the last one ended. AddBlock builds a mono block in samples, then spreads it over left and
 * right by pan and volume. Its result turns false once the note has faded.
 */
using System.Runtime.CompilerServices;
using static Youlei.Engine.AudioBus;

namespace Youlei.Engine;

/// <summary>A sounding note: a sum of sines, none high enough to alias, and a band of noise.</summary>
sealed class Tone
{
    const float Inaudible = 0.002f;
    const float HighestPartial = 12000;
    const float MiddleC = 261.6f;
    const float VibratoRate = 5.2f;
    const float VibratoOnset = 0.5f;
    const float DropSeconds = 0.025f;

    readonly float[] phases = new float[Instrument.MostPartials];
    readonly float[] levels = new float[Instrument.MostPartials];
    readonly float[] decays = new float[Instrument.MostPartials];
    readonly float[] samples = new float[Block];
    readonly NoiseBand noise = new();
    Note note;
    float age;
    float envelope;
    float noiseLevel;
    float noiseDecay;
    float leftGain;
    float rightGain;

    /// <summary>
    /// Overwrites the state of any earlier note, so one Tone can serve again. An instrument may
    /// have at most MostPartials partials, or the arrays are overrun and throw.
    /// </summary>
    public void Start(Note started, int seed)
    {
        note = started;
        age = envelope = 0;
        var instrument = note.Instrument;
        var highest = Pitch.Hertz(Math.Max(note.Pitch, note.EndPitch));

        // Low strings and large bells ring longer than high and small ones.
        var ring = MathF.Pow(MiddleC / highest, 0.35f);
        for (var i = 0; i < instrument.Partials.Length; i++)
        {
            var partial = instrument.Partials[i];
            var height = highest * partial.Ratio / HighestPartial;
            // Fades a partial out towards the limit instead of cutting it: at 6000 Hz it keeps
            // 0.75 of its level, from 12000 Hz up nothing. An endless decay makes the factor below
            // exactly 1, so the partial holds its level.
            levels[i] = partial.Level * Math.Max(0, 1 - height * height);
            decays[i] = MathF.Exp(-BlockSeconds / (partial.Decay * ring));

            // Struck partials start together; held ones are scattered, or their peaks would pile up.
            phases[i] = float.IsFinite(partial.Decay) ? 0 : (i * i * 0.382f + seed * 0.618f) % 1;
        }

        noise.Reset(seed);
        noiseLevel = instrument.Noise.Level;
        noiseDecay = noiseLevel > 0 ? MathF.Exp(-BlockSeconds / instrument.Noise.Decay) : 0;
        (rightGain, leftGain) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
    }

    /// <summary>Adds the next block, and tells whether the note can still be heard.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool AddBlock(float[] left, float[] right)
    {
        var instrument = note.Instrument;
        var hertz = Pitch.Hertz(CurrentPitch());
        var before = envelope;
        age += BlockSeconds;
        // A quarter sine rises over the attack; once the length is over, the release shrinks
        // whatever level was reached, so a note cut short in its attack does not jump. The maximum
        // gives a note shorter than a block one block of attack.
        envelope = age <= Math.Max(note.Length, BlockSeconds)
            ? MathF.Sin(Math.Min(1, age / instrument.Attack) * MathF.PI / 2)
            : envelope * MathF.Exp(-BlockSeconds / instrument.Release);

        Array.Clear(samples);
        var loudest = noiseLevel;
        for (var i = 0; i < instrument.Partials.Length; i++)
        {
            // A skipped partial's level no longer changes, so it stays silent until the next Start
            // and its phase may stand still.
            if (levels[i] < Inaudible / 2) continue;
            var step = hertz * instrument.Partials[i].Ratio / SampleRate;
            AddSine(phases[i], step, levels[i] * before, levels[i] * decays[i] * envelope);
            phases[i] += step * Block;
            // Only the fraction of a turn matters; dropping whole turns keeps the float precise in
            // long notes.
            phases[i] -= MathF.Floor(phases[i]);
            levels[i] *= decays[i];
            loudest = Math.Max(loudest, levels[i]);
        }
        if (noiseLevel >= Inaudible / 2)
        {
            var band = instrument.Noise;
            noise.Add(samples, hertz * band.Ratio, band.Width, noiseLevel * before, noiseLevel * noiseDecay * envelope);
            noiseLevel *= noiseDecay;
        }

        var (toLeft, toRight) = (leftGain * note.Volume, rightGain * note.Volume);
        for (var i = 0; i < Block; i++)
        {
            left[i] += samples[i] * toLeft;
            right[i] += samples[i] * toRight;
        }
        // Until its length is over a note counts as fully open, so a slow attack does not end it.
        // Later a level of 0.01 under an envelope of 0.1 gives 0.001, below 0.002, and the note is
        // done.
        return loudest * Math.Max(envelope, age < note.Length ? 1 : 0) >= Inaudible;
    }

    float CurrentPitch()
    {
        var instrument = note.Instrument;
        // The glide stops at EndPitch, which then holds through the release.
        var pitch = float.Lerp(note.Pitch, note.EndPitch, Math.Min(1, age / note.Length));
        if (instrument.Drop != 0) pitch += instrument.Drop * MathF.Exp(-age / DropSeconds);
        if (instrument.Vibrato != 0)
            pitch += instrument.Vibrato * Math.Min(1, age / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoRate * age);
        return pitch;
    }

    /// <summary>Phase and step are in turns; the level runs straight from one end of the block to the other.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddSine(float phase, float step, float fromLevel, float toLevel)
    {
        var slope = (toLevel - fromLevel) / Block;
        var half = new Vector<float>(0.5f);
        // Block must be a multiple of the vector width, or the last load would run past the array
        // and throw.
        for (var i = 0; i < Block; i += Vector<float>.Count)
        {
            var frame = Vector<float>.Indices + new Vector<float>(i);
            var turns = frame * step + new Vector<float>(phase);
            // Brings x to between -0.5 and 0.5: 0.7 turns become -0.3, which the fold below turns
            // into -0.2, where the sine is the same.
            var x = turns - Vector.Floor(turns + half);

            // Folded into the quarter turn either side of zero, where a short polynomial is within 0.0001 of a sine.
            x = Vector.MaxNative(Vector.MinNative(x, half - x), -half - x);
            var square = x * x;
            var sine = x * (new Vector<float>(6.28128f) + square * (new Vector<float>(-41.09524f) + square * 73.5855f));
            (new Vector<float>(samples, i) + sine * (frame * slope + new Vector<float>(fromLevel))).CopyTo(samples, i);
        }
    }
}
