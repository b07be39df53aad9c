namespace Youlei.Dev;

/// <summary>Improves a whole route against the goal itself, by simulated annealing. The route that it starts from may be one that loses.</summary>
sealed class Annealer
{
    const double Hottest = 0.06, Coldest = 0.002, TrialsPerMove = 0.35;

    // Until the route first pays its way, the goal hardly counts.
    const double HumbleAmbition = 0.2;
    const int TrialsPerReview = 400, ReviewsPerPlay = 25, LongestDebt = 30;

    // Any route that meets the goal is better than one that falls short of it.
    const double ShortfallPenalty = 1e6;
    const double LowestRate = 1.5, RateDecay = 0.997;

    readonly Goal goal;
    readonly Random random;
    readonly Rehearsal rehearsal;
    readonly Reckoning reckoning;
    readonly Proposals proposals;
    Itinerary route;
    double score;

    // The best route without debts that has not been played yet, and the latest one.
    Itinerary? best, sound;
    double bestMerit = double.NegativeInfinity, soundMerit;
    int reviewsInDebt;
    (int Gold, int Exp) bought;

    Annealer(Goal goal, Rehearsal rehearsal, Itinerary route, int seed)
    {
        (this.goal, this.rehearsal, this.route, random) = (goal, rehearsal, route, new(seed));
        reckoning = new(goal, rehearsal.Opening);
        reckoning.Ambition = HumbleAmbition;
        proposals = new(goal.Tower, rehearsal, random);
        Adopt(route, reckoning.Score(route));
    }

    /// <summary>The best game that has really been played to its end.</summary>
    public GameState? Best { get; private set; }

    /// <summary>Null when the game's moves make no itinerary.</summary>
    public static Annealer? From(Goal goal, GameState found, int seed)
    {
        var rehearsal = new Rehearsal(goal, found.Trail!.InOrder()[0]);
        return rehearsal.Read(found) is { Acts.Length: > 2 } route ? new(goal, rehearsal, route, seed) : null;
    }

    /// <summary>It has a route that will do, and nothing is to be maximized.</summary>
    public bool IsDone => Best != null && goal.Maximize == null && goal.Shortfall(Best) == 0;

    /// <summary>For comparing annealers, whose rates differ: greater is better.</summary>
    public (bool, double) Standing => sound == null ? (false, -Debts().Sum(debt => debt.Hp)) : (true, soundMerit);

    /// <summary>Makes a number of trials while cooling over a part of the way from hot (0) to cold (1).</summary>
    public void Run(long trials, double from, double to)
    {
        var (made, workBefore) = (0L, rehearsal.Work);
        for (var reviews = 1; Spent() < trials && !IsDone; reviews++)
        {
            var heat = Hottest * Math.Pow(Coldest / Hottest, from + (to - from) * Spent() / trials);
            for (var trial = 0; trial < TrialsPerReview; trial++, made++) Try(heat);
            ReviewRates();
            if (reviews % ReviewsPerPlay == 0 && goal.Maximize == null) PlayBest();
        }
        PlayBest();

        double Spent() => made + (rehearsal.Work - workBefore) * TrialsPerMove;
    }

    /// <summary>Goes on from another annealer's route.</summary>
    public void Follow(Annealer leader)
    {
        leader.reckoning.Rates.CopyTo(reckoning.Rates, 0);
        foreach (var (shop, visit) in leader.rehearsal.Vendors) rehearsal.Vendors[shop] = visit;
        (sound, reckoning.Ambition) = (null, leader.reckoning.Ambition);
        Adopt(leader.sound ?? leader.route, reckoning.Score(leader.sound ?? leader.route));
    }

    /// <summary>The present route, played for real as far as it goes.</summary>
    public GameState PlayPresent() => PlayOut(route);

