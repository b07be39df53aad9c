/*
 * Checks the Driver that plays the game without a window: which button a label leads to, how
 * scripts report failure, and how ReplayCommand runs several routes. Most tests build a one-scene
 * game through Showing, whose buttons write their names to a list, so a test can see what was
 * really clicked.
 */
namespace Youlei.Tests;

public class DriverTests
{
    /// <summary>A game whose first scene is these screen elements, each of which logs its name when clicked.</summary>
    static Driver Showing(string elements, List<string> clicked)
    {
        var scene = $"name: Canvas\nstyle: screenRoot\nchildren: [{elements}]";
        var game = new Driver(new() { Content = new Dictionary<string, string> { ["Scenes/Fixture.yaml"] = scene } });
        BundleManager.LoadScene("Fixture");
        // The scene's elements must exist before handlers can be attached, so loading has to
        // settle first. Elements without a button are passed over.
        game.Settle();
        foreach (var element in game.App.Scene.Objects()) element.Get<Button>()?.onClick.Add(() => clicked.Add(element.Name));
        return game;
    }

    /// <summary>
    /// Builds one entry of a YAML list, with the comma that lets entries be joined by plain
    /// concatenation.
    /// </summary>
    static string Button(string name, string label, int y, string more = "") =>
        $"{{ name: {name}, style: button, label: \"{label}\", at: [0, {y}], {more} }},";

    /// <summary>
    /// An exact label beats one that merely contains it, and of two equal labels the upper one is
    /// taken. Markup and spaces are ignored, and @ picks by object name. A button covered by a
    /// later one or by a modal box, a disabled one, and plain text give null. In the list, 400 high
    /// over 4000 of rows, the target first has to be scrolled into view.
    /// </summary>
    public static TheoryData<string, string, string?> Clicks => new()
    {
        { Button("A", "存档", 0) + Button("B", "快速存档", 200), "存档", "A" },
        { Button("A", "存档", 0) + Button("B", "存档", 200), "存档", "B" },
        { Button("A", "<b>飞</b> 行 器", 0), "飞行", "A" },
        { Button("Ok", "一", 0) + Button("NotOk", "二", 200), "@Ok", "Ok" },
        { Button("A", "存档", 0) + Button("B", "读档", 0), "存档", null },
        { Button("A", "存档", 0) + "{ name: Box, Modal: {} }", "存档", null },
        { Button("A", "存档", 0, "interactable: false"), "存档", null },
        { "{ name: A, style: body, text: 存档, size: [200, 80] }", "存档", null },
        {
            "{ name: List, size: [600, 400], ScrollView: { content: Rows }, children: [{ name: Rows, size: [600, 4000], children: ["
                + Button("A", "兑换", -1500) + Button("B", "兑换", -1900) + "] }] }",
            "兑换", "A"
        },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void AClickGoesWhereAPlayerCouldClick(string elements, string target, string? expected)
    {
        List<string> clicked = [];
        using var game = Showing(elements, clicked);
        Assert.Equal(expected != null, game.TryClick(target));
        // SingleOrDefault gives null when nothing was clicked and throws when more than one click
        // arrived.
        Assert.Equal(expected, clicked.SingleOrDefault());
    }

    [Theory]
    [InlineData("# nothing\nexpect scene == Fixture # here\nexpect texts contains 存 档\nexpect floor == null", null)]
    [InlineData("wait 1\n\nexpect scene != Fixture", "line 3: ")]
    [InlineData("expect texts !contains 存", "line 1: ")]
    [InlineData("expect HP < 1", "line 1: ")]
    [InlineData("expect nothing != 1", "line 1: ")]
    [InlineData("key 3", "line 1: ")]
    [InlineData("wait -1", "line 1: ")]
    [InlineData("shot x.png", "line 1: ")]
    [InlineData("include nothing.route", "line 1: ")]
    [InlineData("quit\nwait 1", "line 2: ")]
    public void AScriptStopsAtTheLineThatFails(string script, string? failure)
    {
        using var game = Showing(Button("A", "存档", 0), []);
        var thrown = Record.Exception(() => game.Run(script));
        if (failure == null) Assert.Null(thrown);
        else Assert.StartsWith(failure, Assert.IsType<DriverException>(thrown).Message);
    }

    [Fact]
    public void AnExceptionInTheGameFailsTheStep()
    {
        using var game = Showing(Button("A", "存档", 0), []);
        game.App.Scene.Find("A")!.Require<Button>().onClick.Add(() => throw new InvalidOperationException("broken"));
        // The handler's exception surfaces from Click as a DriverException that keeps the original
        // message.
        Assert.Contains("broken", Assert.Throws<DriverException>(() => game.Click("存档")).Message);
    }

    [Fact]
    public void OneFailingRouteFailsTheReplayAndTheOthersStillPlay()
    {
        var folder = Directory.CreateTempSubdirectory("youlei-");
        string Route(string name, string text)
        {
            File.WriteAllText(Path.Combine(folder.FullName, name), text);
            return Path.Combine(folder.FullName, name);
        }
        // The include names this file without a folder, so it has to be found beside the route
        // that includes it.
        Route("shared", "wait 1\nexpect scene == Nowhere");
        var output = new StringWriter();

        // The failing route goes first, so the good one is reported only if the replay carries on.
        Assert.False(ReplayCommand.Run([Route("bad.route", "include shared"), Route("good.route", "restart")], output));

        Assert.Matches("FAIL +bad +bad.route line 1: .*shared line 2: ", output.ToString());
        Assert.Matches("ok +good", output.ToString());
        folder.Delete(recursive: true);
    }
}
