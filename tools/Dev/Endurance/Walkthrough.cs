namespace Youlei.Dev;

/// <summary>A route played with interruptions, and the ways of leaving and resuming a game that the trials share.</summary>
public static class Walkthrough
{
    public const string QuickSave = "click 快速存档";

    public static readonly IReadOnlyList<string> Classics = ["24-classic", "50-classic"];
    public static readonly IReadOnlyList<string> Mains = [.. Classics, "24-easy", "24-magic", "50-easy", "50-ancient"];

    public static Driver Start(IFileSystem files) => new(new() { Files = files, WriteLog = (_, _) => { } });

    /// <summary>Whether a game is on, with no window open and no block running.</summary>
    public static bool IsAtRest(this Driver driver) =>
        driver.App.Ui.TopModal == null && SceneManager.Find<TowerGame>() is { Ending: Game.Ending.None, Flowchart.IsRunningBlocks: false };

    public static void Continue(this Driver driver)
    {
        driver.Menu();
        driver.Click("继续游戏");
        driver.Read();
    }

    /// <summary>Plays a route until it ends or, asked after each line, <paramref name="goOn"/> says no.</summary>
    public static void Play(this Driver driver, string route, Func<string, bool> goOn)
    {
        try
        {
            new Script(driver, TextWriter.Null) { LineDone = StopUnlessGoingOn }.RunFile(ReplayCommand.Find(route));
        }
        catch (OperationCanceledException)
        {
            // Stopped on request.
        }

        void StopUnlessGoingOn(string line)
        {
            if (!goOn(line)) throw new OperationCanceledException();
        }
    }

    /// <summary>Plays so many stays on a floor, acting at the first quiet moment of each. Gives how many there were.</summary>
    public static int OnEveryFloor(this Driver driver, string route, int floors, Action act)
    {
        var (last, stays) = ((int?)null, 0);
        driver.Play(route, _ =>
        {
            if (!driver.IsAtRest() || TowerGame.Current.Map.curFloorNum == last) return true;
            last = TowerGame.Current.Map.curFloorNum;
            act();
            return ++stays < floors;
        });
        return stays;
    }

    /// <summary>The data folder as a quick save on each stay of the routes leaves it.</summary>
    public static IReadOnlyList<MemoryFileSystem> SavesAlong(IReadOnlyList<string> routes, int floors = int.MaxValue)
    {
        var saves = routes.Select(_ => new List<MemoryFileSystem>()).ToArray();
        EndureCommand.Cases(routes.Count, index =>
        {
            var files = new MemoryFileSystem();
            using var driver = Start(files);
            driver.OnEveryFloor(routes[index], floors, () =>
            {
                driver.Run(QuickSave);
                saves[index].Add(files.Clone());
            });
        });
        return [.. saves.SelectMany(along => along)];
    }

    /// <summary>All that makes two games the same: the hero, the bag, the story and what stands on the floor.</summary>
    public static string Fingerprint(this Driver driver, bool withAchievements = true)
    {
        var seen = driver.State with { Texts = [] };
        var state = (withAchievements ? seen : seen with { Achievements = null }).ToJson();
        if (SceneManager.Find<TowerGame>() is not { } game) return state;
        var story = game.Flowchart.Variables.Declared.Keys.Select(name => $"{name}={game.Flowchart.Variables.Read(name)}");
        var floor = FloorRecord.Of(0, game.Map.curMap!, Zorvex_SaveLoad.floorElements)
            .Select(entity => $"{entity.Key}@{string.Join(',', entity.Value!)}");
        return $"{state} {string.Join(' ', story)} {string.Join(' ', floor)}";
    }

    public static void RequireSame(string expected, string actual, string what)
    {
        var (wanted, found) = (expected.Split(' '), actual.Split(' '));
        EndureCommand.Require(
            expected == actual, $"{what}: expected {string.Join(' ', wanted.Except(found))}, found {string.Join(' ', found.Except(wanted))}");
    }

    public static Dictionary<string, byte[]> Contents(this MemoryFileSystem files) =>
        files.Paths.ToDictionary(path => path, path => files.Read(path)!);
}
