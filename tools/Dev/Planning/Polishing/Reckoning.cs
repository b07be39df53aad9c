namespace Youlei.Dev;

/// <summary>
/// Works out the hero's figures along an itinerary, with no world to keep, and so a hundred times faster than playing it.
/// What the hero cannot pay is borrowed, at a rate of its own for each stretch of the climb.
/// </summary>
sealed class Reckoning
{
    const int HpPerGold = 40;

    // The rows on sale are the bits of an int, and no tower has this many.
    const int NeverOnSale = 31;
    const double FarMiss = 60, FirstRate = 10, KeyRate = 200, LargestDebt = 5;

    readonly Goal goal;
    readonly GameState opening;
    readonly Offer[] offers;
    readonly int[] keyRows;
    readonly int purchaseGold;
    readonly double purchaseHp, aimPerPurchase;
    readonly double[] nearMisses = new double[Awards50.LastId + 1];
    readonly Dictionary<Condition, double> perPurchase = [];
    (int Gold, int Exp, int KeyGold, int KeysLacking)[] needs = [];
    GameState hero;
    int purchases;

    public Reckoning(Goal goal, GameState opening)
    {
        (this.goal, this.opening, hero) = (goal, opening, opening);
        var tower = goal.Tower;
        offers = [.. Enumerable.Range(0, Shops.Of(tower).Length * Shops.Rows).Select(row => Shops.Offer(tower, row, 0))];
        keyRows = [.. Enumerable.Range(0, 3).Select(colour => tower.Is50 ? NeverOnSale : Shops.RowNumber(tower, Shops24.KeySeller, colour))];

        // About what one purchase at the last shop gives and costs.
        (purchaseHp, purchaseGold) = tower.Is50 ? (2000, 4000) : (4000, 100);
        aimPerPurchase = PerPurchase(game => goal.Maximize?.Of(game) ?? game.Hp);
        Rates = [.. Enumerable.Repeat(FirstRate, tower.Floors.Length + goal.Steps.Count + 1)];
        Debts = new double[Rates.Length];
    }

    /// <summary>The price of a borrowed hit point at each height of the climb.</summary>
    public double[] Rates { get; }

    /// <summary>The weight of the merit against the debts.</summary>
    public double Ambition { get; set; } = 1;

    // What the last itinerary came to.
    public double[] Debts { get; }
    public bool IsInDebt { get; private set; }
    public double Shortfall { get; private set; }
    public (int Gold, int Exp) Bought { get; private set; }

    /// <summary>Its merit before the debts, in purchases at the last shop.</summary>
    public double Merit { get; private set; }

    /// <summary>Told the number of an act and each shop row bought after it.</summary>
    public Action<int, int>? OnPurchase { get; set; }

    /// <summary>The merit less the debts.</summary>
    public double Score(Itinerary route)
    {
        var acts = route.Acts;
        hero = opening.Copy();
        hero.NearMisses = nearMisses;
        Array.Fill(nearMisses, FarMiss);
        Array.Clear(Debts);
        CountNeeds(acts);
        int rows = 0, height = 0, goldQueue = 0, expQueue = 0, keysLacking = 0;
        purchases = 0;
        for (var i = 1; i < acts.Length; i++)
        {
            var (act, need) = (acts[i], needs[i]);
            if (act.AskedBefore != null) Debts[height] += Broken(act.AskedBefore, act.Before);
            (hero.Gold, hero.Exp) = (hero.Gold - act.Paid.Gold - need.KeyGold, hero.Exp - act.Paid.Exp);
            if (hero.Gold < 0 || hero.Exp < 0 || need.KeysLacking > 0)
            {
                Debts[height] += HpPerGold * (Math.Max(0, -hero.Gold) + Math.Max(0, -hero.Exp)) + need.KeysLacking * purchaseHp;
                (hero.Gold, hero.Exp, keysLacking) = (Math.Max(0, hero.Gold), Math.Max(0, hero.Exp), keysLacking + need.KeysLacking);
            }
            foreach (ref readonly var effect in act.Effects.AsSpan())
                if (effect.Apply(hero) is > 0 and var lacking) Debts[height] += Tamed(lacking);
            (hero.Gold, hero.Exp) = (hero.Gold + act.Taken.Gold, hero.Exp + act.Taken.Exp);
            if (goal.Tower.Is50) Awards50.OnGold(hero);
            if (act.AskedAfter != null) Debts[height] += Broken(act.AskedAfter, act.After);
            if (act.Climbs) height = act.After.Progress;
            rows = rows & ~act.RowsChanged | act.Rows & act.RowsChanged;
            for (; goldQueue < route.ForGold.Length && Buy(route.ForGold[goldQueue], rows, i); goldQueue++)
                if (goal.Tower.Is50 && goal.HasLimits) Debts[height] += Broken(goal.Keeps, act.After);
            while (expQueue < route.ForExp.Length && Buy(route.ForExp[expQueue], rows, i)) expQueue++;
        }
        Bought = (goldQueue, expQueue);
        Judge(acts[^1].After, height);
        var debt = KeyRate * keysLacking * purchaseHp;
        for (var i = 0; i < Debts.Length; i++) debt += Debts[i] * Rates[i];
        IsInDebt = debt > 0;
        return Ambition * Merit - debt / purchaseHp;
    }

    // One hopeless fight must not drown out all the others.
    double Tamed(long lacking)
    {
        var limit = LargestDebt * purchaseHp;
        return lacking < limit ? lacking : limit * (1 + Math.Log(lacking / limit));
    }

