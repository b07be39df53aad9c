/*
 * Works the gift screen behind 精灵的眷顾 and checks what the gifts give, how often they can be taken
 * and what they cost in achievements. Each test starts its own game through ScreenStage, presses
 * keys or buttons, and reads the game state or the texts on screen.
 */
namespace Youlei.Tests;

public class GiftTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void EachGiftGivesWhatItsButtonSays(int tower)
    {
        using var game = ScreenStage.Start(tower);
        var before = game.State.HP;
        game.Click("精灵的眷顾");

        // Four gifts are taken, 2000 HP and three, two and one keys, which agrees with the [4]
        // below; the fifth Enter takes none.
        game.Keys(Key.Enter, Key.Down, Key.Enter, Key.Down, Key.Enter, Key.Down, Key.Enter, Key.Down, Key.Enter);

        Assert.Equal((before + 2000, 0), (game.State.HP, game.State.Lock));
        Assert.Equal([3, 2, 1], new[] { Items.YellowKey, Items.BlueKey, Items.RedKey }.Select(key => game.State.Bag![key]));
        Assert.True(game.Shows("精灵的眷顾 [4]"));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void TheLimitSurvivesASaveAndALoad(int tower)
    {
        using var game = ScreenStage.Start(tower);
        game.Click("精灵的眷顾");
        // Nine red keys are taken before the save. After the load the first click gives the tenth
        // and the second is refused, while the blue keys are still given, as each gift has its own
        // limit.
        game.Click("@RedKey", times: 9);
        game.Press(Key.Escape);
        game.SaveInto("save1");
        game.Restart();
        game.ClickThrough("读档", "@save1", "确认读档", "精灵的眷顾");
        Assert.False(game.Shows("已达上限"));

        game.ClickThrough("@RedKey", "@RedKey", "@BlueKeys");

        Assert.Equal((10, 2), (game.State.Bag![Items.RedKey], game.State.Bag[Items.BlueKey]));
        Assert.Contains("只能领取10次", game.Texts);
        Assert.Equal(["红钥匙 +1 (已达上限)"], game.TextsOf("RedKey"));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void AGiftShutsOffTheTwoHarderClassesOfAchievement(int tower)
    {
        using var game = ScreenStage.Start(tower);
        var book = AchievementBook.Of($"{tower}");
        // Tries to add the first achievement of the type that the book does not hold yet; First
        // throws if none is left.
        bool Earns(string type) => book.Add(book.achievementConfig.Values.First(config => config.type == type && !book.Has(config.id)).id);
        // Both classes must be open before the gift, or the refusals below would prove nothing.
        Assert.True(Earns("进阶") && Earns("挑战"));

        game.ClickThrough("精灵的眷顾", "生命 +2000");

        Assert.True(game.Shows("将无法获得【进阶】【挑战】成就"));
        Assert.Equal((true, false, false), (Earns("探索"), Earns("进阶"), Earns("挑战")));
    }

    [Fact]
    public void AnEasyGameIsNotWarnedAboutAchievements()
    {
        using var game = ScreenStage.Start(50, mode: Difficulty.Easy);

        game.Click("精灵的眷顾");

        Assert.True(game.Shows("每个礼物只能领取10次") && !game.Shows("将无法获得"));
    }
}
