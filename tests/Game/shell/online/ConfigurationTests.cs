/*
 * Checks what the game makes of the reply to appInit2: login state, gems, the review flag, notices
 * and the recommended game. A test scripts the reply before the step that makes the game ask, then
 * reads the account, the LoginInfo save or the screen. A later Configure replaces the earlier
 * reply, and a restart makes the game ask again.
 */
namespace Youlei.Tests;

public sealed class ConfigurationTests : ServerTest
{
    [Fact]
    public void NothingIsSentUntilTheTermsAreAcceptedAndTheyAreAskedOnce()
    {
        Game.Click("不同意");
        Game.ExpectText("需要同意服务协议和隐私协议，才能进入游戏");
        Game.Click("确定");
        Game.Restart();
        Assert.Empty(Server.Requests);

        // Declining was not stored as an answer, so the terms are on screen again and Enter
        // accepts them.
        Game.Press(Key.Enter);
        Assert.Equal(Scenes.Start, Game.App.Scene.Name);
        Game.Restart();
        Assert.Equal(Scenes.Start, Game.App.Scene.Name);
        // Two starts may send the request more than once, so the requests are reduced to distinct
        // device ids; a single one shows that the id outlives the restart.
        Assert.Single(Server.To("appInit2").DistinctBy(request => request["device_id"]));
    }

    /// <summary>
    /// A login without GEM ends at 0 and not at the earlier 50, and login false discards the GEM of
    /// 7 along with the uid. A null userinfo counts as logged out.
    /// </summary>
    [Theory]
    [InlineData("""{"login":true}""", 5, 0)]
    [InlineData("""{"login":true,"GEM":7}""", 5, 7)]
    [InlineData("""{"login":false,"GEM":7}""", 0, 0)]
    [InlineData("null", 0, 0)]
    public void TheServerHasTheLastWordOnLoginAndGems(string userinfo, int uid, int gems)
    {
        Game.LogIn();
        Configure("{}", userinfo);
        Game.Restart();

        Assert.Equal((uid, gems, uid), (Account.uid, Account.GEM, Game.App.Saves.Read("LoginInfo")!.Get("uid", -1)));
        Game.ExpectText(uid == 0 ? "你还没有登录" : "你已经使用[守夜人]登录");
    }

    /// <summary>
    /// A configs or userinfo of the wrong shape is found before anything is applied, so inReview
    /// stays true and the 50 gems remain. A GEM of "many" is found later: by then v has set
    /// inReview to false and the gems are 0, yet the caller hears nothing. A missing userinfo, or
    /// one without login, is a whole reply that logs the player out.
    /// </summary>
    [Theory]
    [InlineData("", true, 5, 50, false)]
    [InlineData("""{"code":1,"configs":{"v":false},"userinfo":{"login":false}}""", true, 5, 50, false)]
    [InlineData("""{"code":0,"userinfo":{"login":false}}""", true, 5, 50, false)]
    [InlineData("""{"code":0,"configs":{"v":false},"userinfo":"none"}""", true, 5, 50, false)]
    [InlineData("""{"code":0,"configs":{"v":false},"userinfo":{"login":true,"GEM":"many"}}""", false, 5, 0, false)]
    [InlineData("""{"code":0,"configs":{"v":false}}""", false, 0, 0, true)]
    [InlineData("""{"code":0,"configs":{},"userinfo":{"GEM":9}}""", true, 0, 0, true)]
    [InlineData("""{"code":0,"configs":{"v":false},"userinfo":{"login":true}}""", false, 5, 0, true)]
    public void AReplyIsAppliedUpToWhereItFailsAndOnlyAWholeOneReachesTheCaller(
        string body, bool inReview, int uid, int gems, bool called)
    {
        Game.LogIn();
        Server.Reply("appInit2", body);
        var configs = new List<ReplyObject>();
        InitConfigs.Instance.DoInit(configs.Add);
        Game.Settle();

        Assert.Equal((inReview, uid, gems, called), (Account.inReview, Account.uid, Account.GEM, configs.Count == 1));
        Assert.Equal(uid == 0 ? "" : Session, Account.sid);
        Assert.Equal(uid, Game.App.Saves.Read("LoginInfo")!.Get("uid", -1));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void ATowerAsksAgain(int tower)
    {
        Game.LogIn();
        // The login has already brought 50 gems, so a balance of 9 can only come from a request
        // made on entering the tower.
        Configure("{}", """{"login":true,"GEM":9}""");
        Game.New(tower, "classic");
        Assert.Equal(9, Account.GEM);
    }

    /// <summary>
    /// updateTips goes before tips, even when it is blank, and its notice stays open after 确定. The
    /// file address shows its notice but opens nothing, and a rec that is no list does not hold the
    /// notice back.
    /// </summary>
    [Theory]
    [InlineData("""{"updateTips":"请更新","updateUrl":"https://a.test/new","tips":"公告"}""", "请更新", "https://a.test/new", true)]
    [InlineData("""{"tips":"公告","tipsUrl":"https://a.test/news"}""", "公告", "https://a.test/news", false)]
    [InlineData("""{"tips":"公告","tipsUrl":"file:///etc/passwd"}""", "公告", null, false)]
    [InlineData("""{"tips":"公告","rec":7}""", "公告", null, false)]
    [InlineData("""{"updateTips":"","tips":"公告"}""", null, null, false)]
    public void NoticesOpenOnlyWebAddresses(string configs, string? notice, string? opened, bool stays)
    {
        Configure(configs);
        Game.Click("同意");
        if (notice != null) Game.ExpectText(notice);

        Assert.Equal(notice != null, Game.TryClick("确定"));
        Assert.Equal(opened, Game.OpenedAddresses.SingleOrDefault()?.ToString());
        Assert.Equal(stays, Game.App.Ui.TopModal != null);
    }

    [Fact]
    public void TheRecommendedIconIsDownloadedUntilItHasBeenCached()
    {
        var picture = new Sprite("icon", 2, 1, [0xff0000ff, 0x8000ff00]);
        Configure($$"""{"rec":[{"name":"别的游戏","icon":"{{Server.Origin}}/icon","url":"https://a.test/game"}]}""");
        Game.Menu();
        // The server has no picture at /icon yet and answers with its default JSON, so the icon
        // stays hidden.
        Assert.Null(Icon());
        Game.Click("别的游戏");
        Assert.Equal("https://a.test/game", Assert.Single(Game.OpenedAddresses).ToString());

        Server.Offer("/icon", picture.Encode());
        for (var visit = 0; visit < 2; visit++)
        {
            Game.Restart();
            Assert.Equal(picture.Pixels, Icon()!.Pixels);
        }
        // One request fails at the menu and one succeeds after the first restart; the second
        // restart takes the picture from the cache.
        Assert.Equal(2, Server.Requests.Count(request => request.Path == "/icon"));
        Assert.NotNull(Game.App.Saves.ReadBytes($"picCaches/{Utils.MD5Encrypt(Server.Origin + "/icon")}.png"));

        Sprite? Icon() =>
            Game.App.Scene.Find("RecGamesIcon")!.Child("GameBtn/icon") is { ActiveSelf: true } icon ? icon.Require<Image>().sprite : null;
    }
}