    // Keys are bought just before their door, and shops never get the money that a later act needs.
    void CountNeeds(Act[] acts)
    {
        if (needs.Length <= acts.Length) needs = new (int, int, int, int)[acts.Length + 100];
        Span<int> keys = [hero.Yellow, hero.Blue, hero.Red];
        var rows = 0;
        for (var i = 1; i < acts.Length; i++)
        {
            var act = acts[i];
            (needs[i].KeyGold, needs[i].KeysLacking) = (0, 0);
            (keys[0], keys[1], keys[2]) = (keys[0] - act.Paid.Yellow, keys[1] - act.Paid.Blue, keys[2] - act.Paid.Red);
            if (keys[0] < 0 || keys[1] < 0 || keys[2] < 0) MakeUpKeys(keys, rows, i);
            (keys[0], keys[1], keys[2]) = (keys[0] + act.Taken.Yellow, keys[1] + act.Taken.Blue, keys[2] + act.Taken.Red);
            rows = rows & ~act.RowsChanged | act.Rows & act.RowsChanged;
        }
        (hero.Yellow, hero.Blue, hero.Red) = (keys[0], keys[1], keys[2]);
        needs[acts.Length] = default;
        for (var i = acts.Length - 1; i > 0; i--)
        {
            var act = acts[i];
            needs[i].Gold = act.Paid.Gold + needs[i].KeyGold + Math.Max(0, needs[i + 1].Gold - act.Taken.Gold);
            needs[i].Exp = act.Paid.Exp + Math.Max(0, needs[i + 1].Exp - act.Taken.Exp);
        }
    }

    /// <summary>Buys the keys that an act lacks, or counts them as borrowed, the rarer ones for more.</summary>
    void MakeUpKeys(Span<int> keys, int rows, int act)
    {
        for (var colour = 0; colour < keys.Length; colour++)
        {
            for (; keys[colour] < 0; keys[colour]++)
            {
                if (!IsOnSale(keyRows[colour], rows))
                {
                    needs[act].KeysLacking += 1 + 3 * colour;
                    continue;
                }
                needs[act].KeyGold += offers[keyRows[colour]].Gold;
                OnPurchase?.Invoke(act - 1, keyRows[colour]);
            }
        }
    }

    static bool IsOnSale(int row, int rows) => (rows >> row & 1) != 0;

    bool Buy(int row, int rows, int act)
    {
        if (!IsOnSale(row, rows)) return false;
        ref var offer = ref offers[row];
        var price = goal.Tower.Is50 ? Altars.Price(purchases, goal.Tower.IsEasy) : offer.Gold;
        if (price > 0 ? hero.Gold - price < needs[act + 1].Gold : hero.Exp - offer.Exp < needs[act + 1].Exp) return false;
        Shops.Settle(hero, row);
        purchases++;
        OnPurchase?.Invoke(act, row);
        return true;
    }

    void Judge(GameState world, int height)
    {
        var last = InWorld(world);
        Debts[height] += purchaseHp * Misses(goal.Keeps, last);
        Shortfall = 10 * (goal.Steps.Count - world.Steps);
        if (last.Ending == Ending.Win) goal.GrantAtEnd(last, onlyWanted: true);
        Shortfall += Misses(goal.Ends, last);
        foreach (var award in goal.Stunts - last.Awards) Shortfall += nearMisses[award];

        // What is left over counts a little, so that there is a slope between one purchase and the next.
        var change = hero.Hp / purchaseHp + (double)hero.Gold / purchaseGold + hero.Exp / 100.0;
        var aim = goal.Maximize == null ? 0 : goal.Maximize.Of(last) / aimPerPurchase;
        Merit = aim - 2 * Shortfall + 0.5 * change;
    }

    // A route that breaks a rule of the plan cannot be played, any more than one that is in debt.
    double Broken(IReadOnlyList<Condition> conditions, GameState world) => purchaseHp * Misses(conditions, InWorld(world));

    double Misses(IReadOnlyList<Condition> conditions, GameState game)
    {
        var sum = 0.0;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Shortfall(game) is > 0 and var miss) sum += 0.2 + miss / Scale(conditions[i]);
        return sum;
    }

    double Scale(Condition condition) =>
        perPurchase.TryGetValue(condition, out var scale) ? scale : perPurchase[condition] = PerPurchase(condition.Lead);

    GameState InWorld(GameState world)
    {
        var game = world.Copy();
        (game.Hp, game.Atk, game.Def, game.Level, game.Gold, game.Exp) = (hero.Hp, hero.Atk, hero.Def, hero.Level, hero.Gold, hero.Exp);
        (game.Yellow, game.Blue, game.Red, game.Unhurt) = (hero.Yellow, hero.Blue, hero.Red, hero.Unhurt);
        game.Awards |= hero.Awards;
        if (goal.Tower.Is50)
            foreach (var slot in goal.Tower.AltarSlots) game.SetVariable(slot, hero.Variable(slot));
        return game;
    }

    // How far one purchase at the last shop, or its worth in keys, moves a figure.
    double PerPurchase(Func<GameState, long> figure)
    {
        var (attack, defence) = goal.Tower.Is50 ? (10, 20) : (20, 20);
        Action<GameState>[] purchasesToTry =
        [
            game => game.Hp += (int)purchaseHp, game => game.Atk += attack, game => game.Def += defence, game => game.Level++,
            game => game.Gold += purchaseGold, game => game.Yellow += 3, game => game.Blue++, game => game.Red++, game => game.Unhurt += 2,
        ];
        return Math.Max(1, purchasesToTry.Max(purchase =>
        {
            var game = opening.Copy();
            purchase(game);
            return Math.Abs(figure(game) - figure(opening));
        }));
    }
}
