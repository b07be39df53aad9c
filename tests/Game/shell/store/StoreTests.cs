/*
 * Plays the store's screens against scripted server replies. Each test puts goods on sale with
 * Stock, enters a tower or the menu, opens the store and acts through its buttons, then checks the
 * hero's holdings, the account's gems and the requests that were sent. A list has to be stocked
 * before the store opens, since that is when it is fetched. Tests about timing hold a reply back
 * with a task and release it once the store, the scene or a fight has moved on.
 */
namespace Youlei.Tests;

public sealed class StoreTests : ServerTest
{
    /// <summary>
    /// Stands for each case, as xUnit builds the class anew, until a test replies to storeBuy
    /// itself. The 41 is the 50 gems the account starts with less the 9 that Item charges.
    /// </summary>
    public StoreTests() => Server.Reply("storeBuy", """{"code":0,"GEM":41}""");

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void EveryEffectReachesTheHero(int tower)
    {
        // This list, the tips below and the array from Holdings share one order: index i must mean
        // the same thing in all three.
        string[] effects = ["GOLD", "HP", "ATK", "DEF", "KEY1", "KEY2", "KEY3"];
        string[] tips = ["金币", "生命", "攻击", "防御", "黄钥匙", "蓝钥匙", "红钥匙"];
        // The effect doubles as the description, which is the text that Buy looks for.
        Stock([.. effects.Select(effect => Item(effect, effect))]);
        Game.New(tower, "classic");
        Game.OpenStore();
        Assert.False(Towers.Running!.playerCanMove);

        for (var i = 0; i < effects.Length; i++)
        {
            // A fresh snapshot with only slot i raised by effectNum, 2, so the comparison also
            // catches a purchase that touches any other holding.
            var expected = Holdings();
            expected[i] += 2;
            Game.Buy(effects[i]);
            Assert.Equal(expected, Holdings());
            Game.ExpectText(tips[i] + " +2");
        }
        Assert.Contains("41", Game.Texts);
        Game.Press(Key.Escape);
        Assert.True(Towers.Running.playerCanMove);
    }

    /// <summary>
    /// Outside a tower an item without a hero to receive it is still sold, and a refusal shows the
    /// server's own message. An unknown effect such as LEVEL is turned down before any request goes
    /// out.
    /// </summary>
    [Theory]
    [InlineData("KEY2", """{"code":0}""", "购买成功", 1)]
    [InlineData("", """{"code":0}""", "购买成功", 1)]
    [InlineData("KEY2", """{"code":1,"msg":"魔晶不够"}""", "魔晶不够", 1)]
    [InlineData("LEVEL", """{"code":0}""", "当前版本，不支持购买该商品", 0)]
    public void OutsideTheTowersAPurchaseHasNoEffect(string effect, string reply, string told, int requests)
    {
        // Only a stage list containing "out" is offered here; the second item keeps the default
        // "24|50" and must stay hidden.
        Stock([Item("此处的货", effect, stage: "24|out"), Item("塔里的货", "HP")]);
        Server.Reply("storeBuy", reply);
        Game.Menu();
        Game.OpenStore();
        Game.Buy("此处的货");

        Game.ExpectText(told);
        // The gems stay at 50 because none of these replies carries a GEM figure.
        Assert.Equal((requests, 50, false, false), (Server.To("storeBuy").Length, Account.GEM, Game.Shows("塔里的货"), Game.Shows("+2")));
    }

    /// <summary>
    /// The effect belongs to the game that was running at the purchase: that game gains 2 keys,
    /// while one started in between keeps its opening count.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALateReplyStillPaysTheGameThatBought(bool sameGame)
    {
        var reply = new TaskCompletionSource();
        Stock([Item("钥匙", "KEY2")]);
        Server.Reply("storeBuy", """{"code":0,"GEM":41}""", after: reply.Task);
        Game.New(24, "classic");
        var keys = Towers.Running!.Bag.GetItem(Items.BlueKey);
        Game.OpenStore();
        // The reply cannot come before SetResult, so the test advances by counted frames instead
        // of settling.
        Game.Buy("钥匙", settle: false);
        Game.RunFrames(GameTime.Frames(11));
        Game.Press(Key.Escape, settle: false);
        Game.RunFrames(GameTime.Frames(1));
        Assert.True(Towers.Running.playerCanMove);
        Configure("{}", """{"login":true,"GEM":41}""");
        // Loading the scene replaces the running game while the purchase is still unanswered.
        if (!sameGame) BundleManager.LoadScene(Scenes.Tower24);
        Game.RunFrames(2);

        reply.SetResult();
        Game.Settle();
        Assert.Equal((41, sameGame ? keys + 2 : keys), (Account.GEM, Towers.Running.Bag.GetItem(Items.BlueKey)));
        Assert.False(Game.Shows("购买成功"));
    }

