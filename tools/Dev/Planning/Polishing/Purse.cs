namespace Youlei.Dev;

/// <summary>Gold, experience and the three keys.</summary>
readonly record struct Purse(int Gold, int Exp, int Yellow, int Blue, int Red)
{
    public static Purse Of(GameState game) => new(game.Gold, game.Exp, game.Yellow, game.Blue, game.Red);

    public static Purse operator +(Purse a, Purse b) => new(a.Gold + b.Gold, a.Exp + b.Exp, a.Yellow + b.Yellow, a.Blue + b.Blue, a.Red + b.Red);

    /// <summary>By how much each part exceeds the other's, or 0.</summary>
    public Purse Above(Purse other) =>
        new(Excess(Gold, other.Gold), Excess(Exp, other.Exp), Excess(Yellow, other.Yellow), Excess(Blue, other.Blue), Excess(Red, other.Red));

    static int Excess(int own, int other) => Math.Max(0, own - other);
}
