using System.Diagnostics;

namespace Youlei.Dev;

/// <summary>How hard to search. The same effort gives the same route: its seconds are counted in work, not on a clock.</summary>
sealed record Effort(int Seed, int Width, int Rounds, int Seconds);

/// <summary>The best game found, and where the best attempt lacked hit points if none was finished.</summary>
/// <param name="DeadEnd">Where the search could not get on even with borrowed strength.</param>
sealed record Finding(GameState Game, List<(int Floor, double Hp)> Debts, GameState? DeadEnd = null);

/// <summary>
/// Finds what to do with a beam search, borrowing strength where it must, and then when to do it by annealing. Both run on
/// two threads.
/// </summary>
static class Planner
{
    const int Threads = 2, FruitlessRounds = 3, Laps = 8, TrialsPerSecond = 50_000;
    const double TemperSpread = 0.7;

    // Annealing seldom crosses from a hero who strikes hard to one who cannot be hurt, so each thread starts with one of them.
    static readonly Temper[] FirstTempers = [new(), new() { Attack = 0.4, Foresight = 0.94, Gold = 1.3 }];

    public static Finding Search(Goal goal, Effort effort, Action<string> report)
    {
        var random = new Random(effort.Seed);
        var clock = Stopwatch.StartNew();
        var climbs = Sketch(goal, effort, random, climb => Tell(climb.Best.Loans > 0 ? "sketch with borrowed strength" : "sketch", climb.Best));
        var sketch = climbs[0].Best;
        if (!goal.IsFinished(sketch)) return new(Honest(sketch), [], sketch);
        if (sketch.Loans == 0 && goal.Shortfall(sketch) == 0 && goal.Maximize == null) return new(Honest(sketch), []);

        var starts = climbs.Select(climb => climb.Merit.Rank == climbs[0].Merit.Rank ? climb.Best : sketch);
        var annealers = starts.Select(start => Annealer.From(goal, start, random.Next())).OfType<Annealer>().ToList();
        Polish(annealers, (long)effort.Seconds * TrialsPerSecond);
        var games = annealers.Select(annealer => annealer.Best ?? annealer.PlayPresent()).Append(Honest(sketch)).ToList();
        foreach (var game in games.SkipLast(1).OrderByDescending(goal.Merit).Take(1)) Tell("polished", game);
        var best = games.MaxBy(goal.Merit)!;
        if (goal.IsFinished(best)) return new(best, []);
        return new(best, annealers.Select(annealer => annealer.Debts()).MinBy(debts => debts.Sum(debt => debt.Hp)) ?? []);

        void Tell(string phase, GameState game) => report($"{clock.Elapsed.TotalSeconds,3:0} s, {phase}: {Report.Summary(goal, game)}");

        // The moves as far as they go without the loans.
        GameState Honest(GameState found)
        {
            var (play, game) = (new Play(goal), new GameState(goal.Tower));
            foreach (var move in found.Trail!.InOrder())
            {
                if (play.After(game, move) is not { } after) break;
                game = after;
            }
            return game;
        }
    }

    // After each lap but the first the annealer that is behind takes over the route of the other.
    static void Polish(List<Annealer> annealers, long trials)
    {
        for (var lap = 0; lap < Laps && annealers.Count > 0 && !annealers.Exists(annealer => annealer.IsDone); lap++)
        {
            if (lap > 1 && annealers.MaxBy(annealer => annealer.Standing) is var leader) annealers.Find(other => other != leader)?.Follow(leader!);
            Task.WaitAll(annealers.Select(annealer => Task.Run(() => annealer.Run(trials / Laps, (double)lap / Laps, (lap + 1.0) / Laps))));
        }
    }

    /// <summary>The climbs made, the best first. Further rounds branch from the best so far, until one does all that the story must do.</summary>
    static List<Climb> Sketch(Goal goal, Effort effort, Random random, Action<Climb> report)
    {
        var plays = Enumerable.Range(0, Threads).Select(_ => new Play(goal)).ToArray();
        List<Climb> climbs = [];
        var lastGain = 0;
        for (var round = 0; round < effort.Rounds || MayYetGain(round); round++)
        {
            var earlier = climbs.FirstOrDefault();
            var tries = plays.Select((play, thread) => (
                Play: play,
                Temper: earlier != null ? NextTemper(earlier, random)
                    : effort.Seed == 0 ? FirstTempers[thread]
                    : FirstTempers[thread].Varied(random, TemperSpread),
                From: earlier == null ? 0 : BranchingHeight(earlier, round - lastGain - 1, random))).ToList();
            var running = tries.Select(one => Task.Run(() => new Climb(one.Play, one.Temper, effort.Width, earlier, one.From))).ToList();
            climbs = [.. running.Select(task => task.GetAwaiter().GetResult()).Concat(climbs).OrderByDescending(climb => climb.Merit).Take(Threads)];
            if (!climbs[0].Merit.Rank.Equals(earlier?.Merit.Rank)) lastGain = round;
            if (!climbs[0].Merit.Equals(earlier?.Merit)) report(climbs[0]);
        }
        return climbs;

        bool MayYetGain(int round) => round <= lastGain + FruitlessRounds && effort.Seconds > 0 && !climbs[0].IsComplete;
    }

    // A climb that is stuck goes further back the more often it has failed.
    static int BranchingHeight(Climb earlier, int failures, Random random) =>
        earlier.Best.Progress - 1 - random.Next(earlier.IsComplete ? earlier.Best.Progress + 1 : 4 << Math.Min(4, 2 * failures));

    static Temper NextTemper(Climb earlier, Random random)
    {
        var temper = earlier.Temper.Varied(random, TemperSpread);
        return !earlier.IsComplete ? temper with { Curiosity = Math.Min(30, temper.Curiosity * 3) } : temper;
    }
}
