namespace Youlei.Tests;

/// <summary>Runs the real loop on a scene written in the test.</summary>
static class Stage
{
    /// <param name="children">The YAML list of the screen root's children.</param>
    public static Driver With(string children = "[]", Dictionary<string, string>? content = null)
    {
        var game = new Driver(new() { Content = content ?? [], Host = host => host with { ComponentAssemblies = [typeof(Stage).Assembly] } });
        game.Show(children);
        return game;
    }

    public static void Show(this Driver game, string children)
    {
        game.App.Scene.Load("Stage", game.Template($"{{ name: Root, style: screenRoot, children: {children} }}"));
        game.Settle();
    }

    public static Template Template(this Driver game, string yaml) =>
        new(DataNode.Parse(yaml, "Stage.yaml"), game.App.Components, game.App.DefaultPackage);

    public static SceneObject At(this Driver game, string path) => game.App.Scene.Find("Root")!.Child(path);

    /// <summary>Runs one frame in which the game is meant to throw, and gives what it threw.</summary>
    public static Exception Fault(this Driver game) => Assert.Throws<DriverException>(() => game.RunFrames(1)).InnerException!;
}
