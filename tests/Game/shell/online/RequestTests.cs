/*
 * Runs the online operations against the loopback server and checks both directions: the fields
 * and digest that go out, and what good, broken, late or missing replies do to the account, the
 * screen and the log. Operations maps an endpoint's name to the call that sends its request, so a
 * theory can name the endpoint as data. The usual order is to log in, script the reply, send and
 * settle; a bad reply scripted before the login could spoil the login itself.
 */
namespace Youlei.Tests;

public sealed class RequestTests : ServerTest
{
    const string Ok = LoopbackServer.Ok;
    const string InSession = $"uid=5 sid={Session}";
    const string Identified = InSession + " openid=o5 device_type=*";

    /// <summary>
    /// Each entry sends one request and runs done when the operation reports success; appLogin gets
    /// a status and runs done for just one value of it. The two reports take no callback, so for
    /// them done never runs.
    /// </summary>
    static readonly Dictionary<string, Action<Action>> Operations = new()
    {
        ["appInit2"] = done => InitConfigs.Instance.DoInit(_ => done()),
        ["appLogin"] = done => SelfSDK.Instance.Login("QQ", "po", "pu", "名&=+%", "http://i/?a=1", "", status => { if (status == "") done(); }),
        ["accountDelete"] = done => SelfSDK.Instance.DeleteAccount("QQ", "po", "pu", done),
        ["useCdKey"] = done => SelfSDK.Instance.UseCdKey("礼包&码", done),
        ["storeList"] = done => SelfSDK.Instance.StoreGetList((_, _) => done()),
        ["storeBuy"] = done => SelfSDK.Instance.StoreBuy(7, done),
        ["storeCheck"] = done => SelfSDK.Instance.StoreCheck(8, (_, _) => done()),
        ["storeAdShow"] = done => SelfSDK.Instance.StoreADShow(9, done),
        ["reportAdStart"] = _ => SelfSDK.Instance.ReportAdStart("video_1", "StoreAD_9", 22, "百度", 0.1 + 0.2, "CNY", "CN", 3),
        ["reportAdFinish"] = _ => SelfSDK.Instance.ReportAdFinish("video_1"),
    };

    /// <summary>
    /// A star stands for a value that may be anything but blank. The revenue is sent as 0.1 + 0.2,
    /// which as a double is 0.30000000000000004, and has to arrive as 0.3.
    /// </summary>
    [Theory]
    [InlineData("appInit2", Identified + " platform=QQ platform_openid=* platform_unionid=*")]
    [InlineData("appLogin", "platform=QQ platform_openid=po platform_unionid=pu name=名&=+% icon=http://i/?a=1 extra_info= device_type=*")]
    [InlineData("accountDelete", Identified + " platform=QQ platform_openid=po platform_unionid=pu")]
    [InlineData("useCdKey", Identified + " cdkey=礼包&码")]
    [InlineData("storeList", InSession)]
    [InlineData("storeBuy", InSession + " store_id=7")]
    [InlineData("storeCheck", InSession + " store_id=8")]
    [InlineData("storeAdShow", InSession + " store_id=9")]
    [InlineData(
        "reportAdStart",
        Identified + " order_id=video_1 ad_from=StoreAD_9 network_firm_id=22 network_name=百度 revenue=0.3 currency_type=CNY country=CN segment_id=3")]
    [InlineData("reportAdFinish", "order_id=video_1 device_type=*")]
    public void EachEndpointGetsExactlyItsFields(string endpoint, string own)
    {
        // Stops the clock at 1234567 ms after the epoch, so that _ts can be compared exactly.
        Options = Options with { Host = host => host with { UtcNow = () => DateTime.UnixEpoch.AddMilliseconds(1234567) } };
        Game.LogIn();
        Operations[endpoint](() => { });
        Game.Settle();

        // Takes the last request, since the login may have used the same endpoint before.
        var request = Server.To(endpoint)[^1];
        var common = $"system=* version={Application.Version} packageName=youlei channel=Tandrel _ts=1234567 hash=*";
        var expected = $"{own} device_id={Server.Requests[0]["device_id"]} {common}"
            .Split(' ').Select(field => field.Split('=', 2)).ToDictionary(field => field[0], field => field[1]);
        // A starred field turns into a star on the received side only if its value is not blank,
        // so a blank one fails. Missing and extra fields fail too, and a field sent twice makes
        // ToDictionary throw.
        Assert.Equal(
            expected,
            request.Fields.ToDictionary(
                field => field.Name, field => expected.GetValueOrDefault(field.Name) == "*" && field.Value != "" ? "*" : field.Value));
        Assert.True(request.IsSigned);
        Assert.Equal(
            ("POST", "application/x-www-form-urlencoded", "youlei_" + Application.Version),
            (request.Method, request.Headers["Content-Type"], request.Headers["User-Agent"]));
    }

