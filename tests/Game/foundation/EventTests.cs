/*
 * Checks the event bus and the managers that call a function some frames later. A test stages a
 * game, registers callbacks that write into the shared calls list, then triggers an event or runs
 * frames and compares the list with the expected order. Failing callbacks are included: their
 * exceptions must end up in the game's faults or log while the remaining callbacks still run.
 */
namespace Youlei.Tests;

public class EventTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty every time.
    /// </summary>
    readonly List<string> calls = [];

    [Fact]
    public void ListenersOfAnotherSignatureAreRefusedAndChangeNothing()
    {
        using var game = Stage.With();
        var bus = EventManager.Instance;
        bus.AddEventListener("e", () => calls.Add("plain"));
        Assert.StartsWith(
            "try to add incorrect eventtype e.",
            Assert.Throws<InvalidOperationException>(() => bus.AddEventListener("e", (int _) => { })).Message);
        Assert.StartsWith(
            "try to remove incorrect", Assert.Throws<InvalidOperationException>(() => bus.RemoveEventListener("e", (int _) => { })).Message);
        Assert.StartsWith("triggerEvnet e error", Assert.Throws<InvalidOperationException>(() => bus.TriggerEvent("e", 1)).Message);
        // The plain listener still answers, so the refused calls above neither replaced nor
        // removed it. An event nobody listens to is accepted with whatever arguments it gets.
        bus.TriggerEvent("e");
        bus.TriggerEvent("unheard", 1, "x");
        Assert.Equal(["plain"], calls);
    }

    [Fact]
    public void ATriggerCallsEveryoneWhoListenedWhenItBeganEvenPastAFailure()
    {
        using var game = Stage.With();
        var bus = EventManager.Instance;
        Action<int> second = number => calls.Add("second " + number);
        // Removes the second listener in the middle of the trigger and then throws. "second 1" is
        // still recorded because the trigger works on the listeners present when it began; the
        // removal shows only at trigger 2, which records nothing.
        Action<int> first = _ =>
        {
            bus.RemoveEventListener("e", second);
            throw new InvalidOperationException("first");
        };
        bus.AddEventListener("e", first);
        bus.AddEventListener("e", second);
        bus.TriggerEvent("e", 1);
        bus.RemoveEventListener("e", first);
        bus.TriggerEvent("e", 2);
        Assert.Equal(["second 1"], calls);
        Assert.Single(game.App.Faults);
        // The event stays known after both its listeners are gone; only CleanUp forgets it.
        Assert.True(bus.ContainsEvent("e"));
        bus.CleanUp();
        Assert.False(bus.ContainsEvent("e"));
    }

    /// <summary>
    /// A is asked for with a delay of 20 and B with 5, both for the same function. With once there
    /// is a single call: changeArg decides whether it carries A or B, and reset whether it comes at
    /// 5 or stays at 20. Without once both requests live side by side, so B@5 comes before A@20.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, "A@5")]
    [InlineData(true, true, true, "B@5")]
    [InlineData(true, false, false, "A@20")]
    [InlineData(false, false, false, "B@5 A@20")]
    public void ASecondRequestForAFunctionFoldsIntoTheFirstAsAsked(bool once, bool changeArg, bool reset, string expected)
    {
        using var game = Stage.With();
        var start = game.App.Time.Frame;
        DelayCallManager.MsgCallback call = argument => calls.Add($"{argument}@{game.App.Time.Frame - start}");
        DelayCallManager.Instance().AddDelay(call, "A", 20, once, changeArg, reset);
        DelayCallManager.Instance().AddDelay(call, "B", 5, once, changeArg, reset);
        game.RunFrames(50);
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void ARepeatingCallGoesOnUntilItExitsOrRemovesItself()
    {
        using var game = Stage.With();
        var (delays, start) = (DelayCallManager.Instance(), game.App.Time.Frame);
        delays.AddDelayRepeat(Thrice, null, 2, false, false, false);
        delays.AddDelayRepeat(Leaves, null, -5, false, false, false);
        game.RunFrames(20);
        Assert.Equal(["left", "2", "4", "6"], calls);

        DelayCallManager.Repeat Thrice(object? _)
        {
            calls.Add($"{game.App.Time.Frame - start}");
            // "left" is already in the list, so the count is 2, 3 and 4 after frames 2, 4 and 6,
            // and the third call exits.
            return calls.Count < 4 ? DelayCallManager.Repeat.Continue : DelayCallManager.Repeat.Exit;
        }

        DelayCallManager.Repeat Leaves(object? _)
        {
            calls.Add("left");
            delays.RemoveDelayRepeat(Leaves);
            return DelayCallManager.Repeat.Continue;
        }
    }

    [Fact]
    public void ADelayedCallIsDroppedWithItsComponentAndAFailingOneStopsNoOther()
    {
        using var game = Stage.With("[{ name: A, Witness: {} }]");
        var witness = game.At("A").Require<Witness>();
        SimpleDelayCall.AddDelay(witness.NoteAny, "late", 1);
        SimpleDelayCall.AddDelay(_ => throw new InvalidOperationException(), null, 1);
        SimpleDelayCall.AddDelay(_ => calls.Add("next"), null, 1);
        // Destroyed before the call is due, so the witness must never note "late". The throwing
        // call is queued ahead of "next" to show that its exception does not end the round.
        witness.Object.Destroy();
        game.Fault();
        Assert.DoesNotContain("late", Witness.Seen);
        Assert.Equal(["next"], calls);
        Assert.Contains(game.Log, line => line.Contains("CallBack Exception : "));
    }
}
