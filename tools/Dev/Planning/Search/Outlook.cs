namespace Youlei.Dev;

/// <summary>What the monsters ahead will cost a hero of given strength, who goes on growing on the way to them.</summary>
sealed class Outlook
{
    const int FloorsAhead = 24;
    const double LeftoverShare = 0.3, FoughtShare = 0.7, TakenShare = 0.75;

    readonly GameState game;
    readonly (Foe Foe, double Weight)[] foes;
    readonly Dictionary<(int, int, bool, bool), double> known = [];
    readonly List<(double Atk, double Def)> growth = [(0, 0)];

    /// <summary>About the most that the hero can pay for one fight.</summary>
    readonly double bearable;

    public Outlook(GameState game, double foresight)
    {
        this.game = game;
        var ahead = game.Tower.Floors.Skip(game.Frontier.Index).Take(FloorsAhead).ToList();
        Grow(ahead);
        var potions = ahead.Take(4).Average(floor => floor.Things.Where(thing => thing.Kind == EntityKind.Item).Sum(item => item.Stats.Hp));
        bearable = Math.Max(game.Hp * 0.5, 2 * potions + 50);

        Dictionary<Foe, double> weights = [];
        foreach (var floor in game.Tower.Floors.Take(game.Frontier.Index).Where(floor => game.Zone.Has(floor.Index))) Add(floor, 1, LeftoverShare);
        for (var distance = 0; distance < ahead.Count; distance++) Add(ahead[distance], distance, FoughtShare * Math.Pow(foresight, distance));
        foes = [.. weights.Select(pair => (pair.Key, pair.Value))];

        void Add(FloorModel floor, int distance, double weight)
        {
            foreach (var monster in Living(floor))
            {
                var foe = new Foe(StatsOf(monster), Combat.Bane(monster), monster.Scripted, Math.Min(distance, growth.Count - 1));
                weights[foe] = weights.GetValueOrDefault(foe) + (monster.Scripted ? weight / FoughtShare : weight);
            }
        }
    }

    /// <summary>The cost of all that is ahead, with the ruinous fights toned down since they will be put off.</summary>
    public double Burden(GameState hero, int moreAtk = 0, int moreDef = 0)
    {
        var key = (Atk: hero.Atk + moreAtk, Def: hero.Def + moreDef, hero.Item(Items50.Cross) > 0, hero.Item(Items50.Dagger) > 0);
        if (known.TryGetValue(key, out var sum)) return sum;
        foreach (var (foe, weight) in foes)
        {
            var (atk, def) = growth[foe.Distance];
            var cost = Cost(foe.Stats, (key.Atk + atk) * (hero.Item(foe.Bane) > 0 ? 2 : 1), key.Def + def);
            var limit = foe.IsBoss ? 3 * bearable : bearable;
            sum += weight * limit * Math.Log(1 + cost / limit);
        }
        return known[key] = sum;
    }

    /// <summary>About what a fight costs the hero of this outlook after some more floors.</summary>
    public double CostLater(Thing monster, int floors)
    {
        var (atk, def) = growth[Math.Min(floors, growth.Count - 1)];
        var cost = Cost(Combat.StatsOf(game, monster), (game.Atk + atk) * Combat.AttackFactor(game, monster), game.Def + def);
        return Math.Min(cost + Combat.Special(game, monster), 30 * bearable);
    }

    // The formula without its steps, going on smoothly where the monster cannot yet be hurt.
    double Cost(Figures monster, double attack, double defence)
    {
        var (blow, least) = (attack - monster.Def, Math.Max(1, monster.Def * 0.03));
        if (blow < least) blow = least * least / (2 * least - blow);
        var hit = Combat.IgnoresDefence(game, monster.Atk, defence) ? monster.Atk : Math.Max(attack > monster.Def ? 0 : 1, monster.Atk - defence);
        return hit * Math.Max(0, monster.Hp / blow - 0.5);
    }

    // A monster that the story can raise will have been raised by the time that the hero is above the boss of floor 16.
    Figures StatsOf(Thing monster) => monster.Promotions is [var first, .., var last] && monster.Floor.Number > Math.Max(16, game.MaxFloor)
        ? (monster.Floor.Number > Floors24.LampRoom ? last : first).Stats
        : Combat.StatsOf(game, monster);

    IEnumerable<Thing> Living(FloorModel floor) => floor.Things.Where(thing => thing.Kind == EntityKind.Monster && game.Exists(thing));

    void Grow(List<FloorModel> ahead)
    {
        double atk = 0, def = 0, gold = game.Gold;
        var purchases = game.Variable(game.Tower.ShopCountSlot);
        foreach (var floor in ahead)
        {
            var items = floor.Things.Where(thing => thing.Kind == EntityKind.Item && game.Exists(thing)).ToList();
            atk += TakenShare * items.Sum(item => item.Count * (item.Stats.Atk + LevelGain.Found(item.Levels).ATK));
            def += TakenShare * items.Sum(item => item.Count * (item.Stats.Def + LevelGain.Found(item.Levels).DEF));
            gold += FoughtShare * Living(floor).Sum(monster => monster.Stats.Gold);
            if (game.Tower.Is50)
            {
                var altar = Shops.Of(game.Tower).LastOrDefault(shop => shop <= floor.Number);
                for (; altar > 0 && Shops.Offer(game.Tower, altar, 1, purchases) is var offer && offer.Gold <= gold; purchases++)
                    (gold, atk, def) = (gold - offer.Gold, atk + offer.Atk * 0.5, def + offer.Atk);
            }
            else if (floor.Number >= 3)
            {
                var bought = 0.08 * (gold + FoughtShare * Living(floor).Sum(monster => monster.Stats.Exp));
                (gold, atk, def) = (0, atk + bought, def + bought);
            }
            growth.Add((atk, def));
        }
    }

    readonly record struct Foe(Figures Stats, int Bane, bool IsBoss, int Distance);
}
