/*
 * Checks the life of scene objects, their timers and the state that outlasts a scene, using a
 * Stage that opens a scene from text and steps it frame by frame. Witness components note their
 * hooks in the static list Seen, which tests clear before the part they judge. Effects that must
 * come at once are checked before a frame runs, and delayed ones after RunFrames or Wait.
 */
namespace Youlei.Tests;

public class SceneTests
{
    [Fact]
    public void ObjectsWakeWhenFirstActiveAndStartAfterEveryoneHasWoken()
    {
        using var game = Stage.With("[{ name: A, Witness: {} }, { name: Hidden, active: false, Witness: {} }, { name: B, Witness: {} }]");
        Assert.Equal(["A wakes", "B wakes", "A starts", "B starts"], Witness.Seen);

        Witness.Seen.Clear();
        game.At("Hidden").SetActive(true);
        // Waking happens inside SetActive, while starting waits for the next frame. Switching off
        // and on again repeats neither.
        Assert.Equal(["Hidden wakes"], Witness.Seen);
        game.RunFrames(1);
        game.At("Hidden").SetActive(false);
        game.At("Hidden").SetActive(true);
        game.RunFrames(1);
        Assert.Equal(["Hidden wakes", "Hidden starts"], Witness.Seen);
    }

    [Fact]
    public void ADestroyedObjectIsGoneAtOnceAndTakesItsTimersAndTweensWithIt()
    {
        using var game = Stage.With("[{ name: A, children: [{ name: B, Witness: {} }] }]");
        var (parent, witness) = (game.At("A"), game.At("A/B").Require<Witness>());
        Witness.Seen.Clear();
        witness.Invoke(nameof(witness.Ring), 0.1f);
        Tween.Scale(witness.Object, 0, 0.1f).OnComplete(witness.Ring);

        parent.Destroy();
        Assert.False(witness.IsAlive);
        Assert.Null(game.App.Scene.Find("B"));
        Assert.Empty(Witness.Seen);
        game.Wait(1);
        // The timer and the tween were both due after 0.1 seconds, so a ring would have come by
        // now. Only the end hook is heard, and not before a frame has run.
        Assert.Equal(["B ends"], Witness.Seen);
    }

    [Fact]
    public void ABurstOfDebouncedCallsRunsOnceAfterTheLast()
    {
        using var game = Stage.With("[{ name: A, Witness: {} }]");
        var witness = game.At("A").Require<Witness>();
        Witness.Seen.Clear();
        witness.Debounce(nameof(witness.Ring), 0.1f);
        game.RunFrames(6);
        witness.Debounce(nameof(witness.Ring), 0.1f);
        // 0.1 seconds is 12 frames here. The second call comes after 6 and restarts the delay, so
        // nothing rings in the next 11, although the first call alone would have rung by then.
        game.RunFrames(11);
        Assert.Empty(Witness.Seen);
        game.RunFrames(1);
        Assert.Equal(["ring"], Witness.Seen);
    }

    [Fact]
    public void AFailingHookIsReportedAndTheFrameGoesOn()
    {
        using var game = Stage.With("[{ name: A, Witness: {} }]");
        var witness = game.At("A").Require<Witness>();
        witness.failsInUpdate = true;
        // Due at once, to show that a failing hook does not keep other work from being done.
        witness.Invoke(nameof(witness.Ring), 0);
        Assert.Equal("broken", game.Fault().Message);
        Assert.Contains("ring", Witness.Seen);
    }

    [Fact]
    public void ASecondOfFramesHoldsFiftyFixedSteps()
    {
        using var game = Stage.With();
        var before = game.App.Time.FixedSteps;
        // A minute of frames would reveal a drift that a single second could hide.
        game.RunFrames(GameTime.FrameRate * 60);
        Assert.Equal(50 * 60, game.App.Time.FixedSteps - before);
    }

    [Fact]
    public void RunWideStateOutlivesScenesButNotTheApplication()
    {
        using var game = Stage.With();
        GlobalData.Instance.GEM = 7;
        game.Show("[]");
        Assert.Equal(7, GlobalData.Instance.GEM);
        Assert.Single(game.App.Scene.Roots, root => root.Name == nameof(GlobalData));
        game.Restart();
        Assert.Equal(0, GlobalData.Instance.GEM);
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help; rm x", false)]
    public void OnlyWebAddressesReachTheBrowser(string address, bool opens)
    {
        using var game = Stage.With();
        game.App.OpenUrl(address);
        Assert.Equal(opens, game.OpenedAddresses.Count == 1);
    }
}