    /// <summary>The floors on which the present route has to borrow, each with about the hit points that it lacks.</summary>
    public List<(int Floor, double Hp)> Debts()
    {
        reckoning.Score(route);
        return [.. route.Acts.Select(act => act.After).DistinctBy(game => game.Progress)
            .Select(game => (Floor: game.Frontier.Number, Hp: reckoning.Debts[game.Progress])).Where(debt => debt.Hp > 0)];
    }

    void Try(double heat)
    {
        // Each kind of change has its share of a hundred.
        var change = random.Next(100) switch
        {
            var share when share < (goal.Tower.Is50 ? 10 : 35) => proposals.ChangePurchases(route, bought),
            < 84 => proposals.Shift(route),
            < 90 => proposals.Drop(route),
            < 92 when goal.Tower.Is50 && goal.Stunts.Has(Awards50.Squeezed) => proposals.SqueezeAgain(route),
            _ => proposals.Add(route),
        };
        if (change is not var (proposed, from, through)) return;
        var least = score + heat * Math.Log(random.NextDouble());
        var guess = reckoning.Score(proposed);

        // Most changes of order change nothing; a few of them keep the route stirred.
        if (guess < least || from >= 0 && guess == score && random.Next(3 + Math.Min(through - from, 200) / 4) > 0) return;
        if (from >= 0)
        {
            if (rehearsal.Confirm(proposed.Acts, from, through) is not { Length: > 2 } acts) return;
            guess = reckoning.Score(proposed = proposed with { Acts = acts });
        }
        if (guess >= least) Adopt(proposed, guess);
    }

    void Adopt(Itinerary accepted, double itsScore)
    {
        (route, score, bought) = (accepted, itsScore, reckoning.Bought);
        if (reckoning.IsInDebt) return;
        (sound, soundMerit, reviewsInDebt) = (accepted, reckoning.Merit, 0);
        var merit = reckoning.Merit - (reckoning.Shortfall > 0 ? ShortfallPenalty : 0);
        if (merit > bestMerit) (best, bestMerit) = (accepted, merit);
    }

    // Borrowing gets dearer where the route keeps doing it, and slowly cheaper elsewhere.
    void ReviewRates()
    {
        reckoning.Score(route);
        var (rise, highest) = sound == null ? (1.02, 100) : (1.1, 1e4);
        for (var height = 0; height < reckoning.Rates.Length; height++)
            reckoning.Rates[height] = Math.Clamp(reckoning.Rates[height] * (reckoning.Debts[height] > 0 ? rise : RateDecay), LowestRate, highest);
        reckoning.Ambition = sound == null ? HumbleAmbition : 1;
        if (reckoning.IsInDebt && sound != null && ++reviewsInDebt > LongestDebt) route = sound;
        Adopt(route, reckoning.Score(route));
    }

    void PlayBest()
    {
        if (best == null) return;
        var game = PlayOut(best);
        best = null;
        if (goal.IsFinished(game) && (Best == null || goal.Merit(game).CompareTo(goal.Merit(Best)) > 0)) Best = game;
    }

    Move Purchase(GameState game, int rowNumber, int times) =>
        rehearsal.WayTo(game, Shops.Of(goal.Tower)[rowNumber / Shops.Rows])! with { Order = (rowNumber % Shops.Rows, times) };

    GameState PlayOut(Itinerary itinerary)
    {
        List<(int Act, int Row)> purchases = [];
        reckoning.OnPurchase = (act, row) => purchases.Add((act, row));
        reckoning.Score(itinerary);
        reckoning.OnPurchase = null;
        var purchasesAfter = purchases.ToLookup(purchase => purchase.Act, purchase => purchase.Row);
        var game = rehearsal.Opening;
        foreach (var (index, act) in itinerary.Acts.Index().Skip(1))
        {
            var orders = purchasesAfter[index].CountBy(row => row).OrderBy(order => order.Key / Shops.Rows)
                .Select(order => Purchase(act.After, order.Key, times: order.Value));
            foreach (var move in orders.Prepend(act.Move))
            {
                if (rehearsal.ForReal.After(game, move) is not { } after) return game;
                game = after;
            }
        }
        return game;
    }
}
