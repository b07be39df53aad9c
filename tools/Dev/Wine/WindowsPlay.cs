using System.Diagnostics;

namespace Youlei.Dev;

/// <summary>The steps of a player's evening with the Windows build, each with what it showed.</summary>
sealed class WindowsPlay(WineDesktop wine, string program, string screenshots)
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly string data = Path.Combine(wine.LocalAppData, "Youlei");

    string Log => Path.Combine(data, LogFile.Name);

    public sealed record Outcome(string Step, bool Passed, string Detail = "");

    public IEnumerable<Outcome> All()
    {
        // Wine draws its title bars and dialogs with the system's fonts, but a fresh prefix has no Chinese font for the
        // game: it finds one only once that is installed for the user.
        using var fonts = SystemFonts.Find("");
        wine.LinkFont(fonts.MainPath);
        var userFonts = Path.Combine(wine.LocalAppData, "Microsoft", "Windows", "Fonts");
        if (Directory.Exists(userFonts)) Directory.Delete(userFonts, recursive: true);
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        yield return WithoutAFont();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        Directory.CreateDirectory(userFonts);
        File.Copy(fonts.MainPath, Path.Combine(userFonts, Path.GetFileName(fonts.MainPath)));

        var (outcome, walked) = NewGameWalkedAndClosed();
        yield return outcome;
        if (!outcome.Passed) yield break;

        using var game = wine.Start(program);
        yield return Waited("starts again at the start menu", Scenes.Start, "start-menu.png");
        yield return SecondCopyRefused(game);
        yield return Continued(walked);
        yield return SessionEnded(game, walked);
    }

    Outcome WithoutAFont()
    {
        const string Step = "a start without a font says why in a box";
        using var game = wine.Start(program);
        if (!Eventually(() => ReadLog().Any(line => line.StartsWith("ERROR", StringComparison.Ordinal))))
            return new(Step, false, "the log never gave the reason");
        Thread.Sleep(3000);
        wine.Screenshot(Path.Combine(screenshots, "no-font.png"));
        wine.Keys("Return");
        var code = game.WaitForExit();
        return new(Step, code == 1, $"exit code {code}; {ReadLog().First(line => line.StartsWith("ERROR", StringComparison.Ordinal))}");
    }

    (Outcome, Cell) NewGameWalkedAndClosed()
    {
        const string Step = "accepts the terms, plays a few cells, and saves when the window is closed";
        using var game = wine.Start(program);
        if (Waited(Step, "PrivacyScene") is { Passed: false } late) return (late, Cell.None);
        wine.Keys("Return");
        if (Waited(Step, Scenes.Start) is { Passed: false } refused) return (refused, Cell.None);

        // Start, skip the prologue, the 24-floor tower's classic mode.
        wine.Keys("Return", "Right", "Return", "Return");
        if (Waited(Step, Scenes.Tower24) is { Passed: false } notPlaying) return (notPlaying, Cell.None);

        // The opening's two lines, each shown in full by a first press and closed by a second; then up the corridor.
        Thread.Sleep(2000);
        foreach (var _ in Enumerable.Range(0, 4))
        {
            wine.Keys("Return");
            Thread.Sleep(800);
        }
        wine.Keys("Up", "Up", "Up");
        Thread.Sleep(1500);
        wine.Screenshot(Path.Combine(screenshots, "playing.png"));

        // Without /f, taskkill asks the window to close, as its close button does.
        wine.Wine("taskkill", "/im", "youlei.exe");
        var code = game.WaitForExit();
        // A new game starts on the bottom row, and nothing is saved before the window closes.
        var saved = SavedCell();
        return (new(Step, code == 0 && saved.Y > 0, $"exit code {code}; the hero was saved at {saved}"), saved);
    }

    Outcome SecondCopyRefused(RunningProgram first)
    {
        const string Step = "a second start on the same data folder is refused in a box";
        var log = File.ReadAllText(Log);
        using var second = wine.Start(program);
        Thread.Sleep(8000);
        wine.Screenshot(Path.Combine(screenshots, "second-start.png"));
        wine.ClickMiddle();
        wine.Keys("Return");
        var code = second.WaitForExit();
        var untouched = File.ReadAllText(Log).StartsWith(log, StringComparison.Ordinal);
        return new(Step, code == 1 && untouched && !first.HasExited, $"exit code {code}; the first's log {(untouched ? "untouched" : "changed")}");
    }

    Outcome Continued(Cell walked)
    {
        const string Step = "continues the saved game";

        // Wine gives the keyboard back to the game's window some time after the box has gone, and a press before is lost.
        for (var attempt = 0; attempt < 3 && !ReadLog().Contains(PlayLoop.Showing + Scenes.Tower24); attempt++)
        {
            Thread.Sleep(2000);
            wine.Keys("Return");
            Eventually(() => ReadLog().Contains(PlayLoop.Showing + Scenes.Tower24), TimeSpan.FromSeconds(10));
        }
        if (Waited(Step, Scenes.Tower24) is { Passed: false } late) return late;
        Thread.Sleep(1500);
        wine.Screenshot(Path.Combine(screenshots, "continued.png"));
        return new(Step, SavedCell() == walked, $"the hero stands at {SavedCell()}");
    }

    Outcome SessionEnded(RunningProgram game, Cell walked)
    {
        const string Step = "saves when the session ends";
        wine.Keys("Down");
        Thread.Sleep(1500);
        wine.Wine("wineboot", "--end-session");
        var ended = Eventually(() => game.HasExited);
        var saved = SavedCell();
        var heard = ReadLog().Contains("[Window] The session ends");
        return new(Step, ended && heard && saved != walked && saved != Cell.None,
            $"the hero went from {walked} to {saved}; the game {(heard ? "heard" : "did not hear")} of the session's end");
    }

    Outcome Waited(string step, string scene, string? screenshot = null)
    {
        if (!Eventually(() => ReadLog().Contains(PlayLoop.Showing + scene))) return new(step, false, $"{scene} never showed");
        if (screenshot == null) return new(step, true);
        // Wine maps the window some seconds after the game has shown its first scene; before that the desktop is bare.
        Thread.Sleep(6000);
        wine.Screenshot(Path.Combine(screenshots, screenshot));
        return new(step, true, "artifacts/wine/" + screenshot);
    }

    string[] ReadLog()
    {
        try
        {
            using var file = new FileStream(Log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(file).ReadToEnd().Split('\n').Select(line => line.TrimEnd('\r')).ToArray();
        }
        catch (IOException)
        {
            return [];
        }
    }

    Cell SavedCell() =>
        new SaveFiles(new DiskFileSystem(), data, _ => { }).Read(SaveStore.GetSettings(null))?.Get(SaveKeys.Grid, Cell.None) ?? Cell.None;

    static bool Eventually(Func<bool> holds, TimeSpan? patience = null)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < (patience ?? Patience); Thread.Sleep(250))
            if (holds()) return true;
        return false;
    }
}
