using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Youlei.Dev;

/// <summary>
/// Plays routes in the real game and tells, band by band of five floors, how much their fights take from the hero, judged
/// against what the route's difficulty asks. A route is judged unless its plan says <c>tension: false</c>; a route without a
/// plan was written by hand for something else and is not judged either.
/// </summary>
public static class TensionCommand
{
    internal static int Run(string[] arguments)
    {
        var listed = arguments.Contains("--fights");
        string[] routes = [.. arguments.Where(argument => argument != "--fights").Select(ReplayCommand.Find)];
        return Run(routes.Length > 0 ? routes : ReplayCommand.AllRoutes(), Console.Out, listed) ? 0 : 1;
    }

    /// <summary>True when every route played through and met every target that it is judged on.</summary>
    /// <param name="listed">Also lists every fight, in the order fought, after its route's table.</param>
    public static bool Run(string[] routes, TextWriter output, bool listed = false)
    {
        if (routes.Length == 0) throw new DriverException($"there are no routes in {Repository.Routes}");
        output = TextWriter.Synchronized(output);
        var (routesMissing, gamesMissing) = (0, 0);
        var oneAtATime = Partitioner.Create(routes, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, route =>
        {
            var (table, met) = Measure(route, listed);
            if (!met) Interlocked.Increment(ref routesMissing);
            output.Write(table);
            output.Flush();
        });
        var games = routes.Where(File.Exists).Select(Game).OfType<(bool Is50, string Mode)>().Distinct().Order().ToList();
        output.WriteLine("plain players, where they stop (the upper and lower thirds: 17-24 and 1-8, 34-50 and 1-16):");
        output.Flush();
        Parallel.ForEach(games, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, game =>
        {
            var lines = new StringWriter();
            if (!PlainPlayers.Report(game.Is50, game.Mode, lines)) Interlocked.Increment(ref gamesMissing);
            output.Write(lines.ToString());
            output.Flush();
        });
        var allMet = routesMissing + gamesMissing == 0;
        output.WriteLine(allMet ? "Every target is met."
            : $"Routes that fail or miss a target: {routesMissing} of {routes.Length}; games whose plain players miss one: {gamesMissing} of {games.Count}.");
        return allMet;
    }

    static (string Table, bool Met) Measure(string route, bool listed)
    {
        var name = Path.GetFileNameWithoutExtension(route);
        var table = new StringBuilder();
        try
        {
            if (!File.Exists(route)) throw new DriverException($"there is no route {route}");
            var (is50, mode) = Game(route) ?? throw new DriverException($"{Path.GetFileName(route)} starts no new game");
            var judged = IsJudged(route);
            var log = new FightLog();
            using var driver = new Driver(new() { WriteLog = (_, _) => { }, FrameDone = log.AfterFrame });
            new Script(driver, TextWriter.Null).RunFile(route);
            var state = driver.State;
            var bands = BandFights.Of(is50, log.Fights, judged ? Targets.For(mode) : null);
            var end = state.Ended == "win" ? "won" : $"ends on floor {state.Floor}";
            table.AppendLine(CultureInfo.InvariantCulture, $"{name}: {(is50 ? 50 : 24)} {mode}, {end}, {log.Fights.Count} fights{(judged ? "" : ", not judged")}");
            table.AppendLine(bands.Count > 0 ? "  floors     fights   free  median  largest" : "  no fights");
            foreach (var band in bands)
            {
                var verdict = band.Misses.Count > 0 ? "MISSES " + string.Join(", ", band.Misses)
                    : band.Judged ? "ok" : judged ? "the last boss band aside" : "";
                table.AppendLine(FormattableString.Invariant(
                    $"  {band.Band.Name,-9} {band.Count,7} {band.Free,6:0%} {band.Median,7:0.0%} {band.Largest,8:0.0%}  {verdict}").TrimEnd());
            }
            table.AppendLine($"  ({Band.Note(is50)})");
            if (listed) AppendFights(table, log.Fights);
            return (table.ToString(), bands.All(band => band.Met));
        }
        catch (Exception error) when (error is DriverException or ContentException or IOException)
        {
            return ($"{name}: FAIL {error.Message}\n", false);
        }
    }

    // One line a fight: the later a free fight comes after the hero stood higher, the more it is a sweep of a floor left behind.
    static void AppendFights(StringBuilder table, IReadOnlyList<Fight> fights)
    {
        table.AppendLine("  fight  floor  highest  hp before    cost   share  monster");
        foreach (var (fight, number) in fights.Select((fight, index) => (fight, index + 1)))
            table.AppendLine(FormattableString.Invariant(
                $"  {number,5} {fight.Floor,6} {fight.Highest,8} {fight.HpBefore,10} {fight.Cost,7} {fight.Share,7:0.0%}  {fight.Monster}"));
    }

    // The tower and the difficulty come from the route's first new game.
    static (bool Is50, string Mode)? Game(string route)
    {
        foreach (var line in File.ReadLines(route))
            if (line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is ["new", var tower and ("24" or "50"), var mode, ..])
                return (tower == "50", mode);
        return null;
    }

    static bool IsJudged(string route)
    {
        var plan = Path.ChangeExtension(route, ".plan");
        return File.Exists(plan) && (DataNode.Parse(File.ReadAllText(plan), plan)["tension"]?.Bool ?? true);
    }
}
