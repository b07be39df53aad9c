namespace Youlei.Dev;

/// <summary>A game's worth in hit points, in the parts that different players weigh differently.</summary>
readonly record struct Worth(double Life, double Keys, double Rest)
{
    public double Total => Life + Keys + Rest;
}

/// <summary>
/// What everything is worth, in hit points, for one stage of the climb. The bare factors were found by trial and are no
/// rules of the game: changing one changes the route that a plan gives, and no route that has been written.
/// </summary>
sealed class Prices
{
    const int FloorsAround = 5;

    // One hit point would not show in a figure such as the score.
    const int HpProbe = 40;
    static readonly double[] KeyRarity = [1, 3, 8];

    readonly Outlook outlook;
    readonly Temper temper;
    readonly double[] keys = new double[3], keyCeilings = [double.MaxValue, double.MaxValue, double.MaxValue];
    readonly List<(Func<GameState, double> Figure, double Weight)> aims = [];
    readonly Dictionary<ulong, Survey> surveys = [];
    readonly double tilt, hp, atk, def, level;
    readonly double[] keyAims = new double[3];
    double gold, exp;

    /// <param name="game">A good game at the start of the stage.</param>
    /// <param name="desperate">The way on was not found at the usual prices, so the story is followed at any cost.</param>
    public Prices(Play play, GameState game, Temper temper, bool desperate)
    {
        (Play, Game, this.temper, Desperate) = (play, game, temper, desperate);
        outlook = new(game, temper.Foresight);
        var (atkStep, defStep) = (1 + game.Atk / 40, 1 + game.Def / 40);
        atk = temper.Power * (outlook.Burden(game) - outlook.Burden(game, atkStep, 0)) / atkStep;
        def = temper.Power * (outlook.Burden(game) - outlook.Burden(game, 0, defStep)) / defStep;
        tilt = atk * (temper.Attack - 1);
        (hp, atk) = (1, atk + tilt);
        PriceMoney();

        var lowestAround = Math.Min(game.Frontier.Index - 1, game.Tower.Floors.Length - FloorsAround);
        var around = game.Tower.Floors.Skip(lowestAround).Take(FloorsAround).SelectMany(floor => floor.Things).ToList();
        Unit = 20 + around.Where(thing => thing.Kind == EntityKind.Item && thing.Id <= 0).Sum(item => Loot(item, later: false)) / FloorsAround;
        PriceKeys(around);

        AddAims();
        hp += AimGain(probe => probe.Hp += HpProbe) / HpProbe;
        (atk, def, level) = (atk + AimGain(probe => probe.Atk++), def + AimGain(probe => probe.Def++), AimGain(probe => probe.Level++));
        for (var colour = 0; colour < keys.Length; colour++) keyAims[colour] = AimGain(probe => probe.AddItem(Items.YellowKey + colour, 1));
        PriceMoney();
        for (var colour = 0; colour < keys.Length && !game.Tower.Is50 && Shops.IsKnown(game, Shops24.KeySeller); colour++)
            keyCeilings[colour] = 0.9 * gold * Shops.Offer(game.Tower, Shops24.KeySeller, colour, 0).Gold;
    }

    public Play Play { get; }
    public GameState Game { get; }
    public bool Desperate { get; }

    /// <summary>About what lies on one floor.</summary>
    public double Unit { get; }

    public double Curiosity => Unit * (Desperate ? 5 : 0.2 * temper.Curiosity);
    public double Tool => Unit * 0.6 * temper.Tools;

    /// <param name="withLeftovers">Whether what is left on floors out of the zone still counts.</param>
    public Worth Of(GameState game, bool withLeftovers)
    {
        var cushion = 0.3 * Unit;
        var rest = tilt * game.Atk - temper.Power * outlook.Burden(game) + gold * game.Gold + exp * game.Exp - Tool * game.Spent + Aims(game);
        foreach (var index in game.Visited)
            rest += withLeftovers || game.Zone.Has(index) ? SurveyOf(game, index).Worth : -SurveyOf(game, index).Missing;
        return new(game.Hp + cushion * Math.Log(1 + game.Hp / cushion), Keys(0, game.Yellow) + Keys(1, game.Blue) + Keys(2, game.Red), rest);
    }

    public Survey SurveyOf(GameState game, int floorIndex)
    {
        var (floor, gear) = (game[floorIndex], Gear.Of(game));
        if (floor.Survey is { } kept && kept.Prices == this && kept.Gear == gear) return kept;
        var key = floor.Hash + (ulong)gear.GetHashCode();
        if (!surveys.TryGetValue(key, out var survey)) surveys[key] = survey = new(this, floor, gear);
        return floor.Survey = survey;
    }

    /// <summary>The price of one more key, or of another item that opens a door.</summary>
    public double Key(int id) => ItemIds.IsKey(id) ? NthKey(id - Items.YellowKey, Math.Max(0, Game.Item(id) - 1)) + keyAims[id - Items.YellowKey] : 0;

    public double FightCost(Thing monster, bool later)
    {
        if (later) return hp * outlook.CostLater(monster, floors: 3);
        var (exact, smooth) = (Combat.Cost(Game, monster), outlook.CostLater(monster, floors: 0));
        return hp * (exact >= 0 ? Math.Min(exact, smooth * 2 + Unit) : smooth);
    }