    [Fact]
    public void ACallersOwnCommonFieldIsKeptAndAnEmptyOneIsSigned()
    {
        Game.Menu();
        // The game's own value for channel would be Tandrel; the caller's "mine" has to win and be
        // covered by the digest like the rest.
        HttpHelper.Request(
            UIManager.Instance, Server.Origin + "/api/any", HttpHelper.MethodType.POST, new() { ["channel"] = "mine", ["sid"] = "" },
            _ => { });
        Game.Settle();

        var request = Assert.Single(Server.To("any"));
        Assert.Equal(("mine", "", true), (request["channel"], request["sid"], request.IsSigned));
    }

    /// <summary>
    /// The failure is either a keyword for a way to break the exchange or the reply body itself.
    /// Where told is null the player need not see a message, but the log must have an error. Code
    /// "0" as text, 1e99, which fits no integer type, and a lone surrogate in msg all count as
    /// unreadable.
    /// </summary>
    [Theory]
    [InlineData("refused", "服务器异常, Error")]
    [InlineData("silent", "服务器异常, TimedOut")]
    [InlineData("404", "服务器异常, Code: 404")]
    [InlineData("endless", "服务器异常, Error")]
    [InlineData("", "系统异常，请联系管理员")]
    [InlineData("""{"code":0,"GEM""", null)]
    [InlineData("[0]", null)]
    [InlineData("""{"code":"0"}""", null)]
    [InlineData("""{"code":1e99}""", null)]
    [InlineData("""{"code":2,"msg":"\ud800"}""", null)]
    [InlineData("""{"code":2,"msg":"不行"}""", "不行")]
    public void AFailedRequestChangesNothingAndLeavesTheTowerPlayable(string failure, string? told)
    {
        var network = new SwitchableNetwork();
        Use(network);
        Game.LogIn();
        Game.New(24, "classic");
        // The network breaks only now, because the login and the start of the tower need a working
        // server.
        if (failure == "refused") Server.Dispose();
        if (failure == "silent") network.Impatient = true;

        List<string> shown = [];
        foreach (var (endpoint, send) in Operations)
        {
            // The endless body is a good reply followed by 2 << 20, or 2,097,152, spaces, so
            // nothing but its length can make it fail. The silent reply waits for a task that is
            // never completed, which leaves the time-out to end the request.
            Server.Reply(endpoint, failure switch { "404" or "silent" => Ok, "endless" => Ok + new string(' ', 2 << 20), _ => failure },
                failure == "404" ? 404 : 200, failure == "silent" ? new TaskCompletionSource().Task : null);
            send(() => Assert.Fail(endpoint + " reported success"));
            Game.Settle();
            // Texts are gathered before 确定 closes the dialog. The check after the loop needs the
            // message from at least one operation, not from each.
            shown.AddRange(Game.Texts);
            Game.TryClick("确定");
            Game.Wait(10);
            // Checked after each operation, so the message names the endpoint that left the tower
            // blocked.
            Assert.True(Towers.Running!.playerCanMove, endpoint);
            Assert.Null(Game.App.Ui.TopModal);
        }
        Assert.Equal((5, Session, 50), (Account.uid, Account.sid, Account.GEM));
        if (told != null) Assert.Contains(told, shown);
        else Assert.Contains(Game.Log, line => line.StartsWith("ERROR [HTTP] Unreadable reply from storeBuy"));
    }

    /// <summary>
    /// Each body is valid JSON with code 0, so the type of one member is all that is wrong.
    /// </summary>
    [Theory]
    [InlineData("appLogin", """{"code":0,"uid":"6","sid":"other"}""")]
    [InlineData("appLogin", """{"code":0,"uid":6,"sid":{}}""")]
    [InlineData("appInit2", """{"code":0,"configs":[]}""")]
    [InlineData("appInit2", """{"code":0,"configs":{"v":"yes"}}""")]
    [InlineData("storeBuy", """{"code":0,"GEM":"many"}""")]
    [InlineData("storeCheck", """{"code":0,"canShow":[]}""")]
    [InlineData("storeList", """{"code":0,"help":[]}""")]
    public void AMemberOfTheWrongTypeIsALoggedFailure(string endpoint, string body)
    {
        Game.LogIn();
        Server.Reply(endpoint, body);
        Operations[endpoint](() => Assert.Fail("it reported success"));
        Game.Settle();

        // For the appLogin reply with uid 6 and an object as sid, this also shows that the uid is
        // not applied ahead of the fault: it stays 5, with the old session.
        Assert.Equal((5, Session, 50), (Account.uid, Account.sid, Account.GEM));
        Assert.Null(Game.App.Ui.TopModal);
        Assert.Contains(Game.Log, line => line.StartsWith("ERROR [HTTP] Unreadable reply from " + endpoint));
    }