    /// <summary>
    /// The fight costs 50 and the item heals 2: 1000 - 50 + 2 = 952. With 40 the hero falls, and 0
    /// rather than 2 shows that the late payment passes him by.
    /// </summary>
    [Theory]
    [InlineData(1000, 952)]
    [InlineData(40, 0)]
    public void AReplyDuringAFightPaysAfterItAndRevivesNobody(int hp, int left)
    {
        var reply = new TaskCompletionSource();
        Stock([Item("药", "HP")]);
        Server.Reply("storeBuy", """{"code":0,"GEM":41}""", after: reply.Task);
        Options = Options with { Content = new TowerFixture(24).Floor(".. .. .. .. .. .. m1").Content() };
        Game.New(24, "classic");
        Game.Set("HP=" + hp);
        Game.OpenStore();
        Game.Buy("药", settle: false);
        Game.RunFrames(GameTime.Frames(11));
        Game.Press(Key.Escape, seconds: 1, settle: false);
        // The fight is started directly, without a walk to the monster; the enemy has to be set
        // before Go.
        BattleManager.Instance.SetEnemyData(Game.Tower.Map.Foes().Cast<Monster>().Single());
        BattleManager.Instance.Go();

        reply.SetResult();
        // Waits for the reply to be taken in without running a frame, so it arrives while the
        // fight is still going on.
        SpinWait.SpinUntil(() => !Game.App.HasWorkInFlight);
        Game.Settle();

        Assert.Equal(left, Game.State.HP);
    }

    /// <summary>
    /// The permission to show an advert is held back until the store has been told to close;
    /// arriving then, it must not open one.
    /// </summary>
    [Fact]
    public void NoAdvertStartsForAStoreThatIsClosing()
    {
        var reply = new TaskCompletionSource();
        Stock(["""{"id":9,"price":-1,"desc":"广告","stage":"out","limit":1}"""]);
        Server.Reply("storeCheck", """{"code":0,"canShow":true}""", after: reply.Task);
        Game.Menu();
        Game.OpenStore();
        Game.Buy("广告", settle: false);
        Game.Press(Key.Escape, settle: false);

        reply.SetResult();
        SpinWait.SpinUntil(() => !Game.App.HasWorkInFlight);
        Game.Settle();

        Assert.False(Game.Shows("关闭广告"));
    }

