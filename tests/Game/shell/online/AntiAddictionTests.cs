namespace Youlei.Tests;

public sealed class AntiAddictionTests : ServerTest
{
    const string Passed = "当前设备已经通过实名认证";

    public AntiAddictionTests() => Configure("""{"idCardVerify":true,"idCardVerifyPlatform":"taptap"}""");

    /// <summary>
    /// A null refusal means that the player gets in. Code 500 is recorded at the server and
    /// remembered, 1095 is recorded but forgotten, and 1000 is neither. Codes 1030 and 9002 are
    /// refused, and of these two just 1030 is recorded.
    /// </summary>
    [Theory]
    [InlineData(500, null, true, true)]
    [InlineData(1095, null, true, false)]
    [InlineData(1000, null, false, false)]
    [InlineData(1030, "你当前为未成年账号", true, false)]
    [InlineData(9002, "游戏用户须通过防沉迷实名认证系统的认证", false, false)]
    public void EachCodeOfTheKitLeadsItsOwnWay(int code, string? refusal, bool recorded, bool remembered)
    {
        var kit = new ScriptedKit();
        Use(kit);
        Game.Click("同意");
        var user = Utils.MD5Encrypt(Server.Requests[0]["device_id"] + "youlei");
        Assert.Equal([user], kit.Users);
        Assert.Null(Game.Locate("@PlayButton"));

        kit.Result(code, "");
        Game.Settle();
        Game.ExpectText(refusal ?? Passed);
        Assert.Equal(refusal != null, Game.TryClick("确定"));
        // Confirming the refusal starts the kit again for the same user, so the id is listed
        // twice; a pass leaves the one start.
        Assert.Equal(refusal == null ? [user] : [user, user], kit.Users);
        Assert.Null(Game.App.Ui.TopModal);
        Assert.Equal(refusal == null, Game.Locate("@PlayButton") != null);

        Assert.Equal(recorded ? 1 : 0, Server.To("idCardVerifyRecord").Length);
        // Assert.All passes on an empty list, so it takes the count above to catch a missing
        // record. The ageRange of 8 is the kit's CurrentUserAgeLimit.
        Assert.All(Server.To("idCardVerifyRecord"), record =>
        {
            Assert.Equal(
                "_ts ageRange antiAdditionOpenId antiAdditionPlatform channel device_id device_type packageName system version hash",
                string.Join(' ', record.Fields.Select(field => field.Name)));
            Assert.Equal(
                ("8", "", "taptap", true),
                (record["ageRange"], record["antiAdditionOpenId"], record["antiAdditionPlatform"], record.IsSigned));
        });

        Game.Restart();
        // The kit is given no new result after the restart, so the notice can only come from what
        // the game remembered.
        Assert.Equal(remembered, Game.Shows(Passed));
    }

    /// <summary>
    /// Each case breaks one of two conditions: the platform is not taptap, or the flag is off.
    /// </summary>
    [Theory]
    [InlineData("""{"idCardVerify":true,"idCardVerifyPlatform":"other"}""")]
    [InlineData("""{"idCardVerify":false,"idCardVerifyPlatform":"taptap"}""")]
    public void NoCheckRunsUnlessItIsAskedOfThisKit(string configs)
    {
        Configure(configs);
        Game.Menu();
        Assert.False(Game.Shows(Passed));
    }

    [Fact]
    public void AnErrorOfTheKitIsOnlyLoggedAndLetsNobodyIn()
    {
        var kit = new ScriptedKit();
        Use(kit);
        Game.Click("同意");

        kit.Error("no network");
        Game.Settle();
        Assert.Contains(Game.Log, line => line.StartsWith("ERROR [SDKAdapter] AntiAddiction, error: no network"));
        Assert.Null(Game.Locate("@PlayButton"));
        Assert.Null(Game.App.Ui.TopModal);
        Assert.Empty(Server.To("idCardVerifyRecord"));
    }

    [Fact]
    public void TheStandInComesBackUntilThePlayerPasses()
    {
        Game.Click("同意");
        Game.Press(Key.Escape);
        Game.Press(Key.Enter);
        Game.Click("时段之外");
        Game.Click("确定");
        Game.Press(Key.Enter);

        Game.ExpectText(Passed);
        // The player passes once, at the end, so the record with 16 comes from a try before that.
        Assert.Equal(["16", "18"], Server.To("idCardVerifyRecord").Select(record => record["ageRange"]));
    }

    sealed class ScriptedKit : IGamePlatformService
    {
        public List<string> Users { get; } = [];
        /// <summary>
        /// Null until the game calls InitAntiAddiction; StartAntiAddiction only notes the user, so
        /// the player waits until a test calls this.
        /// </summary>
        public Action<int, string> Result { get; private set; } = null!;
        public Action<string> Error { get; private set; } = null!;
        public int CurrentUserAgeLimit => 8;

        public void Start(string clientId, string clientKey, string serverUrl) { }

        public void InitAntiAddiction(
            string gameIdentifier, bool useTimeLimit, bool usePaymentLimit, bool showSwitchAccount, Action<int, string> onResult,
            Action<string> onError) => (Result, Error) = (onResult, onError);

        public void StartAntiAddiction(string userIdentifier, bool hasLogin) => Users.Add(userIdentifier);
    }
}
