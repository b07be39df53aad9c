/*
 * Tests that a single spoiled file neither stops the game nor spreads. Run logs in once to obtain
 * account files, then EndureCommand.Cases runs the numbered cases in parallel, each on its own
 * clone of a save. Vandal spoils one file, Visit opens it through a new driver, and the untouched
 * files are compared byte for byte with their earlier contents.
 */
namespace Youlei.Dev;

/// <summary>Damages one file of a data folder, then opens everything that reads it. Nothing may throw, hang or harm another file.</summary>
public static class DamageTrial
{
    public static string Run(IReadOnlyList<MemoryFileSystem> saves, int cases)
    {
        var account = AccountAndSettings();
        var played = 0;
        EndureCommand.Cases(cases, number =>
        {
            // Seeding with the case number makes a reported failure repeatable.
            var random = new Random(number);
            var files = saves[random.Next(saves.Count)].Clone();
            foreach (var (path, content) in account.Where(file => !files.Exists(file.Key))) files.Write(path, content);
            var good = files.Contents();
            var games = good.Keys.Where(path => path.Contains("/save/") || path.EndsWith(SaveFiles.DefaultFile));
            // Game files are listed three times in all: with 10 files, 4 of them games, a game is
            // hit in 12 of 18 draws.
            var target = random.GetItems([.. good.Keys, .. games, .. games], 1)[0];
            files.Write(target, Vandal.Damage(good[target], random));
            // The target may lawfully change from here on, so it leaves the comparison.
            good.Remove(target);
            if (Visit(files, Path.GetFileName(target), good, random)) Interlocked.Increment(ref played);
        });
        return $"{cases} damaged files; in {played} cases there was still a game to play on";
    }

    static Dictionary<string, byte[]> AccountAndSettings()
    {
        var files = new MemoryFileSystem();
        using var driver = Walkthrough.Start(files);
        driver.Run("menu\nclick 设置\nkey Escape\nclick QQ登录\ntype 旅人\nkey Enter");
        EndureCommand.Require(GlobalData.Instance.uid > 0, "could not log in");
        return files.Contents();
    }

    /// <summary>True when a game could be loaded.</summary>
    static bool Visit(MemoryFileSystem files, string damaged, Dictionary<string, byte[]> good, Random random)
    {
        using var driver = Walkthrough.Start(files);
        driver.Run("menu\nclick 成就\nkey Escape");
        if (damaged is Slots.Auto or Slots.Quick24 or Slots.Quick50)
        {
            driver.Run("click 读档\nclick @" + damaged);
            driver.TryClick("确认读档");
        }
        else
        {
            driver.TryClick("继续游戏");
        }
        // Files under /save/ must be unchanged either way, the default file only if no game came
        // up.
        var playing = SceneManager.Find<TowerGame>() != null;

        // Loading a slot is meant to replace the current game.
        foreach (var (path, content) in good.Where(file => file.Key.Contains("/save/") || !playing && file.Key.EndsWith(SaveFiles.DefaultFile)))
            EndureCommand.Require(content.SequenceEqual(files.Read(path) ?? []), $"{path} was overwritten, with {damaged} damaged");
        if (!playing) return false;

        RandomPlay.Mash(driver, random, inputs: 12);
        return true;
    }
}
