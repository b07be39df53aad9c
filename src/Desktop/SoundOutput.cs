using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Youlei.Desktop;

/// <summary>Feeds the sound device from the audio player, a little with every drawn frame.</summary>
public sealed class SoundOutput : IDisposable
{
    const int BufferFrames = 512;

    // Music is queued far enough ahead to play on through the loading of a scene; an effect must follow its cause.
    const float MusicLead = 0.35f;
    const float SoundLead = 0.07f;

    // The long queue is filled over several frames, so that no single one pays for it.
    const int MostBuffersInAFrame = 12;

    readonly AudioPlayer player;
    readonly DynamicSoundEffectInstance musicStream = NewStream();
    readonly DynamicSoundEffectInstance soundStream = NewStream();
    readonly AudioBus music;
    readonly AudioBus sounds;
    readonly byte[] buffer = new byte[BufferFrames * 2 * sizeof(short)];

    SoundOutput(AudioPlayer player)
    {
        this.player = player;
        (music, sounds) = player.Connect();
    }

    /// <summary>Null when there is no sound device. Open it before anything is played.</summary>
    public static SoundOutput? TryOpen(AudioPlayer player)
    {
        try
        {
            return new SoundOutput(player);
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException)
        {
            return null;
        }
    }

    public void Pump()
    {
        Feed(soundStream, sounds, SoundLead);
        Feed(musicStream, music, MusicLead);
    }

    public void Dispose()
    {
        player.Disconnect();
        musicStream.Dispose();
        soundStream.Dispose();
    }

    static DynamicSoundEffectInstance NewStream() => new(AudioBus.SampleRate, AudioChannels.Stereo);

    void Feed(DynamicSoundEffectInstance stream, AudioBus bus, float lead)
    {
        var wanted = (int)(lead * AudioBus.SampleRate / BufferFrames);
        for (var i = 0; i < MostBuffersInAFrame && stream.PendingBufferCount < wanted && !bus.IsSilent; i++)
        {
            bus.Read(MemoryMarshal.Cast<byte, short>(buffer.AsSpan()));
            stream.SubmitBuffer(buffer);
            if (stream.State != SoundState.Playing) stream.Play();
        }
    }
}
