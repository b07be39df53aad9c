namespace Youlei.Game;

/// <summary>The score of an "ancient" game, with its working line by line.</summary>
public sealed record EndingScore(int Total, string Working)
{
    const int HpPerPoint = 40;

    /// <summary>Attack and defence beyond this count three times.</summary>
    const int Mastery = 440;

    /// <param name="tier">The tier of the last boss that was beaten, if 1 to 3.</param>
    public static EndingScore Of(int hp, int atk, int def, int yellowKeys, int blueKeys, int redKeys, int tier)
    {
        var reward = tier switch { 1 => 2000, 2 => 4000, 3 => 8000, _ => 0 };
        EndingScore[] parts =
        [
            Line($"生命得分：{hp} ÷ {HpPerPoint}", (int)MathF.Floor(hp / (float)HpPerPoint)),
            Stat("攻击得分：", atk, 4),
            Stat("防御得分：", def, 2),
            Line($"钥匙得分：{yellowKeys} x 10 + {blueKeys} x 50 + {redKeys} x 400", yellowKeys * 10 + blueKeys * 50 + redKeys * 400),
            new(reward, $"魔王奖励：+{reward}\n"),
        ];
        return parts.Aggregate((sum, part) => new(sum.Total + part.Total, sum.Working + part.Working));
    }

    static EndingScore Stat(string name, int value, int weight) => value <= Mastery
        ? Line($"{name}{value} x {weight}", value * weight)
        : Line($"{name}{Mastery} x {weight} + {value - Mastery} x {weight * 3}", Mastery * weight + (value - Mastery) * weight * 3);

    static EndingScore Line(string sum, int points) => new(points, $"{sum} = {points}\n");
}
