namespace Youlei.Dev;

/// <summary>A player's leanings: factors on the prices that the search would otherwise work out for itself.</summary>
sealed record Temper
{
    /// <summary>Attack and defence against hit points.</summary>
    public double Power { get; init; } = 1;

    /// <summary>Attack against defence.</summary>
    public double Attack { get; init; } = 1;

    /// <summary>How much each further floor counts.</summary>
    public double Foresight { get; init; } = 0.87;

    public double Gold { get; init; } = 1;
    public double Yellow { get; init; } = 1;
    public double Blue { get; init; } = 1;
    public double Red { get; init; } = 1;
    public double Tools { get; init; } = 1;

    /// <summary>How much is lost by leaving a gain for later.</summary>
    public double Haste { get; init; } = 1;

    /// <summary>The pull of characters, relics and guards.</summary>
    public double Curiosity { get; init; } = 1;

    /// <summary>The pull of what the goal asks for.</summary>
    public double Greed { get; init; } = 1;

    /// <summary>Each leaning changed by chance, by about the factor <c>e</c> to the <paramref name="spread"/>.</summary>
    public Temper Varied(Random random, double spread)
    {
        return new()
        {
            Power = Vary(Power, 1, 0.1, 10),
            Attack = Vary(Attack, 0.5, 0.3, 3),
            Foresight = 1 - Vary(1 - Foresight, 0.7, 0.02, 0.4),
            Gold = Vary(Gold, 0.4, 0.4, 3),
            Yellow = Vary(Yellow, 1, 0.15, 8),
            Blue = Vary(Blue, 1, 0.15, 8),
            Red = Vary(Red, 1, 0.15, 8),
            Tools = Vary(Tools, 1, 0.1, 10),
            Haste = Vary(Haste, 0.8, 0.15, 2.4),
            Curiosity = Vary(Curiosity, 1.5, 0.2, 30),
            Greed = Vary(Greed, 1.5, 0.02, 30),
        };

        double Vary(double value, double share, double least, double most) => random.Next(2) == 0 ? value
            : Math.Clamp(value * Math.Exp(spread * share * 2 * (random.NextDouble() - random.NextDouble())), least, most);
    }
}
