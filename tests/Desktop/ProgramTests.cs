/*
 * Starts the built program against an Xvfb server, drives it with xdotool and judges it by its
 * output lines, exit code, log and save files. Each test has its own server and data folder, made
 * with the test object and removed in Dispose. Start passes both to the program through
 * environment variables, and most steps wait for a line, a window or a save before going on,
 * because the program runs at its own pace.
 */
using System.Diagnostics;
using Youlei.Desktop;

namespace Youlei.Tests;

/// <summary>The real program, in a process of its own, on a virtual display.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// Start hands this height to the program, so canvas points turned into pixels here match the
    /// window it opens.
    /// </summary>
    static readonly Letterbox Window = Letterbox.OfHeight(720);

    // The build that these tests were built with: artifacts/bin/<project>/<configuration>/.
    static readonly string Program = Path.Combine(
        AppContext.BaseDirectory, "..", "..", "Youlei.Desktop", new DirectoryInfo(AppContext.BaseDirectory).Name, "youlei");

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("youlei-");
    /// <summary>
    /// With -displayfd 1 the server picks a free display number and prints it on its standard
    /// output. With -noreset it does not reset when its last client leaves, as happens between two
    /// starts in one test.
    /// </summary>
    readonly RunningProgram server = new("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset"]);
    readonly string display;

    /// <summary>
    /// Blocks until the number is printed, so no program starts before the server can take it.
    /// </summary>
    public ProgramTests() => display = ":" + server.WaitFor(line => int.TryParse(line, out _));

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
        data.Delete(recursive: true);
    }

    /// <summary>
    /// A test's own pairs come after the defaults, which is how it replaces DISPLAY or the data
    /// folder.
    /// </summary>
    RunningProgram Start(params (string, string?)[] environment) => new(Program, [],
        [
            ("DISPLAY", display), ("WAYLAND_DISPLAY", null), ("YOULEI_DATA_DIR", data.FullName), ("YOULEI_WINDOW_HEIGHT", $"{Window.Height}"),
            .. environment,
        ]);

    /// <summary>
    /// Splits at each space, so no single argument may contain one. A nonzero exit fails the test
    /// and shows the tool's output; otherwise the first line is returned, or an empty string when
    /// there is none.
    /// </summary>
    string Xdotool(string arguments)
    {
        using var tool = new RunningProgram("xdotool", arguments.Split(' '), ("DISPLAY", display));
        Assert.True(tool.WaitForExit() == 0, string.Join('\n', tool.Lines));
        return tool.Lines.FirstOrDefault("");
    }

    void Click(string window, Letterbox box, Vector2 point) =>
        Xdotool($"mousemove --window {window} {(int)box.ToPixels(point).X} {(int)box.ToPixels(point).Y} click 1");

    /// <summary>
    /// Reads the save from disk, past the running program. A missing file or key gives Cell.None,
    /// so a caller can poll before anything has been saved.
    /// </summary>
    Cell SavedCell(string? slot) =>
        new SaveFiles(new DiskFileSystem(), data.FullName, _ => { }).Read(SaveStore.GetSettings(slot))?.Get(SaveKeys.Grid, Cell.None) ?? Cell.None;

    /// <summary>
    /// Tries at once, then every 300 ms, and fails after 60 seconds. The condition may act as well
    /// as look, since it is run again on each try.
    /// </summary>
    static void Eventually(Func<bool> holds)
    {
        for (var clock = Stopwatch.StartNew(); !holds(); Thread.Sleep(300)) Assert.True(clock.Elapsed.TotalSeconds < 60, "it never happened");
    }

    [LinuxFact]
    public void AGameIsContinuedPlayedAndSavedWithTheRealMouseAndKeyboard()
    {
        Vector2 resume, quickSave;
        // Plays in this process on the same data folder to leave a game worth continuing, and
        // notes where the two buttons lie on the canvas. The resume button is located after
        // Restart, when the start scene is showing again.
        using (var earlier = new Driver(new() { Files = new DiskFileSystem(), DataDirectory = data.FullName }))
        {
            earlier.New(24, Difficulty.Classic);
            quickSave = earlier.Locate("快速存档")!.Value;
            earlier.Restart();
            resume = earlier.Locate("继续游戏")!.Value;
        }
        var start = SavedCell(null);

        using var game = Start();
        game.WaitFor(line => line == PlayLoop.Showing + Scenes.Start);
        var window = Xdotool($"search --onlyvisible --pid {game.Id}");
        // Only Xvfb is running, with no window manager to give the window focus, and keys go to
        // the window that has it.
        Xdotool($"windowfocus --sync {window}");
        Click(window, Window, resume);
        game.WaitFor(line => line == PlayLoop.Showing + Scenes.Tower24);

        // In the resized window the button lies elsewhere.
        var resized = new Letterbox(800, 500);
        Xdotool($"windowsize --sync {window} {resized.Width} {resized.Height}");
        // Pressed once, outside the loop, so the player moves exactly one cell. The click is
        // repeated instead, because a save made before the step has finished still holds the old
        // cell.
        Xdotool("key --delay 0 Up");
        Eventually(() =>
        {
            Click(window, resized, quickSave);
            return SavedCell(Slots.Quick24) == start + new Cell(0, 1);
        });

        // With the default save gone, the one read after Terminate can only have been written
        // since, on the way out.
        File.Delete(Path.Combine(data.FullName, SaveFiles.DefaultFile));
        Assert.Equal(0, game.Terminate());
        Assert.Equal(start + new Cell(0, 1), SavedCell(null));
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("ERROR"));

        // Without a sound card, ALSA would say so in lines of its own.
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("ALSA"));
        Assert.Contains(PlayLoop.Showing + Scenes.Tower24, File.ReadAllLines(Path.Combine(data.FullName, LogFile.Name)));
    }

    /// <summary>The windows on the screen whose class matches, the root among them when any does.</summary>
    string[] Windows(string classPattern, bool visible = false)
    {
        using var search = new RunningProgram(
            "xdotool", ["search", .. visible ? ["--onlyvisible"] : Array.Empty<string>(), "--maxdepth", "1", "--class", classPattern], ("DISPLAY", display));
        // The exit code is not checked, unlike in Xdotool, because finding no window is a valid
        // answer here.
        search.WaitForExit();
        return [.. search.Lines];
    }

    /// <summary>
    /// An empty pattern matches any class, so windows without one are found too.
    /// </summary>
    string[] VisibleWindows() => Windows("", visible: true);

    /// <summary>
    /// Answers the box in which a start that failed gives its reason, once it has opened beside the windows before.
    /// SDL gives the box no class and, to xdotool, no name; the game's own window has its class.
    /// </summary>
    void CloseMessageBox(string[] before)
    {
        var box = "";
        // What is left after taking away the earlier windows and those of the game's class is the
        // box. The list of earlier windows must therefore be taken before the program starts.
        Eventually(() => (box = VisibleWindows().Except(before).Except(Windows("youlei")).FirstOrDefault("")) != "");
        Xdotool($"windowfocus --sync {box}");
        Xdotool("key --delay 0 Return");
    }

    [LinuxFact]
    public void WithoutADisplayOrAFontItSaysSoInOneLineAndInABox()
    {
        var cutShort = Path.Combine(data.FullName, "font.ttc");
        // The first 50,000 bytes of an installed font make a file that exists but cannot be used
        // as a font.
        using (var fonts = SystemFonts.Find("")) File.WriteAllBytes(cutShort, File.ReadAllBytes(fonts.MainPath)[..50_000]);

        // Without a usable display there is nowhere to open a box, so the first two cases expect
        // only the printed line.
        foreach (var (variable, value, hint, hasBox) in new (string, string?, string, bool)[]
        {
            ("DISPLAY", null, "DISPLAY", false),
            ("DISPLAY", ":4321", "DISPLAY", false),
            ("YOULEI_FONT", cutShort, "is not a Chinese font file: correct YOULEI_FONT", true),
            ("YOULEI_FONT", Path.Combine(data.FullName, "missing.ttf"), "does not exist: correct YOULEI_FONT", true),
            ("PATH", data.FullName, "fonts-wqy-microhei", true),
        })
        {
            var before = VisibleWindows();
            using var game = Start((variable, value));
            if (hasBox) CloseMessageBox(before);
            Assert.Equal(1, game.WaitForExit());
            Assert.Contains(hint, Assert.Single(game.Lines));
            // The line printed must also stand in the log, marked as an error.
            Assert.Contains("ERROR " + game.Lines[0], File.ReadAllLines(Path.Combine(data.FullName, LogFile.Name)));
        }
    }

    [LinuxFact]
    public void ADataFolderThatCannotKeepSavesStopsTheStartInOneLineAndInABox()
    {
        // A plain file stands where the parent folder should be, so the data folder cannot be
        // created.
        var file = Path.Combine(data.FullName, "file");
        File.WriteAllText(file, "");
        var before = VisibleWindows();
        using var game = Start(("YOULEI_DATA_DIR", Path.Combine(file, "Youlei")));
        CloseMessageBox(before);
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("cannot be written, so no game could be saved", Assert.Single(game.Lines));
    }

    [LinuxFact]
    public void ASecondCopyOnTheSameDataFolderIsRefusedAndTheFirstGoesOn()
    {
        var log = Path.Combine(data.FullName, LogFile.Name);
        using var first = Start();
        first.WaitFor(line => line.StartsWith(PlayLoop.Showing, StringComparison.Ordinal));
        var written = File.ReadAllText(log);
        // Waits for the first copy's window, so that it counts among the earlier windows and is
        // not taken for the box.
        Xdotool($"search --sync --onlyvisible --pid {first.Id}");
        var before = VisibleWindows();

        using (var second = Start())
        {
            CloseMessageBox(before);
            Assert.Equal(1, second.WaitForExit());
            Assert.Contains("already running on the data folder", Assert.Single(second.Lines));
        }
        // The refused copy must leave the log's existing text alone. The first copy may have added
        // to it meanwhile, hence a comparison of the beginning only.
        Assert.StartsWith(written, File.ReadAllText(log));

        // A copy that ends without a word, as a crash would, keeps nobody out.
        first.Dispose();
        using var third = Start();
        third.WaitFor(line => line.StartsWith(PlayLoop.Showing, StringComparison.Ordinal));
    }

    sealed class LinuxFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; on other systems the text is reported as the reason for
        /// skipping.
        /// </summary>
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "needs Xvfb and xdotool";
    }
}
