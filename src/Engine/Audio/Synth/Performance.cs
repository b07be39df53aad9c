/*
 * Plays one clip for an AudioBus, block by block. AddBlock starts the notes that are due, mixes
 * the sounding tones in its own buffers, then adds them to the bus with fade and volume applied.
 * When it returns false, the bus drops the performance.
 */
using System.Runtime.CompilerServices;
using static Youlei.Engine.AudioBus;

namespace Youlei.Engine;

/// <summary>One playing of a clip. Notes ring on across the end of a loop, so the seam is like any other bar line.</summary>
sealed class Performance(AudioClip clip, float volume, bool loop, float fadeIn)
{
    /// <summary>
    /// Loops restart only between blocks, so the length is rounded: 2 seconds are 1378.125 blocks
    /// and become 1378.
    /// </summary>
    readonly int blocks = Math.Max(1, (int)Math.Round(clip.Length / BlockSeconds));
    readonly List<Tone> sounding = [];
    readonly Stack<Tone> spare = [];
    readonly float[] ownLeft = new float[Block];
    readonly float[] ownRight = new float[Block];
    float fade = fadeIn > 0 ? 0 : 1;
    float fadeStep = fadeIn > 0 ? 1 / (fadeIn * SampleRate) : 0;
    int position;
    int nextNote;

    public bool Loops => loop;

    /// <summary>
    /// The fade falls from wherever it stands, so a half-finished fade-in is silent after half the
    /// time.
    /// </summary>
    public void FadeOut(float seconds) => fadeStep = -1 / (seconds * SampleRate);

    /// <summary>Adds the next block to the bus, and tells whether more will follow.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool AddBlock(float[] left, float[] right, float[] send)
    {
        StartDueNotes();
        Array.Clear(ownLeft);
        Array.Clear(ownRight);
        // Runs backwards so that removing a tone skips none.
        for (var i = sounding.Count - 1; i >= 0; i--)
        {
            if (sounding[i].AddBlock(ownLeft, ownRight)) continue;
            spare.Push(sounding[i]);
            sounding.RemoveAt(i);
        }

        for (var i = 0; i < Block; i++)
        {
            fade = Math.Clamp(fade + fadeStep, 0, 1);
            var gain = fade * volume;
            left[i] += ownLeft[i] * gain;
            right[i] += ownRight[i] * gain;
            send[i] += (ownLeft[i] + ownRight[i]) * gain * clip.Room;
        }
        // A fade-in has already risen above 0 here, so 0 means faded out, which ends even a loop.
        return fade > 0 && (loop || position < blocks || sounding.Count > 0);
    }

    void StartDueNotes()
    {
        if (loop && position == blocks) position = nextNote = 0;
        position++;
        while (nextNote < clip.Notes.Length && clip.Notes[nextNote].Start < position * BlockSeconds)
        {
            var tone = spare.Count > 0 ? spare.Pop() : new Tone();
            // The note is read before nextNote grows, and its seed is the same on each pass of a
            // loop.
            tone.Start(clip.Notes[nextNote], seed: ++nextNote);
            sounding.Add(tone);
        }
    }
}
