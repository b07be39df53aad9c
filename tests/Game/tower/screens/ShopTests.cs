/*
 * Checks the shops of tower 24, the altars of tower 50 and the quick shop that reopens them from
 * afar. A script given to the clerk opens a shop, the hero gets a measured amount of gold or
 * experience, and clicks or keys buy until the money is short. Altars share the counter
 * SHOP_COUNT, which sets price and gain, and also keep counts of their own. The quick shop needs
 * its fly tool and a shop already visited, so those tests visit one, leave it, hand over the tool
 * and move to floor 2.
 */
namespace Youlei.Tests;

public class ShopTests
{
    /// <summary>
    /// Each row gives exactly one price, so the first click leaves 0 and the second must fail
    /// without changing anything. Experience can buy levels: in shop 3, 100 points give one level
    /// with 1000 HP and 7 attack and defence, and in shop 4, 270 give three.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 25, 0, "1800 10 10 1", "金币不足")]
    [InlineData(1, 1, 25, 0, "1000 14 10 1", "金币不足")]
    [InlineData(2, 2, 100, 0, "1000 10 30 1", "金币不足")]
    [InlineData(3, 0, 0, 100, "2000 17 17 2", "经验不足")]
    [InlineData(3, 1, 0, 30, "1000 15 10 1", "经验不足")]
    [InlineData(4, 0, 0, 270, "4000 30 30 4", "经验不足")]
    public void TheExactPriceBuysOnceAndTheSecondClickIsRefused(int shop, int row, int gold, int exp, string after, string refusal)
    {
        using var game = ScreenStage.Start(24, $"OpenShop({shop})");
        game.SetHero(1000, 10, 10, gold, exp);
        game.AskClerk();

        game.Click("@Button_" + row);
        Assert.False(game.Shows(refusal));
        game.Click("@Button_" + row);

        var state = game.State;
        Assert.Equal((after, 0, 0), ($"{state.HP} {state.ATK} {state.DEF} {state.LEVEL}", state.GOLD, state.EXP));
        Assert.True(game.Shows(refusal));
    }

    [Fact]
    public void KeysAreBoughtAndSoldOneAtATime()
    {
        // The first visit opens shop 5 and leaves Shop5 set, so the second opens shop 6, which
        // buys keys back. Two blue keys cost 50 each and bring 35 each, which gives the 70; the
        // third click finds no key left.
        using var game = ScreenStage.Start(24, "OpenShop(var.Shop5 and 6 or 5)");
        game.SetHero(1000, 10, 10, gold: 100);
        game.AskClerk();
        game.Click("蓝钥匙", times: 2);
        Assert.Equal(("2", 0), (game.TextOf("key2_text"), game.State.GOLD));

        game.Click("离开");
        game.AskClerk();
        game.Click("蓝钥匙", times: 3);

        Assert.Equal(("0", 70), (game.TextOf("key2_text"), game.State.GOLD));
        Assert.True(game.Shows("钥匙不足"));
    }

    /// <summary>
    /// Shop 9 is the unknown one: its panel is lower, but it still opens and can be left, which
    /// releases the lock.
    /// </summary>
    [Theory]
    [InlineData(24, 1, 630)]
    [InlineData(24, 9, 270)]
    [InlineData(50, 4, 640)]
    [InlineData(50, 9, 340)]
    public void ThePanelHoldsItsRowsAndAnUnknownShopCanBeLeft(int tower, int shop, int height)
    {
        using var game = ScreenStage.Start(tower, $"OpenShop({shop})");
        game.AskClerk();
        Assert.Equal(height, game.Element("Shop/GameObject").Size.Y);

        game.Click("离开");

        Assert.Equal(0, game.State.Lock);
    }

