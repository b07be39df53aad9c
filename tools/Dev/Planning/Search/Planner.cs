using System.Diagnostics;

namespace Youlei.Dev;

/// <summary>How hard to search. The same seed, width and rounds give the same route; the seconds only cut the rounds short.</summary>
sealed record Effort(int Seed, int Width, int Rounds, int Seconds);

/// <summary>Climbs the tower again and again, two tempers at a time, each time branching from the best attempt so far.</summary>
static class Planner
{
    const int Threads = 2;

    public static GameState Search(Goal goal, Effort effort, Action<string> report)
    {
        var random = new Random(effort.Seed);
        var clock = Stopwatch.StartNew();
        var plays = Enumerable.Range(0, Threads).Select(_ => new Play(goal)).ToArray();
        Climb? best = null;
        for (int round = 0, failures = 0; round < effort.Rounds && (best == null || clock.Elapsed.TotalSeconds < effort.Seconds); round++)
        {
            var earlier = best;
            var tries = plays.Select((play, thread) => (
                Play: play,
                Temper: earlier == null && thread == 0 && effort.Seed == 0 ? new() : NextTemper(goal, earlier, random),
                From: BranchingHeight(goal, earlier, failures, random))).ToList();
            var climbs = tries.Select(one => Task.Run(() => new Climb(one.Play, one.Temper, effort.Width, earlier, one.From))).ToList();
            foreach (var climb in climbs.Select(task => task.GetAwaiter().GetResult()))
                if (best == null || climb.Merit.CompareTo(best.Merit) >= 0) best = climb;
            failures = best!.Merit.Equals(earlier?.Merit) ? failures + 1 : 0;
            if (failures == 0) report($"round {round + 1}, {clock.Elapsed.TotalSeconds:0} s: {Report.Summary(goal, best.Best)}");
            if (best.IsSatisfied && goal.Maximize == null) break;
        }
        return best!.Best;
    }

    static Temper NextTemper(Goal goal, Climb? earlier, Random random)
    {
        var temper = (earlier == null || random.Next(6) == 0 ? new() : earlier.Temper).Varied(random, 0.7);
        if (earlier == null || goal.IsFinished(earlier.Best)) return temper;
        if (goal.Maximize != null || goal.WantedAwards.Any) temper = temper with { Greed = temper.Greed * 0.7 };
        return new Obstacle(goal, earlier.Best).MissingKey switch
        {
            ItemIds.YellowKey => temper with { Yellow = Math.Min(8, temper.Yellow * 1.6) },
            ItemIds.BlueKey => temper with { Blue = Math.Min(8, temper.Blue * 1.6) },
            ItemIds.RedKey => temper with { Red = Math.Min(8, temper.Red * 1.6) },
            _ => temper,
        };
    }

    // A climb that is stuck goes further back the more often it has failed.
    static int BranchingHeight(Goal goal, Climb? earlier, int failures, Random random)
    {
        if (earlier == null) return 0;
        var top = earlier.Best.Progress;
        return top - 1 - random.Next(goal.IsFinished(earlier.Best) ? top + 1 : Math.Min(top + 1, 6 << Math.Min(failures, 5)));
    }
}
