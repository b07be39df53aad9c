namespace Youlei.Dev;

/// <summary>
/// Takes down what a move does to the hero's figures instead of doing it. The hero of such a game can pay for anything and
/// cannot lose, so the move succeeds whenever the world allows it.
/// </summary>
sealed class Ledger
{
    const int Plenty = 1_000_000;

    readonly List<Effect> effects = [];

    public Purse Paid { get; private set; }
    public Purse Taken { get; private set; }

    /// <summary>What the goal asks of the figures before and after the move.</summary>
    public List<Condition> Before { get; } = [];
    public List<Condition> After { get; } = [];

    /// <summary>The moves by which the shops were opened.</summary>
    public Dictionary<int, Move> Vendors { get; } = [];

    // Attack and defence stay low so that no limit of the goal keeps an item lying.
    public static void Endow(GameState game) =>
        (game.Hp, game.Atk, game.Def, game.Level, game.Gold, game.Exp, game.Yellow, game.Blue, game.Red) = (Plenty, 100, 100, 1, Plenty, Plenty, Plenty, Plenty, Plenty);

    public void Add(GameState game, Effect effect)
    {
        Balance(game);
        effects.Add(effect);
    }

    /// <summary>Takes down the plain gains and payments since the last entry.</summary>
    public void Balance(GameState game)
    {
        var gain = new Effect(EffectKind.Gain, new(game.Hp - Plenty, game.Atk - 100, game.Def - 100, 0, 0), game.Level - 1);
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
