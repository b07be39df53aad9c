namespace Youlei.Game;

/// <summary>The score of an "ancient" game, with its working line by line.</summary>
public sealed record EndingScore(int Total, string Working)
{
    const int HpPerPoint = 40;
    const int AtkWeight = 4, DefWeight = 2;
    const int YellowWeight = 10, BlueWeight = 50, RedWeight = 400;

    /// <summary>Attack and defence beyond this count <see cref="MasteryFactor"/> times.</summary>
    const int Mastery = 440;
    const int MasteryFactor = 3;

    /// <summary>The total alone, without the cost of writing its working.</summary>
    /// <param name="tier">The tier of the last boss that was beaten, if 1 to 3.</param>
    public static int Points(int hp, int atk, int def, int yellowKeys, int blueKeys, int redKeys, int tier) =>
        ForHp(hp) + ForStat(atk, AtkWeight) + ForStat(def, DefWeight) + ForKeys(yellowKeys, blueKeys, redKeys) + ForBoss(tier);

    public static EndingScore Of(int hp, int atk, int def, int yellowKeys, int blueKeys, int redKeys, int tier)
    {
        var keys = $"{yellowKeys} x {YellowWeight} + {blueKeys} x {BlueWeight} + {redKeys} x {RedWeight}";
        var working = $"生命得分：{hp} ÷ {HpPerPoint} = {ForHp(hp)}\n"
            + $"攻击得分：{StatSum(atk, AtkWeight)} = {ForStat(atk, AtkWeight)}\n"
            + $"防御得分：{StatSum(def, DefWeight)} = {ForStat(def, DefWeight)}\n"
            + $"钥匙得分：{keys} = {ForKeys(yellowKeys, blueKeys, redKeys)}\n"
            + $"魔王奖励：+{ForBoss(tier)}\n";
        return new(Points(hp, atk, def, yellowKeys, blueKeys, redKeys, tier), working);
    }

    static int ForHp(int hp) => (int)MathF.Floor(hp / (float)HpPerPoint);

    static int ForStat(int value, int weight) => (Math.Min(value, Mastery) + Math.Max(0, value - Mastery) * MasteryFactor) * weight;

    static int ForKeys(int yellow, int blue, int red) => yellow * YellowWeight + blue * BlueWeight + red * RedWeight;

    static int ForBoss(int tier) => tier switch { 1 => 2000, 2 => 4000, 3 => 8000, _ => 0 };

    static string StatSum(int value, int weight) =>
        value <= Mastery ? $"{value} x {weight}" : $"{Mastery} x {weight} + {value - Mastery} x {weight * MasteryFactor}";
}