    /// <summary>What a monster drops or an item gives, taken now or left for later.</summary>
    public double Loot(Thing thing, bool later)
    {
        var haste = later ? temper.Haste : 0;
        var (lasting, money, strength) = (1 - 0.08 * haste, 1 - 0.2 * haste, 1 - 0.4 * haste);
        if (thing.Kind == EntityKind.Monster)
        {
            var drops = Combat.StatsOf(Game, thing);
            return money * (drops.Gold * gold * (Game.Tower.Is50 && Game.Item(Items50.LuckyCoin) > 0 ? 2 : 1) + drops.Exp * exp);
        }
        var (stats, levels) = (thing.Stats, LevelGain.Found(thing.Levels));
        var keysGiven = !Game.Tower.Is50 && thing.Id == Items24.KeyRing
            ? Key(Items.YellowKey) + Key(Items.BlueKey) + Key(Items.RedKey)
            : Key(thing.Id);
        return thing.Count * (lasting * ((stats.Hp + levels.HP) * hp + keysGiven) + money * (stats.Gold * gold + stats.Exp * exp)
            + strength * ((stats.Atk + levels.ATK) * atk + (stats.Def + levels.DEF) * def + levels.Levels * level));
    }

    double NthKey(int colour, int held) => Math.Min(keyCeilings[colour], keys[colour] * (0.35 + 4 / (2.0 + held)));

    double Keys(int colour, int count)
    {
        var sum = 0.0;
        for (var held = 0; held < count; held++) sum += NthKey(colour, held);
        return sum;
    }

    void PriceKeys(List<Thing> around)
    {
        var doors = around.Where(thing => ItemIds.IsKey(thing.KeyId)).Sum(door => KeyRarity[door.KeyId - Items.YellowKey]) / FloorsAround;
        var stillNeeded = Math.Min(1, (Game.Tower.Floors.Length - Game.Frontier.Index) / 5.0);
        var yellow = 0.4 * Unit / Math.Max(3, doors) * stillNeeded;
        (keys[0], keys[1], keys[2]) = (yellow * temper.Yellow, yellow * KeyRarity[1] * temper.Blue, yellow * KeyRarity[2] * temper.Red);
    }

    // Money is worth a little less than the best thing that it buys at a shop known or near.
    void PriceMoney()
    {
        var tower = Game.Tower;
        var purchases = Game.Variable(tower.ShopCountSlot);
        for (var purse = Game.Gold; tower.Is50 && (purse -= Altars.Price(purchases, tower.IsEasy)) >= 0;) purchases++;
        var perPurchase = tower.Is50 ? AimGain(probe => probe.SetVariable(tower.ShopCountSlot, probe.Variable(tower.ShopCountSlot) + 1)) : 0;
        (gold, exp) = (0, 0);
        foreach (var shop in Shops.Of(tower).Where(IsNear))
            for (var row = 0; row < Shops.Rows; row++)
            {
                if (Play.Goal.HoldsRow(Game, shop, row)) continue;
                var offer = Shops.Offer(tower, shop, row, purchases);
                var gain = 0.8 * (offer.Hp * hp + offer.Atk * atk + offer.Def * def + offer.Levels * level + perPurchase);
                if (offer.Gold > 0) gold = Math.Max(gold, temper.Gold * gain / offer.Gold);
                if (offer.Exp > 0) exp = Math.Max(exp, Math.Min(temper.Gold, 1.2) * gain / offer.Exp);
            }
        gold = Math.Max(gold, 0.05);

        // An altar's id is the number of its floor.
        bool IsNear(int shop) => tower.Is50
            ? shop <= Math.Max(Shops.Of(tower)[0], Game.MaxFloor + 2)
            : shop is Shops24.Altar or Shops24.Trainer || Shops.IsKnown(Game, shop) || shop == Shops24.GreatAltar && Game.MaxFloor >= 10;
    }

    void AddAims()
    {
        var goal = Play.Goal;
        if (goal.Maximize is { } sum) AddAim(game => sum.Of(game), temper.Greed);
        foreach (var end in goal.Ends) AddAim(game => -end.Shortfall(game), temper.Greed);
        if (goal.Due(Game)?.Until is { } until) AddAim(game => -until.Shortfall(game), 5);
    }

    // An aim is weighted so that, at a pull of 1, it about doubles the price of the figures that it names.
    void AddAim(Func<GameState, double> figure, double pull)
    {
        var strength = Math.Max((atk + def) / 2, Unit / (10 + Game.Atk / 10.0));
        (Action<GameState> Raise, double Price)[] figures =
        [
            (probe => probe.Hp += HpProbe, HpProbe), (probe => probe.Atk++, strength), (probe => probe.Def++, strength),
            (probe => probe.Level++, 14 * strength), (probe => probe.Gold++, gold), (probe => probe.Unhurt++, Unit / 30),
            (probe => probe.Yellow++, Unit / 8), (probe => probe.Blue++, Unit / 3), (probe => probe.Red++, Unit),
        ];
        var ratios = figures.Select(one => one.Price / Math.Abs(figure(Probe(one.Raise)) - figure(Game))).Where(double.IsFinite).ToList();
        aims.Add((figure, pull * (ratios.Count == 0 ? Unit : Math.Exp(ratios.Average(Math.Log)))));
    }

    double Aims(GameState game)
    {
        var sum = 0.0;
        foreach (var (figure, weight) in aims) sum += weight * figure(game);
        return sum;
    }

    double AimGain(Action<GameState> raise) => Aims(Probe(raise)) - Aims(Game);

    GameState Probe(Action<GameState> raise)
    {
        var probe = Game.Copy();
        raise(probe);
        return probe;
    }
}
