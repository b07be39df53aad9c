/*
 * Plays two roles: without arguments it prints the table, and with Probe.Switch it is the child
 * process that takes one measurement for it. PrintTable first times launches of the bare window
 * and of the shipped program, then has Probe.Run start this command again for each tower's figures
 * and replayed route, and reads them from the child's output. Ratio judges a figure against a
 * multiple of the bare window's and Limit against a fixed bound; both print through Row.
 */
using System.Diagnostics;

namespace Youlei.Dev;

/// <summary>The performance table. A missed target is marked, but fails nothing: the figures depend on the machine.</summary>
static class BenchCommand
{
    /// <summary>
    /// Probe.Median takes sorted[7 / 2], the fourth of seven; an odd number has a true middle.
    /// </summary>
    const int Launches = 7;

    public static int Run(string[] arguments)
    {
        var settings = Settings.Load(Console.Error.WriteLine);
        // The probe patterns are the receiving end of the Probe.Run calls in PrintTable, so a
        // change to one needs the same change at its caller, or the child ends in the default
        // case.
        switch (arguments)
        {
            case []:
                PrintTable(settings);
                break;
            case [Probe.Switch, nameof(BareWindow), var font]:
                new BareWindow(font).Run();
                break;
            case [Probe.Switch, nameof(TowerProbe), var tower]:
                using (var probe = new TowerProbe(int.Parse(tower), settings)) probe.Run();
                break;
            // This case and the next replay the same route and report both figures; PrintTable
            // takes memory from the run with a viewer and speed from the one without.
            case [Probe.Switch, nameof(Figure.Memory), var route]:
                using (var viewer = new Viewer(settings)) Play(route, viewer);
                break;
            case [Probe.Switch, nameof(Figure.Speed), var route]:
                Play(route, null);
                break;
            default:
                throw new UsageException();
        }
        return 0;
    }

    static void PrintTable(Settings settings)
    {
        using var fonts = SystemFonts.Find(settings["font"]);

        // Turn about, so that whatever else the machine is doing weighs on both alike.
        var launches = Enumerable.Range(0, Launches).Select(_ => (Bare: Probe.Run(nameof(BareWindow), fonts.MainPath), Game: TimeLaunch())).ToArray();
        double Bare(Figure figure) => Probe.Median(launches.Select(launch => launch.Bare[figure]));
        var (first, frame, memory) = (Bare(Figure.FirstFrame), Bare(Figure.Frame), Bare(Figure.Memory));
        Console.WriteLine($"bare window: first frame after {first:0} ms, {frame:0.00} ms a frame, {memory:0} MiB");
        Ratio("launch to a usable start menu", Probe.Median(launches.Select(launch => launch.Game)), "ms", first, 2.5);

        foreach (var tower in new[] { Towers.Tower24, Towers.Tower50 })
        {
            Console.WriteLine($"the {tower}-floor tower:");
            var figures = Probe.Run(nameof(TowerProbe), tower);
            // Measured again right after the tower's probe, so that the two frame times compared
            // below come from much the same state of the machine.
            var bareFrame = Probe.Run(nameof(BareWindow), fonts.MainPath)[Figure.Frame];
            Row("a frame of the bare window, just afterwards", bareFrame, "ms");
            Ratio("a frame of the busiest floor, labels on, hero moving", figures[Figure.Frame], "ms", bareFrame, 1.5);
            var whole = figures[Figure.WholeFrame];
            Row("the same when every pixel changes, as in a fade", whole, $"ms = {whole / bareFrame:0.00} x bare");
            Limit("standing still, allocated per frame", figures[Figure.IdleBytes], "bytes", 0);
            Row("standing still, frames that changed and were drawn", figures[Figure.IdleRedraws], "%");
            Limit("a floor change with its autosave, late in the game", figures[Figure.FloorChange], "ms", 8);
            Row("the same to a floor not read before", figures[Figure.FirstVisit], "ms");
            Limit("heap growth over 1,000 floor changes", figures[Figure.Growth], "KiB", 64);
            Limit("opening the list of 103 full slots, to its picture", figures[Figure.SlotList], "ms", 100);

            var route = ReplayCommand.Find($"{tower}-{Difficulty.Classic}");
            Ratio("memory after a whole route", Probe.Run(nameof(Figure.Memory), route)[Figure.Memory], "MiB", memory, 1.5);
            var speed = Probe.Run(nameof(Figure.Speed), route)[Figure.Speed];
            // More is better here, so the row brings its own verdict instead of using Ratio or
            // Limit, which test for "at most".
            Row("a route without a window", speed, "x real time", "at least 200", speed >= 200);
        }
    }

    /// <summary>The program as it ships, for a player who has accepted the terms and has a game to continue.</summary>
    static double TimeLaunch()
    {
        var data = Directory.CreateTempSubdirectory("youlei-bench-");
        try
        {
            // The earlier game is disposed here, before the program starts on the same folder and
            // looks for a game to continue.
            using (var earlier = new Driver(new() { Files = new DiskFileSystem(), DataDirectory = data.FullName }))
                earlier.Run("new 24 classic\nquit");
            using var game = new RunningProgram(Repository.Program, [], ("YOULEI_DATA_DIR", data.FullName), Probe.WindowHeight);
            // The log line that names the start scene ends the wait; Age then counts from the
            // start of the process, as the bare window's first frame does.
            game.WaitFor(line => line == PlayLoop.Showing + Scenes.Start);
            return game.Age.TotalMilliseconds;
        }
        finally
        {
            // The program is disposed when the try block ends, so its folder is deleted only after
            // that.
            data.Delete(recursive: true);
        }
    }

    static void Play(string route, Viewer? viewer)
    {
        // Started before the driver is made, so its start-up counts too: 3600 s played in 12 s
        // gives a speed of 300.
        var clock = Stopwatch.StartNew();
        using var game = new Driver(new() { Viewer = viewer, WriteLog = (_, _) => { } });
        new Script(game, TextWriter.Null).RunFile(route);
        Probe.Report(Figure.Speed, game.Played / clock.Elapsed);
        // Read while the game is still alive, since it is disposed only on return.
        Probe.Report(Figure.Memory, Probe.ResidentMebibytes);
    }

    /// <summary>
    /// With 12 ms against a bare 10 ms and a most of 1.5, the row shows 1.20 x and is ok, as 12 is
    /// within 15.
    /// </summary>
    static void Ratio(string what, double value, string unit, double bare, double most) =>
        Row(what, value, $"{unit} = {value / bare:0.00} x bare", $"at most {most} x", value <= bare * most);

    static void Limit(string what, double value, string unit, double most) => Row(what, value, unit, $"at most {most}", value <= most);

    /// <summary>
    /// Without a target no verdict is printed, whatever met says.
    /// </summary>
    static void Row(string what, double value, string unit, string target = "", bool met = true) =>
        Console.WriteLine($"  {what,-54}{value,9:0.##} {unit,-20}{target,-16}{(target == "" ? "" : met ? "ok" : "MISSED")}".TrimEnd());
}
