/*
 * Tests logging in, logging out and deleting an account against a scripted server. A reply is set
 * for a named request before the player's action triggers it. Afterwards the tests look at the
 * message shown, the session held in Account, the stored LoginInfo file and the requests the
 * server received, so that screen, memory, disk and network can be checked against each other.
 */
namespace Youlei.Tests;

public sealed class AccountTests : ServerTest
{
    /// <summary>
    /// An empty reply, or an error without a message, gives the general text, while a message from
    /// the server is shown as it is. The last case reports success but has no uid, so it counts as
    /// failed and its sid is not kept.
    /// </summary>
    [Theory]
    [InlineData("", "登录失败，请重试")]
    [InlineData("""{"code":4}""", "登录失败，请重试")]
    [InlineData("""{"code":4,"msg":"已封禁"}""", "已封禁")]
    [InlineData("""{"code":0,"sid":"s"}""", "登录失败，请过会重试")]
    public void AFailedLoginSaysWhyAndStoresNothing(string reply, string status)
    {
        Server.Reply("appLogin", reply);
        Game.LogIn();

        Assert.Contains(status, Game.Texts);
        Assert.Equal((0, "", ""), (Account.uid, Account.sid, Game.FileText("LoginInfo")));
    }

    [Theory]
    [InlineData(true, "服务器异常, Error")]
    [InlineData(false, "服务器异常, Code: 404")]
    public void ALoginWithoutAReplyIsNoLongerUnderWay(bool refused, string tip)
    {
        Game.Menu();
        // Without a server the connection itself fails; otherwise an answer arrives with status
        // 404. Both must also take down the notice that a login is under way.
        if (refused) Server.Dispose();
        else Server.Reply("appLogin", LoopbackServer.Ok, status: 404);
        Game.LogIn();

        Assert.Equal((true, false, 0), (Game.Shows(tip), Game.Shows("登录中.."), Account.uid));
        Game.ExpectText("登录失败，请过会重试");
    }

    [Fact]
    public void ACancelledLoginSendsNothing()
    {
        Game.Menu();
        Game.Click("QQ登录");
        // Confirming without a nickname only asks for one, so the dialog is still open for Escape
        // to cancel.
        Game.Press(Key.Enter);
        Game.ExpectText("请先输入昵称");
        Game.Press(Key.Escape);

        Assert.Contains("登录失败", Game.Texts);
        Assert.Empty(Server.To("appLogin"));
    }

    [Fact]
    public void LoggingOutKeepsThePlatformsDataAndTellsNobody()
    {
        Game.LogIn();
        var requests = Server.Requests.Count;
        Game.Click("账号管理");
        Game.Click("退出登录");

        var file = Game.App.Saves.Read("LoginInfo")!;
        // The fallbacks -1 and "?" differ from the expected values, so a missing key would fail:
        // the session fields must be there and be empty. Platform and name survive the logout.
        Assert.Equal(
            (0, "", "", "QQ", "守夜人"),
            (file.Get("uid", -1), file.Get("sid", "?"), file.Get("openid", "?"), file.Get("platform", ""), file.Get("loginName", "")));
        Assert.Equal((0, requests), (Account.GEM, Server.Requests.Count));
        Assert.False(Game.Shows("账号管理"));
    }

    [Fact]
    public void LoggingOutOnAFullDiskStillLeavesNoSessionBehind()
    {
        var disk = new FaultyFileSystem();
        Options = Options with { Files = disk };
        Game.LogIn();
        // Filled after the login, so the session is already stored when the logout has to get rid
        // of it. The restart then shows what the disk still gives back.
        disk.FillDisk();

        Game.ClickThrough("账号管理", "退出登录");
        Game.Restart();
        Game.Menu();

        Assert.Equal((0, ""), (Account.uid, Account.sid));
    }

    [Theory]
    [InlineData(0, LoopbackServer.Ok, "注销账号成功", 0)]
    [InlineData(12, LoopbackServer.Ok, "注销账号成功", 0)]
    [InlineData(0, """{"code":1,"msg":"暂时不能注销"}""", "暂时不能注销", 5)]
    public void DeletionAsksAgainWhileThereAreGems(int gems, string reply, string outcome, int uid)
    {
        Configure("{}", $$"""{"login":true,"GEM":{{gems}}}""");
        Server.Reply("accountDelete", reply);
        Game.LogIn();
        Game.Click("账号管理");
        Game.Click("注销账号");
        Game.Click("确定");
        // With 12 gems the first confirmation sends nothing and brings a second question. Without
        // gems the first one is enough.
        if (gems > 0)
        {
            Game.ExpectText("账号中还有12魔晶未使用，确认要注销账号吗？");
            Assert.Empty(Server.To("accountDelete"));
            Game.Click("确定");
        }
        Game.ExpectText(outcome);
        // A refused deletion leaves the player logged in as 5, with the logout button still
        // visible.
        Assert.Equal((uid, uid != 0), (Account.uid, Game.Shows("退出登录")));
    }

    [Fact]
    public void SecretsFoundInTheClearAreReadAndThenProtected()
    {
        Options.Files.Write(
            "/data/LoginInfo", """{"uid":5,"sid":"clear-sid","loginName":"旧","idCard":"clear-card","idCardName":"clear-name"}"""u8.ToArray());
        Game.Menu();
        Game.ExpectText("你已经使用[旧]登录");
        // Saving rewrites the file that was just read, and none of the three values may then
        // appear in it as plain text.
        SceneManager.Of<SaveLoad>().SaveLoginInfo();
        Assert.DoesNotContain("clear-", Game.FileText("LoginInfo"));

        Game.Restart();
        // The last appInit2 request belongs to the start after the restart, so its sid was read
        // back from the protected file.
        Assert.Equal(("clear-sid", "clear-card", "clear-name"), (Server.To("appInit2")[^1]["sid"], Account.idCard, Account.idCardName));
    }
}
