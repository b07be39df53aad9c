namespace Youlei.Tests;

public class ScoreTests
{
    const string Head = "bar: 4  # one second\nvoice v: flute at A3\n";

    static short[] Sound(string sections)
    {
        var player = new AudioPlayer();
        var (_, sounds) = player.Connect();
        player.PlaySound(AudioClip.Parse(Head + sections, "tune.score"), 1, loop: false);
        return Recording.Of(sounds, 4).Samples;
    }

    [Theory]
    [InlineData("[A]\nchords: Dm7 | F#/A#\nv: 0 3 7 12", "[A]\nv: D4 F4 C5 A5 | Bb3 A#4 F#5 C#6")]
    [InlineData("[A]\nchords: Gsus:1 Cb:3\nv: *:4", "[A]\nv: G4+C4+D4 B3+D#4+F#4:3")]
    [InlineData("[A]\nv: x C4+E4:3\nv: -:2 .:2", "[A]\nv: A3 C4+E4:2 - | - - . .")]
    [InlineData("[A]\nv: C4:4\n[B like A]\n[C like A]\nv: @B.v 7", "[A]\r\nv: C4:4 | C4:4 | G4:4\r\n")]
    public void ShorthandSoundsLikeTheNotesWrittenOut(string shorthand, string writtenOut) =>
        Assert.Equal(Sound(writtenOut), Sound(shorthand));

    [Theory]
    [InlineData("[A]\nv: C4:4 | C4:2 D4", 4, "bar 2 of this line has 3 steps instead of 4")]
    [InlineData("[A]\nv: H4:4", 4, "'H4' is neither")]
    [InlineData("[A]\nv: C4:NaN", 4, "not a number")]
    [InlineData("[A]\nv: 1:4", 4, "needs a line of chords")]
    [InlineData("[A]\nv: . -:3", 4, "no note to hold")]
    [InlineData("[A]\nw: C4:4", 4, "no voice 'w'")]
    [InlineData("[A]\nchords: C | Cx\nv: 1:4", 4, "'Cx' is not a chord")]
    [InlineData("[A]\nchords: C | F | G\nv: 1:4 | 5:4", 5, "do not divide")]
    [InlineData("[A]\nv: x:4\n[B]", 5, "empty")]
    [InlineData("[A like B]", 3, "no section [B]")]
    [InlineData("voice w: kazoo", 3, "no instrument 'kazoo'")]
    [InlineData("tempo: 0", 3, "not a number from 20")]
    [InlineData("", 1, "no notes")]
    public void AFaultIsReportedWithItsLine(string rest, int line, string problem)
    {
        var fault = Assert.Throws<ContentException>(() => AudioClip.Parse(Head + rest, "tune.score"));
        Assert.StartsWith($"tune.score:{line}: ", fault.Message);
        Assert.Contains(problem, fault.Message);
    }
}
