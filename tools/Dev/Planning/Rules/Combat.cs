namespace Youlei.Dev;

/// <summary>What fights and steps cost in a given game.</summary>
static class Combat
{
    /// <summary>A monster's figures, which two boss deaths raise in the 24-floor tower.</summary>
    public static Figures StatsOf(GameState game, Thing monster)
    {
        var stats = monster.Stats;
        foreach (var (flag, raised) in monster.Promotions)
            if (game.Variable(flag) != 0) stats = raised;
        return stats;
    }

    /// <summary>The item that doubles the attack against a monster, or 0.</summary>
    public static int Bane(Thing monster) => monster.Floor.Tower.Is50 ? Zorvex_BattleManager.BaneOf(monster.Id) : 0;

    public static int AttackFactor(GameState game, Thing monster) => game.Item(Bane(monster)) > 0 ? 2 : 1;

    public static bool IgnoresDefence(GameState game, int monsterAtk, double defence) =>
        game.MagicRate > 0 && monsterAtk * game.MagicRate / 100f < defence;

    public static int Special(GameState game, Thing monster) => game.Tower.Is50 ? 0
        : monster.Drain > 0 ? (int)((long)game.Hp * monster.Drain / 100) : monster.Magic;

    /// <summary>Hit points lost in a fight, or -1 when the monster cannot be hurt.</summary>
    public static int Cost(GameState game, Thing monster) => (int)Effect.Against(game, monster, isAmbush: false).Cost(game);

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
