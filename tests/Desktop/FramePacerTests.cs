/*
 * Feeds FramePacer the time between display refreshes and checks how many game frames it asks for:
 * the right total at each refresh rate, a steady count per refresh, and no catching up after a
 * stall.
 */
using Youlei.Desktop;

namespace Youlei.Tests;

public class FramePacerTests
{
    /// <summary>
    /// Each refresh is up to 1.5 ms late, and the next interval is shorter by that lateness, so
    /// errors cancel instead of adding up. The fixed seed keeps runs alike.
    /// </summary>
    static int[] Frames(double refreshRate, double seconds)
    {
        var (pacer, random, late) = (new FramePacer(), new Random(1), 0.0);
        return [.. Enumerable.Range(0, (int)(refreshRate * seconds)).Select(_ =>
        {
            var before = late;
            late = random.NextDouble() * 0.0015;
            return pacer.Advance(TimeSpan.FromSeconds(1 / refreshRate + late - before));
        })];
    }

    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(144)]
    [InlineData(240)]
    public void EveryDisplayPlaysAtTheSameSpeed(double refreshRate) =>
        Assert.InRange(Frames(refreshRate, 100).Sum(), 100 * GameTime.FrameRate - 3, 100 * GameTime.FrameRate + 3);

    [Fact]
    public void AnUnpunctualDisplayDoesNotMakeTheGameStutter() =>
        Assert.InRange(Frames(59.94, 100).Count(frames => frames != 2), 0, 13);

    [Fact]
    public void AStallIsNotMadeUpFor()
    {
        var pacer = new FramePacer();
        Assert.InRange(pacer.Advance(TimeSpan.FromMinutes(5)), 1, GameTime.FrameRate / 4);
        // No time has passed, so any frame here would be left over from the stall.
        Assert.Equal(0, pacer.Advance(TimeSpan.Zero));
    }
}
