namespace Youlei.Game;

/// <summary>What the four altars give. They share one price, which rises with every purchase at any of them.</summary>
public static class Altars
{
    /// <summary>An altar's id is the number of its floor.</summary>
    public static readonly IReadOnlyDictionary<int, (int Atk, int Def)> Gains =
        new Dictionary<int, (int, int)> { [4] = (2, 4), [12] = (4, 8), [32] = (8, 16), [46] = (10, 20) };

    /// <param name="purchases">Those made so far.</param>
    public static int Price(int purchases, bool isEasy) => 20 + (isEasy ? (purchases + 1) * (purchases - 1) * 8 : purchases * (purchases + 1) * 10);

    public static int HpGain(int purchases) => (purchases + 1) * 100;
}
