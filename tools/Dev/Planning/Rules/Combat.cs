namespace Youlei.Dev;

/// <summary>What fights and steps cost in a given game.</summary>
static class Combat
{
    const int Dragon50 = 20001;

    /// <summary>A monster's figures, which two boss deaths raise in the 24-floor tower.</summary>
    public static Figures StatsOf(GameState game, Thing monster) => game.Tower.Is50 ? monster.Stats
        : Raised(monster, game.Variable(game.Tower.Boss16Slot) != 0, game.Variable(game.Tower.Boss21Slot) != 0);

    public static Figures Raised(Thing monster, bool after16, bool after21) => monster.Id switch
    {
        20008 when after21 => new(60000, 3400, 3000, 343, 390),
        20012 when after21 => new(4999, 2400, 2266, 125, 140),
        20028 when after21 => new(2400, 2612, 2400, 125, 146),
        20049 when after21 => new(30000, 2666, 2666, 166, 166),
        20051 when after21 => new(3000, 2212, 1946, 116, 132),
        20012 when after16 => new(3333, 1200, 1133, 100, 112),
        20028 when after16 => new(1600, 1306, 1200, 100, 117),
        20049 when after16 => new(20000, 1333, 1333, 133, 133),
        20051 when after16 => new(2000, 1106, 973, 93, 106),
        _ => monster.Stats,
    };

    /// <summary>The item that doubles the attack against a monster, or 0.</summary>
    public static int Bane(Thing monster) => !monster.Floor.Tower.Is50 ? 0
        : monster.Id switch { 20008 or 20013 or 20014 => ItemIds.Cross, Dragon50 => ItemIds.Dagger, _ => 0 };

    public static int AttackFactor(GameState game, Thing monster) => game.Item(Bane(monster)) > 0 ? 2 : 1;

    public static bool IgnoresDefence(GameState game, int monsterAtk, double defence) => game.MagicRate > 0 && monsterAtk * game.MagicRate / 100f < defence;

    public static int Special(GameState game, Thing monster) => game.Tower.Is50 ? 0
        : monster.Drain > 0 ? (int)((long)game.Hp * monster.Drain / 100) : monster.Magic;

    /// <summary>Hit points lost in a fight, or -1 when the monster cannot be hurt.</summary>
    public static int Cost(GameState game, Thing monster)
    {
        var stats = StatsOf(game, monster);
        return Damage.Cost(game.Atk * AttackFactor(game, monster), game.Def, stats.Hp, stats.Atk, stats.Def,
            IgnoresDefence(game, stats.Atk, game.Def), Special(game, monster));
    }

    public static bool ShrugsOffBombs(Thing monster) => monster.Id is Dragon50 or 20049 or 20051 or 20057 or 20058 or 20059;

    /// <summary>The monster that squeezes a cell together with <paramref name="squeezer"/>, if any.</summary>
    public static Thing? Partner(FloorState floor, Thing squeezer, int cell) =>
        Board.Beyond(floor.CellOf(squeezer), cell) is >= 0 and var opposite && floor.Top(opposite) is { Squeeze: > 0 } partner ? partner : null;

    /// <summary>About what ending a step on a cell takes from a hero without the divine shield.</summary>
    public static int StepCost(FloorState floor, int cell, int hp)
    {
        var cost = 0;
        foreach (var index in floor.Active & floor.Model.Monsters)
        {
            var monster = floor.Model.Things[index];
            if (monster.Magic + monster.Squeeze == 0 || !Board.Beside(cell).Has(floor.CellOf(monster))) continue;
            cost += monster.Magic;
            if (monster.Squeeze > 0 && Partner(floor, monster, cell)?.Index > index) cost += hp * monster.Squeeze / 100;
        }
        return cost;
    }
}
