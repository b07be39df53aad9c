namespace Youlei.Dev;

/// <summary>
/// A route is played while the disk is by turns full, read-only and well. Meanwhile every save says that it has failed and
/// the old files stay whole, and the first good save afterwards holds everything.
/// </summary>
public static class DiskTrial
{
    const int FloorsToASpell = 3;

    public static string Run(string route, int floors)
    {
        var disk = new MemoryFileSystem();
        var files = new FaultyFileSystem(disk);
        using var driver = Walkthrough.Start(files);
        Dictionary<string, byte[]> before = [];
        var (stay, refused) = (0, 0);
        driver.OnEveryFloor(route, floors, () =>
        {
            if (stay++ % FloorsToASpell == 0)
            {
                files.Mend();
                SaveAndCompare(driver, disk);
                before = disk.Contents();
                if (stay / FloorsToASpell % 2 == 0) files.FillDisk();
                else files.MakeReadOnly();
                return;
            }
            driver.Wait(UIManager.TipSeconds);
            driver.Run(Walkthrough.QuickSave);
            EndureCommand.Require(driver.Shows("存档失败") && !driver.Shows("快速存档成功"), "a failed save was not reported");
            foreach (var (path, content) in before) EndureCommand.Require(content.SequenceEqual(disk.Read(path) ?? []), path + " has changed");
            refused++;
        });
        return $"{route} {refused} saves refused";
    }

    static void SaveAndCompare(Driver driver, MemoryFileSystem disk)
    {
        driver.Run(Walkthrough.QuickSave);
        using var second = Walkthrough.Start(disk.Clone());
        second.Continue();

        // An achievement that could not be written goes out with the next one, not with the game.
        var (playing, loaded) = (driver.Fingerprint(withAchievements: false), second.Fingerprint(withAchievements: false));
        Walkthrough.RequireSame(playing, loaded, "after the disk was mended");
    }
}
