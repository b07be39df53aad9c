/*
 * Runs the plan command: it splits the arguments, reads the plan, finds a game with one of three
 * kinds of player, and replays it to get the report and the route's lines. The replayed game, not
 * the found one, decides the summary and the exit code. Options that Run does not take out for
 * itself are laid over the plan as its keys.
 */
namespace Youlei.Dev;

/// <summary><c>./dev plan</c>: searches a tower for a route, as docs/content.md describes.</summary>
public static class PlanCommand
{
    /// <summary>
    /// These options take no value; any other option takes the argument after it.
    /// </summary>
    static readonly string[] Switches = ["careless", "thorough", "hasty", "trace"];

    /// <summary>Gives 0 when the route is all that the plan asks for.</summary>
    public static int Run(string[] arguments)
    {
        using var bench = new Workbench();
        return Run(arguments, bench.Package, Console.Out);
    }

    public static int Run(string[] arguments, AssetPackage package, TextWriter output)
    {
        var (words, options) = Split(arguments);
        // Removed here so that they do not reach ReadPlan as keys of the plan.
        var (careless, trace) = (options.Remove("careless"), options.Remove("trace"));
        Manner? manner = options.Remove("thorough") ? Manner.Thorough : options.Remove("hasty") ? Manner.Hasty : null;
        options.Remove("out", out var routeFile);
        try
        {
            var plan = new PlanFile(ReadPlan(words, options), package);
            var goal = plan.Goal;
            // Careless comes before a manner, and the full search runs only when neither is given.
            // Only that search can report debts or a dead end.
            var (found, debts, deadEnd) = careless ? new(CarelessPlayer.Climb(goal), [])
                : manner is { } plain ? new(PlainPlayer.Climb(goal, plain), [])
                : Planner.Search(goal, plan.Effort, output.WriteLine);
            var replay = new Replay(goal, found);
            // Finishing is not enough: a route that ends with a shortfall still gives 1.
            var succeeded = goal.IsFinished(replay.Last) && goal.Shortfall(replay.Last) == 0;
            var summary = Report.Summary(goal, replay.Last);
            // The report is gathered whole before a line is printed. The summary closes it and
            // also heads the route file.
            IEnumerable<string> report = [.. trace ? Report.Trace(replay) : [], .. Report.Table(replay), .. Report.Notes(replay), summary];
            foreach (var line in report) output.WriteLine(line);
            if (deadEnd is { Loans: > 0 }) output.WriteLine($"Even with borrowed strength: {Report.Summary(goal, deadEnd)}");
            if (manner != null && !goal.IsFinished(replay.Last)) output.WriteLine($"Stopped {new Obstacle(goal, replay.Last).Blocker()}");
            // For an unfinished route, the obstacle is described from the dead end if the search
            // gave one, otherwise from where the replay stopped.
            foreach (var line in goal.IsFinished(replay.Last) ? [] : new Obstacle(goal, deadEnd ?? replay.Last).Describe()) output.WriteLine(line);
            var lacks = string.Join(", ", debts.Select(debt => $"{debt.Hp:0} HP on floor {debt.Floor}"));
            if (debts.Count > 0) output.WriteLine($"The best whole route lacks about: {lacks}");
            // The route is written even when it fails the goal, so the exit code has to be checked
            // as well.
            if (routeFile != null) File.WriteAllText(routeFile, $"# Written by ./dev plan: {summary}\n{string.Join('\n', replay.Route.Lines)}\n");
            return succeeded ? 0 : 1;
        }
        catch (ContentException fault)
        {
            output.WriteLine(fault.Message);
            return 1;
        }
    }

    static (List<string> Words, Dictionary<string, string> Options) Split(string[] arguments)
    {
        List<string> words = [];
        Dictionary<string, string> options = [];
        for (var i = 0; i < arguments.Length; i++)
        {
            if (!arguments[i].StartsWith("--")) words.Add(arguments[i]);
            else if (Switches.Contains(arguments[i][2..])) options[arguments[i][2..]] = "";
            else options[arguments[i][2..]] = ++i < arguments.Length ? arguments[i] : throw new UsageException();
        }
        return (words, options);
    }

    // An option is a key of the plan, with its value in YAML.
    static DataNode ReadPlan(List<string> words, Dictionary<string, string> options)
    {
        const string Origin = "command line";
        // A single word that names an existing file is the plan itself. Otherwise the words are a
        // tower and perhaps a mode: "50 ancient" becomes { tower: 50, mode: ancient }, and "24"
        // alone gets classic.
        var plan = words switch
        {
            [var file] when File.Exists(file) => DataNode.Parse(File.ReadAllText(file), file),
            ["24" or "50", ..] and { Count: <= 2 } =>
                DataNode.Parse($"{{ tower: {words[0]}, mode: {words.ElementAtOrDefault(1) ?? "classic"} }}", Origin),
            _ => throw new UsageException(),
        };
        return plan.Overlaid(plan.Map(options.Select(option => KeyValuePair.Create(option.Key, DataNode.Parse(option.Value, Origin)))));
    }
}
