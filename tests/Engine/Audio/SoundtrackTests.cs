/*
 * Plays each file in the Music and Effects folders through a fresh player and checks its loudness,
 * peak and ending. Directory listings feed the theories, so a new clip is tested without a change
 * here. Both kinds are compared with MusicLevel, which holds at half volume.
 */
namespace Youlei.Tests;

/// <summary>Measures the game's own clips at half volume, where the limiter cannot hide a peak.</summary>
public class SoundtrackTests
{
    const float Half = 0.5f;
    const double MusicLevel = -28.5;

    static string Folder(string kind) => Path.Combine(Repository.Content, "Audio", kind);

    public static TheoryData<string> Clips(string kind) => [.. Directory.GetFiles(Folder(kind)).Select(file => Path.GetFileName(file))];

    static AudioClip Load(string kind, string file) => AudioClip.Parse(File.ReadAllText(Path.Combine(Folder(kind), file)), file);

    [Theory]
    [MemberData(nameof(Clips), "Music")]
    public void MusicIsLongEvenlyLoudAndUnbrokenAtItsSeam(string file)
    {
        var clip = Load("Music", file);
        var player = new AudioPlayer { GlobalMusicVolume = Half };
        var (music, _) = player.Connect();
        player.PlayMusic(clip, 1, loop: true, persist: false, fadeIn: 0);
        var heard = Recording.Of(music, clip.Length + 1);

        Assert.InRange(clip.Length, 45, 180);
        Assert.InRange(heard.Level, MusicLevel - 1, MusicLevel + 1);
        Assert.InRange(heard.Peak, 0, 0.25);
        // The last tenth of a second before the loop may lie at most 15 dB below or 6 dB above the
        // usual level, so the music neither dies away nor swells at the seam.
        Assert.InRange(heard.Cut(clip.Length - 0.1f, clip.Length).Level, MusicLevel - 15, MusicLevel + 6);
    }

    [Theory]
    [MemberData(nameof(Clips), "Effects")]
    public void AnEffectStandsAboveTheMusicAndEnds(string file)
    {
        var player = new AudioPlayer { GlobalSoundsVolume = Half };
        var (_, sounds) = player.Connect();
        player.PlaySound(Load("Effects", file), 1, loop: false);
        var heard = Recording.Of(sounds, 12);

        // Twenty windows of 0.1 seconds, each starting 0.05 after the one before, cover the first
        // 1.05 seconds. A burst of up to 0.05 seconds there lies whole in one of them.
        var loudest = Enumerable.Range(0, 20).Max(i => heard.Cut(i * 0.05f, i * 0.05f + 0.1f).Level);
        Assert.InRange(loudest, MusicLevel + 4, MusicLevel + 12);
        Assert.InRange(heard.Peak, 0, 0.29);
        Assert.True(sounds.IsSilent);
    }
}
