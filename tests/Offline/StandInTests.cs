/*
 * Runs account, shop and gift code against the built-in OfflineApi, and checks that its inventions
 * stay away from a remote server. The tests click through a Driver and read the result from the
 * screen and from GlobalData. What must outlive a restart lies in the file system handed to the
 * driver, so a test that inspects or breaks storage keeps hold of that object. RemoteServer takes
 * the place of the network in the last test and records each call.
 */
using System.Text;
using Youlei.Offline;

namespace Youlei.Tests;

public sealed class StandInTests
{
    /// <summary>
    /// Read anew at each use, so a check after a restart or another login sees the current account.
    /// </summary>
    static GlobalData Account => GlobalData.Instance;

    [Fact]
    public void AnAccountLivesItsWholeLifeWithoutAServer()
    {
        var files = new MemoryFileSystem();
        using var game = new Driver(new() { Files = files });
        game.LogIn();
        game.OpenStore();
        game.Click("@GemTab");
        game.Click("看广告");
        game.Wait(5);
        game.Redeem(OfflineApi.GiftCode);
        game.Redeem(OfflineApi.GiftCode);
        Assert.True(game.Shows("已经使用过"));
        // One advertisement and one gift code; the second try with the code added nothing.
        Assert.Equal(120, Account.GEM);

        foreach (var tower in new[] { 24, 50 })
        {
            game.Restart();
            game.New(tower, "classic");
            var keys = Towers.Running!.Bag.GetItem(Items.RedKey);
            game.OpenStore();
            game.Buy("红钥匙");
            Assert.Equal(keys + 1, Towers.Running.Bag.GetItem(Items.RedKey));
        }
        // After two keys and this purchase 10 of the 120 gems are left, too few for another key.
        // The refused purchase costs nothing, as the 10 found after the next login show.
        game.Buy("金币");
        game.Buy("红钥匙");
        Assert.True(game.Shows("魔晶不足"));
        // The session id may not appear in any stored file.
        Assert.DoesNotContain(files.Paths, path => Encoding.UTF8.GetString(files.Read(path)!).Contains(Account.sid));

        game.Restart();
        game.Click("账号管理");
        game.Click("退出登录");
        game.LogIn("路人");
        Assert.Equal(0, Account.GEM);
        game.LogIn();
        Assert.Equal(10, Account.GEM);

        // Kept from before the deletion, since logging in again must create a new account with
        // another uid and no gems.
        var uid = Account.uid;
        game.Run("click 账号管理\nclick 注销账号\nclick 确定\nclick 确定");
        game.LogIn();
        Assert.Equal(0, Account.GEM);
        Assert.NotEqual(uid, Account.uid);
        Assert.DoesNotContain(game.Log, line => line.StartsWith("ERROR"));
    }

    [Fact]
    public async Task TheBuiltInApiRefusesAWrongDigestAndAWrongSession()
    {
        using var game = new Driver();
        game.LogIn();
        Account.sid = "guessed";
        SelfSDK.Instance.UseCdKey(OfflineApi.GiftCode, () => Assert.Fail("it was redeemed"));
        // One frame lets the reply arrive; success would have run the callback and failed the
        // test.
        game.RunFrames(1);
        Assert.True(game.Shows("请先在主界面登录账号"));

        // The digest is made from uid=1 while the query says uid=0, so the two do not match.
        var reply = await new OfflineApi().Send(new HttpCall("/api/storeList", "uid=0&hash=" + Utils.MD5Encrypt("uid=1"), "", int.MaxValue));
        Assert.False(ReplyObject.Parse(Encoding.UTF8.GetString(reply.Body)).Succeeded);
    }

    [Fact]
    public void GemsThatCannotBeStoredAreNotReportedAsGiven()
    {
        var files = new FaultyFileSystem();
        using var game = new Driver(new() { Files = files });
        game.LogIn();
        game.OpenStore();
        // Filled only after the login, so that the gift is the write that fails.
        files.FillDisk();
        game.Redeem(OfflineApi.GiftCode);
        Assert.Equal((true, 0), (game.Shows("无法写入"), Account.GEM));
    }

    [Fact]
    public void NothingMadeUpReachesARealServer()
    {
        var offline = new DriverOptions();
        // Leaves an offline login behind in the options that the second driver is built from, so
        // there is something made up that could leak.
        using (var earlier = new Driver(offline)) earlier.LogIn();
        var server = new RemoteServer();
        using var game = new Driver(offline with
        {
            Settings = offline.Settings.With("apiOrigin", "https://api.test"),
            Host = host => host with { Services = [server, .. host.Services] },
        });

        game.Click("QQ登录");
        game.OpenStore().StoreADShow(1);
        game.Settle();
        Assert.True(game.Shows("登录服务不可用") && game.Shows("广告服务不可用"));

        server.AsksForCheck = true;
        game.Restart();
        Assert.True(game.Shows("防沉迷认证服务不可用"));
        Assert.Null(game.Locate("@PlayButton"));
        // No login request is among the calls: the click on the login button ends in a message
        // without reaching the server.
        Assert.Equal(["appInit2", "storeList", "appInit2"], server.Calls.Select(call => call.Url["https://api.test/api/".Length..]));
        Assert.DoesNotContain(server.Calls, call => call.Form!.Contains("offline"));
    }

    sealed class RemoteServer : IHttpTransport
    {
        public List<HttpCall> Calls { get; } = [];
        public bool AsksForCheck { get; set; }

        public Task<HttpReply> Send(HttpCall call)
        {
            Calls.Add(call);
            // The space between the last two braces is needed, since two in a row would close an
            // interpolation in this kind of string. The brackets keep the colon of the conditional
            // from starting a format.
            var body = $$"""{"code":0,"configs":{"idCardVerify":{{(AsksForCheck ? "true" : "false")}},"idCardVerifyPlatform":"taptap"} }""";
            return Task.FromResult(new HttpReply(HttpState.Finished, 200, Encoding.UTF8.GetBytes(body)));
        }
    }
}