    [Theory]
    [InlineData("accountDelete", true)]
    [InlineData("useCdKey", true)]
    [InlineData("storeBuy", true)]
    [InlineData("storeAdShow", true)]
    [InlineData("storeList", false)]
    [InlineData("storeCheck", false)]
    [InlineData("appLogin", false)]
    [InlineData("appInit2", false)]
    [InlineData("reportAdStart", false)]
    public void ASpinnerWaitsForTheRequestsThatTakeOrGiveAndGoesWithTheReply(string endpoint, bool spins)
    {
        var reply = new TaskCompletionSource();
        Game.LogIn();
        // The reply is held until SetResult below, which leaves frames in which the request is
        // still under way and the spinner can be looked for.
        Server.Reply(endpoint, """{"code":1,"msg":"不行"}""", after: reply.Task);
        Operations[endpoint](() => Assert.Fail("it reported success"));
        Game.RunFrames(2);
        Assert.Equal(spins, Game.App.Scene.Find("Loading") != null);

        reply.SetResult();
        // The reply arrives outside the game's frames, so the test waits until no work is in
        // flight before it settles and looks for the spinner again.
        SpinWait.SpinUntil(() => !Game.App.HasWorkInFlight);
        Game.Settle();
        Assert.Null(Game.App.Scene.Find("Loading"));
    }

    /// <summary>What each operation hands its caller from a successful reply, and the gem balance after it.</summary>
    [Theory]
    [InlineData("storeBuy", """{"code":0}""", "called", 50)]
    [InlineData("storeBuy", """{"code":0,"GEM":0}""", "called", 0)]
    [InlineData("storeAdShow", """{"code":0,"GEM":70}""", "called", 70)]
    [InlineData("useCdKey", """{"code":0}""", "called", 50)]
    [InlineData("useCdKey", """{"code":0,"GEM":150}""", "called", 150)]
    [InlineData("storeCheck", """{"code":0}""", "False ", 50)]
    [InlineData("storeCheck", """{"code":0,"canShow":true,"msg":"还剩2次"}""", "True 还剩2次", 50)]
    [InlineData("storeList", """{"code":0}""", "no list ", 50)]
    [InlineData("storeList", """{"code":0,"list":[],"help":"说明"}""", "a list 说明", 50)]
    public void ASuccessfulReplyAppliesOnlyWhatItHas(string endpoint, string body, string handed, int gems)
    {
        Game.LogIn();
        Server.Reply(endpoint, body);
        var got = new List<string>();
        // storeCheck and storeList hand values to their caller, so they get callbacks that turn
        // these into text. A reply with nothing but code 0 gives false for canShow and null for
        // the list, while a list without entries is still a list.
        Action send = endpoint switch
        {
            "storeCheck" => () => SelfSDK.Instance.StoreCheck(8, (canShow, message) => got.Add($"{canShow} {message}")),
            "storeList" => () => SelfSDK.Instance.StoreGetList((list, help) => got.Add($"{(list == null ? "no list" : "a list")} {help}")),
            _ => () => Operations[endpoint](() => got.Add("called")),
        };
        send();
        Game.Settle();

        // A GEM of 0 empties the balance, whereas a missing GEM leaves it at 50. Assert.Single
        // also makes sure that the callback ran exactly once.
        Assert.Equal((handed, gems), (Assert.Single(got), Account.GEM));
    }

    [Fact]
    public void ARequestWithoutALoginStillCarriesAnEmptySession()
    {
        Game.Menu();
        SelfSDK.Instance.StoreBuy(7, () => { });
        Game.Settle();

        var (buy, init) = (Assert.Single(Server.To("storeBuy")), Server.To("appInit2")[0]);
        // The session fields have to be present even though nobody is logged in; the indexer
        // throws if one was left out.
        Assert.Equal(("0", "", "0", "", ""), (buy["uid"], buy["sid"], init["uid"], init["sid"], init["openid"]));
    }

    [Fact]
    public void NoLogLineCarriesASessionOrAToken()
    {
        Game.LogIn();
        // Goes backwards so that appLogin and appInit2, whose replies can change the login, come
        // after the requests that use the session.
        foreach (var (endpoint, send) in Operations.Reverse())
        {
            // The session comes back both plain and with its slash escaped, next to a sid with a
            // space before the colon and an access token, so hiding just one spelling would not
            // pass. All of them share one marker, which the last check searches for.
            Server.Reply(
                endpoint,
                $$"""{"code":0,"echo":["{{Session}}","{{Session.Replace("/", "\\/")}}"],"sid" : "s3cr3t-2","access_token":"s3cr3t-3"}""");
            send(() => { });
            Game.Settle();
        }
        // Proves that replies are logged at all; without it, the absence checked next would mean
        // nothing.
        Assert.Contains(Game.Log, line => line.StartsWith("[StoreBuy] Finish: {\"code\":0"));
        Assert.DoesNotContain(Game.Log, line => line.Contains("s3cr3t"));
    }

    /// <summary>The real network, with a short time-out only once the test is waiting for one.</summary>
    sealed class SwitchableNetwork : IHttpTransport
    {
        /// <summary>
        /// Gives up after 30 ms, so the silent case ends soon. The login goes through the patient
        /// one, because Impatient is read at each call and set only later.
        /// </summary>
        readonly NetworkTransport patient = new(), impatient = new() { RequestTimeout = TimeSpan.FromMilliseconds(30) };

        public bool Impatient { get; set; }

        public Task<HttpReply> Send(HttpCall call) => (Impatient ? impatient : patient).Send(call);
    }
}
