namespace Youlei.Dev;

/// <summary>The long versions of the trials that show that nothing is lost. The tests run short ones.</summary>
static class EndureCommand
{
    static readonly (string Name, int Count, Func<int, string> Run)[] Trials =
    [
        ("kills", 200, count => string.Join("; ", Walkthrough.Classics.Select(route => KillTrial.Run(route, count)))),
        ("disk", int.MaxValue, count => OnEachRoute(Walkthrough.Mains, route => DiskTrial.Run(route, count))),
        ("damage", 10_000, count => DamageTrial.Run(Walkthrough.SavesAlong(Walkthrough.Classics), count)),
        ("random", 1_000_000, count => RandomPlay.Run(Walkthrough.SavesAlong(Walkthrough.Mains), count)),
        ("reload", int.MaxValue, count => OnEachRoute(Walkthrough.Mains, route => ReloadTrial.Run(route, count))),
    ];

    /// <summary>Whether the cases done so far are shown as they go, for a trial that is stopped before its end.</summary>
    static bool showProgress;

    public static int Run(string[] arguments)
    {
        showProgress = true;
        var chosen = Trials.Where(trial => arguments is [] || trial.Name == arguments[0]).ToArray();
        var count = 0;
        if (chosen is [] || arguments.Length > 2 || arguments is [_, var given] && !int.TryParse(given, out count)) throw new UsageException();
        foreach (var (name, usual, run) in chosen) Console.WriteLine($"ok    {name,-7} {run(count > 0 ? count : usual)}");
        return 0;
    }

    /// <summary>Runs numbered cases side by side. The first that fails ends the trial, under its number.</summary>
    public static void Cases(int count, Action<int> run)
    {
        DriverException? first = null;
        var (done, step) = (0, Math.Max(1, count / 100));
        Parallel.For(0, count, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, (number, loop) =>
        {
            try
            {
                run(number);
                if (Interlocked.Increment(ref done) % step == 0 && showProgress) Console.Error.WriteLine($"{done} of {count} cases done");
            }
            catch (DriverException failure)
            {
                first ??= new DriverException($"case {number}: {failure.Message}\n{failure.InnerException}", failure.InnerException);
                loop.Stop();
            }
        });
        if (first != null) throw first;
    }

    public static void Require(bool holds, string otherwise)
    {
        if (!holds) throw new DriverException(otherwise);
    }

    static string OnEachRoute(IReadOnlyList<string> routes, Func<string, string> run)
    {
        var results = new string[routes.Count];
        Cases(routes.Count, index => results[index] = run(routes[index]));
        return string.Join("; ", results);
    }
}
