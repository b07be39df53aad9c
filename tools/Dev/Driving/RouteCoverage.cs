/*
 * Gathers the story blocks and achievements that routes reach, and reports them against the full
 * sets of two towers. The two Add methods take the gate, since routes run on several threads.
 * Report reads the sets without it, so call it after the routes have ended.
 */
namespace Youlei.Dev;

/// <summary>The achievements that routes have earned and the story blocks that they have run, gathered from all threads.</summary>
sealed class RouteCoverage
{
    readonly Lock gate = new();
    readonly HashSet<(string Folder, string Block)> blocks = [];
    readonly HashSet<(string Tower, int Id)> achievements = [];

    public void AddBlock(string folder, string block)
    {
        // Without its closing slash the folder matches the one that Report builds.
        lock (gate) blocks.Add((folder.TrimEnd('/'), block));
    }

    public void AddAchievements(DriverState state)
    {
        // Null achievements add nothing, and an id earned by several routes counts once.
        lock (gate) achievements.UnionWith((state.Achievements ?? []).SelectMany(held => held.Value.Select(id => (held.Key, id))));
    }

    public void Report(TextWriter output)
    {
        using var bench = new Workbench();
        foreach (var tower in new[] { Towers.Tower24, Towers.Tower50 })
        {
            var folder = "Story/" + tower;
            var story = new Story(new TowerContent(bench.Package, int.Parse(tower)).StoryFiles());
            output.WriteLine(Line($"story blocks of tower {tower}", story.BlockNames, block => blocks.Contains((folder, block)), "never run"));
        }
        foreach (var tower in new[] { Towers.Tower24, Towers.Tower50 })
        {
            var book = AchievementBook.Of(tower);
            book.InitAchievementConfig();
            output.WriteLine(
                Line($"achievements of tower {tower}", book.achievementConfig.Keys, id => achievements.Contains((tower, id)), "not earned"));
        }
    }

    /// <summary>
    /// With 3 and 7 unseen out of ten, the line ends in "8/10; not earned: 3 7"; with none unseen
    /// it stops at "10/10".
    /// </summary>
    static string Line<T>(string what, IReadOnlyCollection<T> all, Func<T, bool> seen, string otherwise)
    {
        var unseen = all.Where(item => !seen(item)).Order().ToArray();
        return $"{what}: {all.Count - unseen.Length}/{all.Count}" + (unseen.Length == 0 ? "" : $"; {otherwise}: {string.Join(' ', unseen)}");
    }
}
