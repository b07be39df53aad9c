namespace Youlei.Dev;

/// <summary>
/// Takes down what a move does to the hero's figures instead of doing it. The hero of such a game can pay for anything and
/// cannot lose, so the move succeeds whenever the world allows it.
/// </summary>
sealed class Ledger
{
    const int Plenty = 1_000_000;

    // Attack and defence stay low so that no limit of the goal keeps an item lying.
    const int Strength = 100;

    readonly List<Effect> effects = [];

    public Purse Paid { get; private set; }
    public Purse Taken { get; private set; }

    /// <summary>What the goal asks of the figures before and after the move.</summary>
    public List<Condition> Before { get; } = [];
    public List<Condition> After { get; } = [];

    /// <summary>The moves by which the shops were opened.</summary>
    public Dictionary<int, Move> Vendors { get; } = [];

    public static void Endow(GameState game)
    {
        game.Hp = game.Gold = game.Exp = game.Yellow = game.Blue = game.Red = Plenty;
        (game.Atk, game.Def, game.Level) = (Strength, Strength, 1);
    }

    public void Add(GameState game, Effect effect)
    {
        Balance(game);
        effects.Add(effect);
    }

    /// <summary>Takes down the plain gains and payments since the last entry.</summary>
    public void Balance(GameState game)
    {
        var gain = new Effect(EffectKind.Gain, new(game.Hp - Plenty, game.Atk - Strength, game.Def - Strength, 0, 0), game.Level - 1);
        if (gain != default) effects.Add(gain);
        var purse = Purse.Of(game);
        Endow(game);
        (Paid, Taken) = (Paid + Purse.Of(game).Above(purse), Taken + purse.Above(Purse.Of(game)));
    }

    public Effect[] Effects => [.. effects];

    public void Clear()
    {
        effects.Clear();
        Before.Clear();
        After.Clear();
        (Paid, Taken) = (default, default);
    }
}
