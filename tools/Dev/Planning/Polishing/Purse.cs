namespace Youlei.Dev;

/// <summary>Gold, experience and the three keys.</summary>
readonly record struct Purse(int Gold, int Exp, int Yellow, int Blue, int Red)
{
    public static Purse Of(GameState game) => new(game.Gold, game.Exp, game.Yellow, game.Blue, game.Red);

    public static Purse operator +(Purse a, Purse b) => new(a.Gold + b.Gold, a.Exp + b.Exp, a.Yellow + b.Yellow, a.Blue + b.Blue, a.Red + b.Red);

    /// <summary>By how much each part exceeds the other's, or 0.</summary>
    public Purse Above(Purse other) =>
        new(Math.Max(0, Gold - other.Gold), Math.Max(0, Exp - other.Exp), Math.Max(0, Yellow - other.Yellow), Math.Max(0, Blue - other.Blue), Math.Max(0, Red - other.Red));
}
