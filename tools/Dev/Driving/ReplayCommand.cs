/*
 * Plays route scripts in parallel, each in a Driver of its own, and prints a line for each as it
 * ends. Play runs a route through Script, which calls RequireFairPlay after its lines, and the
 * routes share one RouteCoverage. A DriverException fails its own route and lets the others go on.
 * The coverage report follows when they have all ended, and the command returns 1 if any failed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Youlei.Dev;

/// <summary>Plays routes side by side, then tells what of the game they left unseen.</summary>
public static class ReplayCommand
{
    const string Suffix = ".route";

    /// <summary>
    /// A missing folder gives an empty array, which Run turns into an exception.
    /// </summary>
    public static string[] AllRoutes() =>
        Directory.Exists(Repository.Routes) ? [.. Directory.GetFiles(Repository.Routes, "*" + Suffix).Order(StringComparer.Ordinal)] : [];

    /// <summary>A route by its path, or by its name in the routes' folder.</summary>
    public static string Find(string route) => File.Exists(route) ? route : Path.Combine(Repository.Routes, Path.ChangeExtension(route, Suffix));

    internal static int Run(string[] arguments) => Run(arguments.Length > 0 ? [.. arguments.Select(Find)] : AllRoutes(), Console.Out) ? 0 : 1;

    public static bool Run(string[] routes, TextWriter output)
    {
        if (routes.Length == 0) throw new DriverException($"there are no routes in {Repository.Routes}");
        output = TextWriter.Synchronized(output);
        var coverage = new RouteCoverage();
        var failures = 0;
        // Hands out one route at a time, so that no thread holds a batch of long routes while
        // others stand idle.
        var oneAtATime = Partitioner.Create(routes, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, route =>
        {
            var name = Path.GetFileNameWithoutExtension(route);
            try
            {
                // Play returns before anything is written, so a failing route prints no ok line.
                output.WriteLine($"ok    {name,-22} {Play(route, coverage)}");
            }
            catch (DriverException failure)
            {
                // Several routes can fail at the same moment on different threads.
                Interlocked.Increment(ref failures);
                output.WriteLine($"FAIL  {name,-22} {failure.Message}");
                if (failure.InnerException != null) Console.Error.WriteLine(failure.InnerException);
            }
        });
        coverage.Report(output);
        return failures == 0;
    }

    // A route is a proof that the tower can be won unaided, so even the first step towards help fails it.
    static void RequireFairPlay(Driver driver, string line)
    {
        if (line.StartsWith("expect")) return;
        if (driver.App.Ui.Elements().Any(IsHelp)) throw new DriverException($"{line}: a route may not use the gifts, the store or a hidden bonus");
    }

    static bool IsHelp(SceneObject element) => element.Get<Window>() is UIGift or UIStore
        || element.Get<TowerDisplay>() is { gmClickTimes: > 0 } or Zorvex_UIMain { debugTimes: > 0 };

    static string Play(string route, RouteCoverage coverage)
    {
        var clock = Stopwatch.StartNew();
        // The Host function is applied at every start, so blocks run after a restart are counted
        // too.
        using var driver = new Driver(new() { WriteLog = (_, _) => { }, Host = host => host with { BlockStarted = coverage.AddBlock } });
        new Script(driver, TextWriter.Null) { LineDone = line => RequireFairPlay(driver, line) }.RunFile(route);
        // Reached only when the whole script has passed: a failed route adds no achievements,
        // though the blocks it ran still count.
        var state = driver.State;
        coverage.AddAchievements(state);
        // The last figure is game time over real time: an hour played in 10 s prints 360 x.
        return $"{state.Ended ?? "-",-4} floor {state.Floor,2}  HP {state.HP,6}  ATK {state.ATK,4}  DEF {state.DEF,4}  "
            + $"{driver.Played:h\\:mm\\:ss} in {clock.Elapsed.TotalSeconds:0.0} s ({driver.Played / clock.Elapsed:0} x)";
    }
}
