namespace Youlei.Tests;

public class FlowchartTests
{
    const string Script = """
        declare { Taken = "int", Steps = "int" }
        block("Ask", function() say("甲", "问") var.Taken = choose("一", "二") say("完") end)
        block("Other", function() say("乙", "插话") end)
        block("Slow", function() wait(1) var.Steps = var.Steps + 1 end)
        block("Broken", function() var.Undeclared = 1 end)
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
        Assert.Equal(2, chart.Variables.GetInt("Steps"));
        Assert.Null(game.Dialog);
    }

    static Driver Open(out Flowchart chart)
    {
        var game = Stage.With(
            "[{ name: F, Flowchart: { folder: Story/Test/, dialogTemplate: Prefabs/UI/Dialog, dialogParent: .. } }]",
            new() { ["Story/Test/a.lua"] = Script });
        chart = game.At("F").Require<Flowchart>();
        return game;
    }
}