    /// <summary>
    /// A limit of 0 skips storeCheck and a limit of 1 asks once, so the limit is also the expected
    /// number of checks. A reply with code 0 but no canShow still refuses, with its msg.
    /// </summary>
    [Theory]
    [InlineData(0, """{"code":0}""", true)]
    [InlineData(1, """{"code":0,"canShow":true}""", true)]
    [InlineData(1, """{"code":0,"msg":"明天再来"}""", false)]
    public void AnAdvertItemIsNeverBoughtAndPaysEvenIfClosedEarly(int limit, string check, bool shown)
    {
        Stock([$$"""{"id":9,"price":-1,"desc":"广告","stage":"out","limit":{{limit}}}"""]);
        Server.Reply("storeCheck", check);
        Server.Reply("storeAdShow", """{"code":0,"GEM":70}""");
        Game.Menu();
        Game.OpenStore();
        Game.Buy("广告");

        // TryClick both tells whether the advert is up and closes it at once; the gems still rise
        // to the 70 of storeAdShow.
        Assert.Equal(shown, Game.TryClick("关闭广告"));
        Game.ExpectText(shown ? "购买成功" : "明天再来");
        Assert.Equal((limit, 0, shown ? 70 : 50), (Server.To("storeCheck").Length, Server.To("storeBuy").Length, Account.GEM));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void RowsFollowTheList(int rows, bool scrolls)
    {
        // The extra text fills the other tab: "iap" feeds GemTab, while the "gem" list that Stock
        // writes feeds NormalTab.
        Stock([.. Enumerable.Repeat("""{"id":1,"price":3,"desc":"货","stage":"out","bonus":15,"image":"../../../etc/passwd"}""", rows)], """
            "iap":[{"id":2,"price":6.5,"priceShow":"¥6.5","gem":60,"desc":"unseen","image":"Sprites/UI/store/gem"},{"id":3,"price":0,"gem":0,"desc":"月卡"}],
            "iap_url":{"text":"更多","url":"https://a.test/more"},
            """);
        Game.Menu();
        var store = Game.OpenStore();
        Game.Click("@GemTab");
        // A row that sells gems is titled by their number, not by its desc; the row with 0 gems
        // falls back on its desc.
        Game.Buy("60 魔晶");
        Assert.Equal([true, false], Rows().Select(row => row.Child("iconItem/icon").ActiveSelf));
        Assert.Same(BundleManager.LoadSprite("Sprites/UI/frame/ListFrame02_n_Red.png"), Rows()[1].Require<Image>().sprite);
        Game.ExpectText("月卡");
        Game.Click("更多");
        Game.Click("@NormalTab");

        // Each row shows its bonus of 15 as one discount label, so counting the labels counts the
        // rows. Three fit, a fourth makes the list scroll.
        Assert.Equal((rows, scrolls), (Game.Texts.Count(text => text == "15% 折扣"), store.normal_scroll.vertical));
        // The image path of these rows leads to no icon, so the icon stays off.
        Assert.DoesNotContain(Rows(), row => row.Child("iconItem/icon").ActiveSelf);
        // Neither the gem purchase nor the link sends the game server anything.
        Assert.Equal(["/api/appInit2", "/api/storeList"], Server.Requests.Select(request => request.Path));
        Assert.Single(Game.OpenedAddresses);

        // Looks the rows up again at each call, because switching tabs changes which are there.
        SceneObject[] Rows() => [.. Game.App.Ui.Elements().Where(element => element.Name == "item")];
    }

    /// <summary>
    /// The list is in turn missing, an array, of the wrong type inside, and refused outright. Tabs
    /// and the close button must work regardless, or the hero would stay locked.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0}""")]
    [InlineData("""{"code":0,"list":[]}""")]
    [InlineData("""{"code":0,"list":{"gem":{}}}""")]
    [InlineData("""{"code":0,"list":{"gem":[{"id":"one"}],"cdkey":3}}""")]
    [InlineData("""{"code":1,"msg":"打烊了"}""")]
    public void AStoreWithoutAUsableListCanStillBeUsedAndLeft(string reply)
    {
        Server.Reply("storeList", reply);
        Game.New(50, "classic");
        Game.OpenStore();
        Game.Click("@GemTab");
        Game.Click("@Bg/Close");
        Assert.True(Towers.Running!.playerCanMove);
    }

    /// <summary>
    /// Tower 0 means the menu. There, goods meant for some tower earn the hint to enter one first;
    /// inside a tower, goods for another tower count as no goods at all.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"help":"帮助"}""", 24, "这里暂时没有商品")]
    [InlineData("""{"code":0,"help":"帮助","list":{"gem":[{"id":1,"price":9,"desc":"货","stage":"24|50"}]}}""", 0, "道具要进入幽垒后才能购买")]
    [InlineData("""{"code":0,"help":"帮助","list":{"gem":[{"id":1,"price":9,"desc":"货","stage":"50"}]}}""", 24, "这里暂时没有商品")]
    [InlineData("""{"code":0,"help":"帮助","list":{"gem":[]}}""", 0, "这里暂时没有商品")]
    public void AnEmptyItemTabIsShownAndSaysWhy(string reply, int tower, string notice)
    {
        Server.Reply("storeList", reply);
        if (tower == 0) Game.Menu();
        else Game.New(tower, "classic");

        var store = Game.OpenStore();

        Assert.Equal((true, false), (store.normal_scroll.Object.ActiveSelf, store.gem_scroll.Object.ActiveSelf));
        Game.ExpectText(notice);
        Game.ExpectText("帮助");
        Game.Click("@GemTab");
        Game.ExpectText("这里暂时没有商品");
    }

    [Fact]
    public void AGiftCodeNeedsALoginAndSixCharacters()
    {
        // Even with no goods, Stock sends the "cdkey" entry that goes with the gift code button.
        Stock([]);
        Game.Menu();
        Game.OpenStore();
        Game.Click("@CdKey");
        Game.ExpectText("请先在主界面登录账号，魔晶与账号绑定");
        Game.Press(Key.Escape);

        Game.LogIn();
        Game.OpenStore();
        Game.Redeem("12345");
        Game.Redeem("123456");
        // Single proves that the five-character code never left the client.
        Assert.Equal("123456", Assert.Single(Server.To("useCdKey"))["cdkey"]);
        Game.ExpectText("礼包码使用成功");
    }

    static string Item(string desc, string effect, string stage = "24|50") =>
        $$"""{"id":1,"price":9,"desc":"{{desc}}","stage":"{{stage}}","effectType":"{{effect}}","effectNum":2,"image":""}""";

    /// <summary>
    /// The extra text goes in ahead of "cdkey", so it must be empty or end with a comma.
    /// </summary>
    void Stock(string[] items, string more = "") =>
        Server.Reply("storeList", $$"""{"code":0,"list":{ {{more}} "cdkey":{"text":"礼包"},"gem":[{{string.Join(',', items)}}] } }""");

    /// <summary>
    /// Needs a running tower. The order is that of the effects in EveryEffectReachesTheHero.
    /// </summary>
    int[] Holdings()
    {
        var (state, bag) = (Game.State, Towers.Running!.Bag);
        return
        [
            state.GOLD!.Value, state.HP!.Value, state.ATK!.Value, state.DEF!.Value, bag.GetItem(Items.YellowKey), bag.GetItem(Items.BlueKey),
            bag.GetItem(Items.RedKey),
        ];
    }
}
