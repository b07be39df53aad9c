namespace Youlei.Tests;

public class DamageTests
{
    [Theory]
    [InlineData(10, 10, 50, 20, 1, false, 0, 50, 6, 1, 1, 10)]
    [InlineData(10, 30, 50, 20, 1, true, 0, 100, 6, 1, 1, 20)]

    // Damage dealt once per fight is dealt whatever the attack, so no rise saves it.
    [InlineData(10, 10, 50, 20, 1, false, 100, 150, 6, 1, 1, 10)]
    [InlineData(150, 135, 110, 92, 34, false, 80, 80, 1, 0, 0, 0)]
    [InlineData(10, 10, 50, 20, 12, false, 0, -1, 0, 3, 0, 0)]
    [InlineData(100, 10, 50, 20, 1, false, 0, 0, 1, 0, 0, 0)]
    [InlineData(100, 100, 500, 150, 50, false, 0, 450, 10, 6, 1, 50)]
    [InlineData(200, 100, 500, 150, 50, false, 0, 150, 4, 17, 1, 50)]

    // A long fight, whose threshold a quotient in single precision would put one too low.
    [InlineData(4101, 0, 96000, 6900, 4100, false, 0, 662_393_100, 96000, 1, 48000, 331_200_000)]
    public void ForecastsAFight(int attack, int defence, int hp, int atk, int def, bool magic, int special,
        int cost, int turns, int nextAtk, int nextTurn, int nextCost)
    {
        Assert.Equal(new Forecast(cost, turns, nextAtk, nextTurn, nextCost), Damage.Forecast(attack, defence, hp, atk, def, magic, special));
        Assert.Equal(cost, Damage.Cost(attack, defence, hp, atk, def, magic, special));
    }

    [Fact]
    public void AHopelessFightDoesNotWrapRoundIntoACheapOne() =>
        Assert.Equal(int.MaxValue, Damage.Forecast(4001, 0, 999_999, 9000, 4000, false, 0).Cost);
}
