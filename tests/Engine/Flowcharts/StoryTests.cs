/*
 * Drives the script engine without a scene or a dialog. Load joins a fixed file of declarations
 * with the script under test and binds Commands, whose marked methods the script calls by name.
 * Start gives a run, and each Resume carries it to its next stop: a line, a choice, a wait or the
 * end. Commands are carried out on the way without stopping the run.
 */
namespace Youlei.Tests;

public class StoryTests
{
    public sealed class Commands
    {
        public List<string> Calls { get; } = [];
        public Action Nested { get; set; } = () => { };

        [Command] public void Fade(string path, float time, bool keep) => Calls.Add($"{path} {time} {keep}");
        [Command] public int Column(Cell cell) => cell.X;
        [Command] public void Nest() => Nested();
        /// <summary>
        /// Without the Command attribute, even a public method stays unknown to scripts.
        /// </summary>
        public void Secret() => Calls.Add("secret");
    }

    readonly Commands commands = new();

    Story Load(string source)
    {
        // The declarations have a file of their own, so they do not shift the line numbers of
        // b.lua that the fault tests expect.
        var story = new Story([("a.lua", """declare { Count = "int", Paid = "bool" } cast { ["隐士"] = "hermit" }"""), ("b.lua", source)]);
        story.Bind(commands);
        return story;
    }

    [Fact]
    public void ABlockStopsAtLinesChoicesAndWaits()
    {
        var story = Load("""
            block("A", function()
              say("隐士", "你好")
              var.Count = choose("是", "否") + Column({ 40, 1 })
              wait(0.5)
              Fade("NPC/A", 1.5)
            end)
            """);
        var run = story.Start("A");

        Assert.Equal(new StoryStop.Say("隐士", "你好"), run.Resume());
        Assert.Equal(["是", "否"], Assert.IsType<StoryStop.Choose>(run.Resume()).Options);
        // The 2 is the chosen answer; Column receives the table { 40, 1 } as a cell and returns
        // 40, hence 42 in Count.
        Assert.Equal(new StoryStop.Wait(0.5f), run.Resume(2));
        Assert.IsType<StoryStop.End>(run.Resume());
        Assert.Equal(42, story.Variables.GetInt("Count"));
        Assert.Equal(["NPC/A 1.5 False"], commands.Calls);
        Assert.Equal("hermit", story.PortraitOf("隐士"));
    }

    [Fact]
    public void RunsInterleaveAndACommandMayStartAnother()
    {
        var story = Load("""
            block("Inner", function() var.Count = var.Count + 1 local mine = var.Count say("in") say("" .. mine) end)
            block("Outer", function() Nest() Nest() say("out") end)
            """);
        List<StoryRun> inner = [];
        commands.Nested = () =>
        {
            inner.Add(story.Start("Inner"));
            inner[^1].Resume();
        };

        for (var round = 0; round < 2; round++)
        {
            var outer = story.Start("Outer");
            Assert.Equal(new StoryStop.Say("", "out"), outer.Resume());
            Assert.IsType<StoryStop.End>(outer.Resume());
        }
        // The four inner runs were left at their first line while Count rose to 4. Each still
        // holds its own local, so they say 1, 2, 3 and 4.
        Assert.Equal(["1", "2", "3", "4"], inner.Select(run => ((StoryStop.Say)run.Resume()).Text));
    }

    [Theory]
    [InlineData("var.Missing = 1", "'Missing' is not declared")]
    [InlineData("local x = var.Missing", "'Missing' is not declared")]
    [InlineData("var.Paid = 1", "true or false")]
    [InlineData("var.Count = 1.5", "whole number")]
    [InlineData("Fade('a', 'b')", "must be a number")]
    [InlineData("Fade('a')", "is missing")]
    [InlineData("Nest(1)", "takes 0 arguments")]
    [InlineData("Secret()", "unknown name 'Secret'")]
    [InlineData("io.open('x')", "unknown name 'io'")]
    [InlineData("if then", "unexpected symbol")]
    public void AFaultNamesItsFileAndLine(string statement, string problem)
    {
        var fault = Assert.Throws<ContentException>(() => Load($"block('A', function()\n  {statement}\nend)").Start("A").Resume());

        Assert.StartsWith("b.lua:2: ", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void ACommandBlamesTheLineThatCalledIt()
    {
        var story = Load("block(\"A\", function() end)\nblock(\"B\", function()\n  var.Count = Column({ 1, 1 })\n  Nest()\nend)");
        commands.Nested = () => throw story.FaultAtLastCall("no such clip");

        Assert.Equal("b.lua:4: no such clip", Assert.Throws<ContentException>(() => story.Start("B").Resume()).Message);
        Assert.Equal("b.lua:2: unused", story.FaultAtBlock("B", "unused").Message);
    }

    [Fact]
    public void CodeMayTouchVariablesThatAreNotDeclared()
    {
        var variables = Load("").Variables;
        variables.SetInt("Missing", 3);
        variables.SetString("Count", "of another kind");

        // Code gets defaults where a script would get a fault: writes to an unknown name or of the
        // wrong kind are dropped.
        Assert.Equal(
            (0, 0, "", false),
            (variables.GetInt("Missing"), variables.GetInt("Count"), variables.GetString("Count"), variables.Has("Missing")));
    }
}
