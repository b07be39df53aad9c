/*
 * Runs story blocks through a Flowchart in a staged scene and answers their dialogs with keys and
 * clicks. Open builds the scene around Script; a test starts blocks with ExecuteBlock, lets frames
 * pass with Settle, Wait or RunFrames, and then looks at the dialog, the variables or the end
 * callbacks. Runs started together share the chart's variables and one dialog, which they use in
 * turn. Answers are stored as numbers counted from 1, so 0 in Taken means that none was given.
 */
namespace Youlei.Tests;

public class FlowchartTests
{
    /// <summary>
    /// Broken has to stay on the fifth line, because a test expects the fault to name that line.
    /// </summary>
    const string Script = """
        declare { Taken = "int", Steps = "int" }
        block("Ask", function() say("甲", "问") var.Taken = choose("一", "二") say("完") end)
        block("Other", function() say("乙", "插话") end)
        block("Slow", function() wait(1) var.Steps = var.Steps + 1 end)
        block("Broken", function() var.Undeclared = 1 end)
        block("Buy", function() say("店主", "要吗？") var.Taken = choose("付 30 金币", decline("不买")) end)
        block("Greedy", function() var.Taken = choose(decline("不"), decline("也不")) end)
        """;

    [Fact]
    public void ADialogIsAnsweredByKeysAndRunsTakeTurnsAtIt()
    {
        using var game = Open(out var chart);
        chart.ExecuteBlock("Ask");
        chart.ExecuteBlock("Other");
        game.Settle();
        game.Press(Key.Enter, seconds: 2);
        Assert.Equal(["问", "甲", "一", "二"], game.Texts);
        game.Press(Key.Down);
        game.Press(Key.Space);
        Assert.Equal(2, chart.Variables.GetInt("Taken"));
        // Reads past the last line of Ask, which frees the dialog for the waiting run of Other.
        game.ClickAt(Vector2.Zero);
        Assert.True(game.Shows("插话"));
        game.Press(Key.Enter);
        Assert.Null(game.Dialog);
    }

    [Fact]
    public void EveryRunReportsItsEndOnceWhetherItFinishesFailsOrIsStopped()
    {
        using var game = Open(out var chart);
        List<string> ends = [];
        chart.ExecuteBlock("Slow", () => ends.Add("first"));
        chart.ExecuteBlock("Slow", () => ends.Add("second"));
        chart.ExecuteBlock("Broken", () => ends.Add("broken"));
        chart.ExecuteBlock("Ask", () => ends.Add("stopped"));
        Assert.Equal(5, Assert.IsType<ContentException>(game.Fault()).Line);
        game.Settle();
        chart.StopAllBlocks();
        game.Wait(2);
        Assert.Equal(["broken", "first", "second", "stopped"], ends);
        // Each Slow run adds 1 after its wait, so 2 shows that both finished before the stop and
        // were not cut off by it.
        Assert.Equal(2, chart.Variables.GetInt("Steps"));
        Assert.Null(game.Dialog);
    }

    /// <summary>
    /// Buy marks its second answer with decline, so Escape gives 2; Ask marks none, so Taken keeps
    /// 0 and the choice stays open.
    /// </summary>
    [Theory]
    [InlineData("Buy", 2)]
    [InlineData("Ask", 0)]
    public void EscapeTakesOnlyTheAnswerThatTheStoryMarksAsDeclining(string block, int taken)
    {
        using var game = Open(out var chart);
        chart.ExecuteBlock(block);
        game.Settle();
        game.Press(Key.Enter, seconds: 2);

        game.Press(Key.Escape);

        Assert.Equal(taken, chart.Variables.GetInt("Taken"));
        Assert.Equal(taken == 0, game.Dialog?.OffersChoice == true);
    }

    /// <summary>
    /// Space takes the selected answer: Buy opens on its declining second one, from which Up leads
    /// to the first; Ask opens on its first.
    /// </summary>
    [Theory]
    [InlineData("Buy", new[] { Key.Space }, 2)]
    [InlineData("Buy", new[] { Key.Up, Key.Space }, 1)]
    [InlineData("Ask", new[] { Key.Space }, 1)]
    public void AnOfferComesUpWithItsRefusalSelected(string block, Key[] keys, int taken)
    {
        using var game = Open(out var chart);
        chart.ExecuteBlock(block);
        game.Settle();
        game.Press(Key.Enter, seconds: 2);

        foreach (var key in keys) game.Press(key);

        Assert.Equal(taken, chart.Variables.GetInt("Taken"));
    }

    [Fact]
    public void OnlyOneAnswerMayDecline()
    {
        using var game = Open(out var chart);
        chart.ExecuteBlock("Greedy");
        Assert.Contains("one declining answer", game.Fault().Message);
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.2f, false)]
    [InlineData(0.5f, true)]
    public void TheClicksThatReadOnPastADialogsLastLineDoNotPressWhatItLeavesBehind(float secondsLater, bool pressed)
    {
        using var game = Open(out var chart, "{ name: Beneath, style: button, size: [1080, 1920], Witness: {}, onClick: Ring }");
        Witness.Seen.Clear();
        chart.ExecuteBlock("Other");
        game.Settle();

        // Without settling, the delay before the next click is counted from the moment the dialog
        // closes.
        game.ClickAt(Vector2.Zero, settle: false);
        Assert.Null(game.Dialog);
        game.RunFrames(GameTime.Frames(secondsLater));
        game.ClickAt(Vector2.Zero);

        Assert.Equal(pressed, Witness.Seen.Contains("ring"));
    }

    [Fact]
    public void APressThatBeganOnADialogReachesNothingWhenItEndsAfterTheDialog()
    {
        using var game = Open(out var chart, "{ name: Beneath, style: button, size: [1080, 1920], Witness: {}, onClick: Ring }");
        Witness.Seen.Clear();
        chart.ExecuteBlock("Other");
        game.Settle();

        game.App.Input.PressPointer(Vector2.Zero);
        game.RunFrames(1);
        game.Press(Key.Enter);
        // A second is longer than the half second after which clicks count again, so the release
        // is ignored for where its press began, not for coming too soon.
        game.Wait(1);
        game.App.Input.ReleasePointer(Vector2.Zero);
        game.Settle();

        Assert.DoesNotContain("ring", Witness.Seen);
    }

    static Driver Open(out Flowchart chart, string beneath = "")
    {
        var game = Stage.With(
            $"[{beneath}{(beneath == "" ? "" : ", ")}{{ name: F, Flowchart: {{ folder: Story/Test/, dialogTemplate: Prefabs/UI/Dialog, dialogParent: .. }} }}]",
            new() { ["Story/Test/a.lua"] = Script });
        chart = game.At("F").Require<Flowchart>();
        return game;
    }
}