    [Theory]
    [InlineData("classic", new[] { 20, 40, 80, 140 })]
    [InlineData("easy", new[] { 12, 20, 44, 84 })]
    public void EveryPurchaseRaisesTheAltarsPriceAtOnce(string mode, int[] prices)
    {
        using var game = ScreenStage.Start(50, "OpenShop(4)", mode);
        // The gold is one short of all four prices. In classic mode 279 - 20 - 40 - 80 leaves 139
        // against a price of 140, so the fourth purchase, attack, is refused and ATK stays 10.
        game.SetHero(1000, 10, 10, gold: prices.Sum() - 1);
        game.AskClerk();

        foreach (var (price, row) in prices.Zip([0, 2, 0, 1]))
        {
            Assert.True(game.Shows($"你若给我 {price} 个金币"));
            game.Click("@Button_" + row);
        }

        Assert.True(game.Shows("金币不足") && game.Shows("生命 + 400"));
        // The life gain grows with the shared count: 100 at the first purchase and 300 at the
        // third make 1400, and the next offer is 400.
        Assert.Equal((1400, 10, 14, prices[^1] - 1), (game.State.HP, game.State.ATK, game.State.DEF, game.State.GOLD));
        game.Expect("SHOP_COUNT=3 Shop_4=3 ShopBuyHP=2 ShopBuyATK=0 ShopBuyDEF=1");

        game.Click("离开");
        // Price and gain must come back from the save and not start again at 20.
        game.SaveAndContinue();
        game.AskClerk();
        Assert.True(game.Shows($"你若给我 {prices[^1]} 个金币") && game.Shows("生命 + 400"));
    }

    [Fact]
    public void AltarsShareTheCountAndReportEachPurchase()
    {
        using var game = ScreenStage.Start(50, "var.SHOP_COUNT = 3 OpenShop(32)");
        List<(int, int)> reported = [];
        EventManager.Instance.AddEventListener(GameEvent.ShopBuy, (int altar, int count) => reported.Add((altar, count)));
        // The -1 marks an opening in the same list, so the single purchase expected below also
        // proves that no OpenShop event was raised.
        EventManager.Instance.AddEventListener(GameEvent.OpenShop, (int altar) => reported.Add((altar, -1)));
        game.SetHero(1000, 10, 10, gold: 140);
        game.AskClerk();

        // Down selects the attack row. With the count preset to 3 the price is 140 and the gain 8,
        // although altar 32 itself has sold nothing yet.
        game.Keys(Key.Down, Key.Enter);

        // Only the story opens an altar to the quick shop.
        game.Expect("ATK=18 GOLD=0 SHOP_COUNT=4 Shop_32=1 Shop_4=0 ShopBuyATK=1 Shop32=false");
        Assert.Equal([(32, 4)], reported);
        Assert.True(game.Shows("你若给我 220 个金币") && game.Shows("攻击 + 8"));
    }

    [Fact]
    public void EachAltarOfTheQuickShopNamesWhatItsWindowOffers()
    {
        // Opening an altar does not unlock it for the quick shop; the script has to set the
        // variable itself.
        using var game = ScreenStage.Start(50, "var.Shop4 = true OpenShop(4)");
        game.AskClerk();
        game.Click("离开");
        game.Give(Items50.FlyTool);
        game.GoTo(2, ScreenStage.ByTheStairs);
        game.Click("快捷商店");

        foreach (var (altar, gain) in Altars.Gains)
            Assert.Equal($"第{altar}层祭坛 (生命、攻+{gain.Atk} 或 防+{gain.Def})", game.TextOf($"Shop{altar}_Button/Text"));

        game.Click("@Shop4_Button");
        Assert.True(game.Shows("生命 + 100") && game.Shows("攻击 + 2") && game.Shows("防御 + 4"));
    }

    [Theory]
    [InlineData(24, Items24.FlyTool, "OpenShop(4)", 1)]
    [InlineData(50, Items50.FlyTool, "var.Shop4 = true OpenShop(4)", 32)]
    public void TheQuickShopOpensOnlyVisitedShops(int tower, int flyTool, string visit, int unvisited)
    {
        using var game = ScreenStage.Start(tower, visit);
        game.AskClerk();
        game.Click("离开");
        game.Give(flyTool);
        game.GoTo(2, ScreenStage.ByTheStairs);
        game.Click("快捷商店");
        // A locked shop is told by its darker text, so comparing the red channel is enough.
        Assert.True(Ink(unvisited).R < Ink(4).R);

        game.Click($"@Shop{unvisited}_Button");
        Assert.True(game.Shows("需要开启该商店后才能使用") && !game.IsOpen<ShopWindow>());
        game.Click("@Shop4_Button");
        // The shop takes the place of the quick shop, so leaving it once must bring the lock back
        // to 0.
        Assert.True(game.IsOpen<ShopWindow>() && !game.IsOpen<QuickShopWindow>());
        game.Click("离开");

        Assert.Equal(0, game.State.Lock);

        Color Ink(int shop) => game.Element($"Shop{shop}_Button/Text").Require<Text>().color;
    }
}
