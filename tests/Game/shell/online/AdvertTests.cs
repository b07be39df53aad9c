/*
 * Plays the advert service's part with ScriptedAdverts and checks which calls reach it, which
 * reports reach the server and which screen hears the outcome. The constructor registers the
 * service and its settings, which has to come before Game is first read, since that starts the
 * game with the options as they stand. A test then asks for an advert through AdSDKManager, raises
 * the service's events on another thread and lets the game settle before it looks at the results.
 */
namespace Youlei.Tests;

public sealed class AdvertTests : ServerTest
{
    readonly ScriptedAdverts adverts = new();

    public AdvertTests()
    {
        Use(adverts);
        Options = Options with { Settings = Options.Settings.With("adAppId", "app").With("adAppKey", "key").With("adVideoId", "first") };
    }

    [Theory]
    [InlineData("youlei", "start app key, channel Tandrel, load first")]
    [InlineData("fifty", "start app50 key, channel Tandrel, load video50")]
    public void TheServiceStartsOnceWithItsEditionsIds(string appId, string calls)
    {
        // Options can still change here because Game has not been read. The edition 50 ids are set
        // in both cases, but they apply just when appId equals edition50AppId: "fifty" turns app
        // and first into app50 and video50, while the key stays the same.
        Options = Options with
        {
            Settings = Options.Settings.With("appId", appId).With("edition50AppId", "fifty")
                .With("edition50AdAppId", "app50").With("edition50AdVideoId", "video50"),
        };
        Game.New(24, "classic");
        // Compares the whole list, so a second start or an extra load on entering the tower fails
        // as well.
        Assert.Equal(calls, string.Join(", ", adverts.Calls));
    }

    [Fact]
    public void ThePlacementFromTheServerIsLoadedAndKept()
    {
        Configure("""{"toponVideoId":"first"}""");
        Game.Menu();
        Assert.Equal("", Game.FileText("Config"));

        Configure("""{"toponVideoId":"second"}""");
        Game.Restart();
        Game.Restart();
        // Three starts give four loads, and none of first comes after second, so the start after
        // the change no longer falls back to the id from the settings.
        Assert.Equal(["load first", "load first", "load second", "load second"], adverts.Calls.Where(call => call.StartsWith("load")));
    }

    /// <summary>
    /// Network 7 is reported under its bare number and 22 under a name.
    /// </summary>
    [Theory]
    [InlineData(7, "", "7", "CNY")]
    [InlineData(22, "USD", "百度", "USD")]
    public void APlayIsReportedAndGoesToTheLastScreenThatAsked(int network, string currency, string networkName, string reportedCurrency)
    {
        Game.Menu();
        // Both screens ask before any event arrives, so the second takes the place of the first:
        // StoreAD_2 is named in the report and gets the outcome, while the first screen hears
        // nothing.
        var (replaced, waiting) = (Ask("StoreAD_1"), Ask("StoreAD_2"));
        adverts.Raise(new AdvertStart("first", network, 0.0199, currency, "CN", 3), new AdvertClose("first", false));
        Game.Settle();

        var start = Assert.Single(Server.To("reportAdStart"));
        // The game makes up the order id, so its shape is checked here and its value only by
        // comparing it with the finish report, which has to repeat it.
        Assert.Matches(@"^video_\d{4}_\d{13}$", start["order_id"]);
        Assert.Equal(("StoreAD_2", networkName, reportedCurrency), (start["ad_from"], start["network_name"], start["currency_type"]));
        Assert.Equal(start["order_id"], Assert.Single(Server.To("reportAdFinish"))["order_id"]);
        Assert.Contains(
            $"[Stat] OnPay: {start["order_id"]}, currency: 1, currencyType: {reportedCurrency}, paymentType: {networkName}, itemId: StoreAD_2",
            Game.Log);
        Assert.Empty(replaced.Outcomes);
        Assert.Equal([false], waiting.Outcomes);
        // Closing the advert loads the placement again, so the last call is a load and not the
        // show.
        Assert.Equal("load first", adverts.Calls[^1]);
    }

    [Fact]
    public void OutcomesWithoutAScreenAreDropped()
    {
        Game.Menu();
        var gone = Ask("StoreAD_1");
        gone.Object.Destroy();
        adverts.Raise(new AdvertClose("first", true), new AdvertClose("never shown", true));
        Game.Settle();

        Assert.Empty(gone.Outcomes);
        // The advert that was asked for is still reported as finished although its screen is gone;
        // the close of a placement that was never shown adds no second report.
        Assert.Single(Server.To("reportAdFinish"));
    }

    [Fact]
    public void ThePlayerIsToldWhenToTryAgain()
    {
        Game.Menu();
        adverts.Ready = false;
        Ask("StoreAD_1");
        // Neither code brings the message about asking too often, not even the one that is no
        // number; 2008 below does.
        adverts.Raise(new AdvertLoadFailure("4001", "no fill"), new AdvertLoadFailure("odd", ""));
        Game.Settle();
        Game.ExpectText("广告加载中，请过3秒再试");
        Assert.Equal(["load first", "load first"], adverts.Calls[^2..]);
        Assert.False(Game.Shows("太频繁"));

        adverts.Raise(new AdvertLoadFailure("2008", "too often"));
        Game.Settle();
        Game.ExpectText("广告加载太频繁，请等30秒后再试");
    }

    /// <summary>
    /// OnOutcome is handed over by name, so the compiler does not check its parameter against what
    /// the manager passes.
    /// </summary>
    static Screen Ask(string from)
    {
        var screen = new SceneObject(from).Add<Screen>();
        AdSDKManager.Instance.Show("first", screen, nameof(Screen.OnOutcome), from);
        return screen;
    }

    sealed class Screen : Component
    {
        public List<bool> Outcomes { get; } = [];

        public void OnOutcome(bool rewarded) => Outcomes.Add(rewarded);
    }

    /// <summary>
    /// Writes calls down as text and does nothing more, so no event follows from Load or Show until
    /// a test raises it. SetDebugLog leaves no entry and so cannot disturb the comparisons of
    /// Calls.
    /// </summary>
    sealed class ScriptedAdverts : IAdvertService
    {
        public event EventHandler<AdvertLoadFailure>? LoadFailed;
        public event EventHandler<AdvertStart>? Started;
        public event EventHandler<AdvertClose>? Closed;

        public List<string> Calls { get; } = [];
        public bool Ready { get; set; } = true;

        public void SetDebugLog(bool on) { }

        public void Start(string appId, string appKey) => Calls.Add($"start {appId} {appKey}");

        public void SetChannel(string channel) => Calls.Add("channel " + channel);

        public void Load(string placementId, IReadOnlyDictionary<string, string> extra) => Calls.Add("load " + placementId);

        public bool IsReady(string placementId) => Ready;

        public void Show(string placementId) => Calls.Add("show " + placementId);

        /// <summary>On a thread that has no application, where touching the game would throw.</summary>
        public void Raise(params object[] events)
        {
            // Join holds the test until the handlers have returned, so the Game.Settle after it
            // comes later than all they did. An exception in a handler would go unhandled on this
            // thread and end the test process.
            var thread = new Thread(() => Array.ForEach(events, RaiseOne));
            thread.Start();
            thread.Join();
        }

        void RaiseOne(object raised)
        {
            if (raised is AdvertLoadFailure failure) LoadFailed?.Invoke(this, failure);
            if (raised is AdvertStart start) Started?.Invoke(this, start);
            if (raised is AdvertClose close) Closed?.Invoke(this, close);
        }
    }
}
