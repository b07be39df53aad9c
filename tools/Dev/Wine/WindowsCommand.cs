using System.IO.Compression;

namespace Youlei.Dev;

/// <summary>
/// The Windows download, unpacked and played as a player would, under Wine on a virtual display: the terms, a new
/// game, a few cells, the window closed, a second start refused, a start again that continues, and the session ended.
/// Screenshots of the whole display are left in artifacts/wine.
/// </summary>
static class WindowsCommand
{
    const string DesktopSize = "1280x1024";

    public static string Folder => Path.Combine(Repository.Root, "artifacts", "wine");

    public static int Run(string[] arguments)
    {
        if (arguments.Length != 0) throw new UsageException();
        if (PackageCommand.Run(["win-x64"]) != 0) return 1;
        // Where a player might unpack it: a folder whose name has a space and Chinese in it, away from the working folder.
        var game = Path.Combine(Folder, "我的 游戏");
        if (Directory.Exists(game)) Directory.Delete(game, recursive: true);
        ZipFile.ExtractToDirectory(Path.Combine(PackageCommand.Folder, $"{PackageCommand.Name}-win-x64.zip"), game);

        using var wine = new WineDesktop(Path.Combine(Folder, "prefix"), DesktopSize);
        var play = new WindowsPlay(wine, Path.Combine(game, PackageCommand.Name, "youlei.exe"), Folder);
        var failed = play.All().Where(step => !Report(step)).Count();
        Console.WriteLine(failed == 0 ? "All passed." : $"FAILED: {failed}");
        return failed == 0 ? 0 : 1;
    }

    static bool Report(WindowsPlay.Outcome outcome)
    {
        Console.WriteLine($"{(outcome.Passed ? "ok  " : "FAIL")} {outcome.Step}{(outcome.Detail == "" ? "" : ": " + outcome.Detail)}");
        return outcome.Passed;
    }
}
