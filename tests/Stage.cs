using Youlei.Dev;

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

    public static Template Template(this Driver game, string yaml) => new(DataNode.Parse(yaml, "Stage.yaml"), game.App.Components, game.App.DefaultPackage);

    public static SceneObject At(this Driver game, string path) => game.App.Scene.Find("Root")!.Child(path);

    /// <summary>Runs one frame in which the game is meant to throw, and gives what it threw.</summary>
    public static Exception Fault(this Driver game) => Assert.Throws<DriverException>(() => game.RunFrames(1)).InnerException!;
}

/// <summary>Writes down its hooks, and whatever handlers ask it to.</summary>
public sealed class Witness : Component
{
    public bool failsInUpdate;

    public static List<string> Seen => Run.Of<List<string>>();

    public void Note(string what) => Seen.Add(what);

    public void NoteAny(object? what) => Note($"{what}");

    public void Ring() => Note("ring");

    protected override void Awake() => Note(Object.Name + " wakes");

    protected override void Start() => Note(Object.Name + " starts");

    protected override void Update()
    {
        if (failsInUpdate) throw new InvalidOperationException("broken");
    }

    protected override void OnDestroy() => Note(Object.Name + " ends");
}

/// <summary>A tower that is nothing but its lock.</summary>
sealed class LockOnlyTower : ITower
{
    public LockOnlyTower() => Run.Put<ITower>(this);

    public int Holds { get; private set; }
    public bool IsAlive { get; set; } = true;
    public bool playerCanMove => Holds == 0;
    public string Id => Towers.Tower24;
    public string Difficult => Difficulty.Classic;
    public Flowchart Flowchart => throw new NotSupportedException();
    public IHeroStats Stats => throw new NotSupportedException();
    public IBag Bag => throw new NotSupportedException();

    public void SetPlayerCanMove(bool value) => Holds += value ? -1 : 1;
}
