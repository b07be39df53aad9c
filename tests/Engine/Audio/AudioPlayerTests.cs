/*
 * Checks an AudioPlayer's lifetimes, fades, volumes and loop timing on short scores parsed in
 * memory. One test drives game time with Update and asks which clips are playing. The others call
 * Connect before starting clips, then pull samples from the music and sound buses and measure
 * them. Each read moves its bus on, so successive recordings are successive stretches of time.
 * xUnit builds a new instance for each test case, so cases do not share a player.
 */
namespace Youlei.Tests;

public class AudioPlayerTests
{
    readonly AudioPlayer player = new();
    readonly AudioClip low = TwoSecondsOf("A3");
    readonly AudioClip high = TwoSecondsOf("A5");

    static AudioClip TwoSecondsOf(string note) => AudioClip.Parse($"room: 0\nvoice v: flute\n[A]\nv: {note}:8", "tone.score");

    [Fact]
    public void ClipsEndByGameTimeUnlessTheyLoop()
    {
        player.PlayMusic(low, 1, loop: true, persist: false, fadeIn: 0);
        player.PlaySound(high, 1, loop: false);
        player.Update(1.9f);
        Assert.True(player.IsPlaying(high));
        player.Update(0.2f);
        Assert.False(player.IsPlaying(high));
        Assert.True(player.IsPlaying(low));

        player.PlayMusic(high, 1, loop: false, persist: false, fadeIn: 0);
        Assert.False(player.IsPlaying(low));
        Assert.Same(high, player.Music);
        player.Update(2.1f);
        Assert.Null(player.Music);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyPersistentMusicOutlivesItsScene(bool persist)
    {
        var (music, sounds) = player.Connect();
        player.PlayMusic(low, 1, loop: true, persist, fadeIn: 0);
        player.PlaySound(high, 1, loop: true);
        player.SceneChanged();

        Assert.Equal(persist, player.IsPlaying(low));
        // Only the last half second is judged, which leaves 1.5 seconds for the old music to die
        // away.
        Assert.Equal(persist, Recording.Of(music, 2).Cut(1.5f, 2).Peak > 0);
        Assert.False(player.IsPlaying(high));
        Recording.Of(sounds, 5);
        Assert.True(sounds.IsSilent);
    }

    [Fact]
    public void NewMusicFadesInAndTakesOver()
    {
        var (music, _) = player.Connect();
        player.PlayMusic(low, 1, loop: true, persist: true, fadeIn: 1);
        var first = Recording.Of(music, 1.5f);
        // Halfway through a one-second fade the gain is near 0.5, and 20 * log10(0.5) is about -6
        // dB against the full level after it.
        Assert.InRange(first.Cut(0.45f, 0.55f).Level - first.Cut(1.2f, 1.5f).Level, -7, -5);

        player.PlayMusic(high, 1, loop: true, persist: false, fadeIn: 1);
        var second = Recording.Of(music, 2);
        // A3 is 220 Hz and A5 is 880 Hz: the old tune still dominates the first tenth of a second,
        // and the new one stands alone after the fade.
        Assert.InRange(second.Cut(0, 0.1f).Hertz, 200, 240);
        Assert.InRange(second.Cut(1, 2).Hertz, 875, 885);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(float.NaN)]
    public void MutedMusicIsSilentFromItsFirstSampleAndLeavesEffectsAlone(float volume)
    {
        var (music, sounds) = player.Connect();
        player.GlobalMusicVolume = volume;
        player.PlayMusic(low, 1, loop: true, persist: false, fadeIn: 0);
        player.PlaySound(high, 1, loop: false);
        Assert.Equal(0, Recording.Of(music, 0.5f).Peak);
        Assert.True(Recording.Of(sounds, 0.5f).Peak > 0.01);

        player.GlobalMusicVolume = 1;
        Assert.True(Recording.Of(music, 0.5f).Peak > 0.01);
    }

    [Fact]
    public void APileOfLoudClipsStaysBelowFullScale()
    {
        var (music, sounds) = player.Connect();
        var blast = AudioClip.Parse("gain: 10\nvoice v: organ volume 4\n[A]\nv: C3+G3:8", "blast.score");
        player.PlayMusic(blast, 1, loop: true, persist: false, fadeIn: 0);
        for (var i = 0; i < 100; i++) player.PlaySound(blast, 1, loop: false);
        // The peaks are added because that is the worst the two buses could reach when mixed. The
        // lower bound rules out passing by being too quiet.
        Assert.InRange(Recording.Of(music, 1).Peak + Recording.Of(sounds, 1).Peak, 0.9, 0.99);
    }

    [Fact]
    public void ALoopKeepsTimeAndItsLastNoteRingsAcrossTheSeam()
    {
        var (music, _) = player.Connect();
        // Seven silent steps put the note at 1.75 seconds of a two-second loop, so it must ring on
        // past 2.0 without a click and strike again at 3.75.
        player.PlayMusic(AudioClip.Parse("gain: 3\nvoice v: harp\n[A]\nv: .:7 A2", "seam.score"), 1, loop: true, persist: false, fadeIn: 0);
        var heard = Recording.Of(music, 4);

        Assert.InRange(heard.Cut(1.95f, 2).Level - heard.Cut(2, 2.05f).Level, 0, 3);
        Assert.True(heard.Cut(1.99f, 2.01f).SharpestBend <= heard.Cut(1.9f, 1.99f).SharpestBend);
        Assert.True(heard.Cut(3.75f, 3.77f).Level > heard.Cut(3.72f, 3.74f).Level + 20);
    }
}
