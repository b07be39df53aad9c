namespace Youlei.Tests;

/// <summary>The whole game, pointed at a server on loopback that knows one account.</summary>
public abstract class ServerTest : IDisposable
{
    protected const string Session = "s3cr3t/session+id";

    Driver? started;

    protected ServerTest()
    {
        Configure("{}");
        Server.Reply("appLogin", $$"""{"code":0,"uid":5,"openid":"o5","sid":"{{Session}}"}""");
    }

    private protected LoopbackServer Server { get; } = new();

    /// <summary>The game starts on first use, so a test may change these until then.</summary>
    protected DriverOptions Options { get; set; } = new();

    protected Driver Game => started ??= new Driver(Options with { Settings = Options.Settings.With("apiOrigin", Server.Origin) });

    protected static GlobalData Account => GlobalData.Instance;

    public void Dispose()
    {
        started?.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Configure(string configs, string userinfo = """{"login":true,"GEM":50}""") =>
        Server.Reply("appInit2", $$"""{"code":0,"configs":{{configs}},"userinfo":{{userinfo}}}""");

    protected void Use(object service) => Options = Options with { Host = host => host with { Services = [service, .. host.Services] } };

    protected void AssertShows(string text) => Assert.Contains(Game.Texts, shown => shown.Contains(text));
}

static class OnlineSteps
{
    public static void LogIn(this Driver game, string nickname = "守夜人")
    {
        game.Menu();
        game.Click("QQ登录");
        game.Type(nickname);
        game.Click("登录");
    }

    public static UIStore OpenStore(this Driver game)
    {
        game.App.MakeCurrent();
        SharedScreens.OpenStore(Towers.Running?.Id ?? UIStore.Outside);
        game.Settle();
        return game.App.Ui.TopModal!.Object.Require<UIStore>();
    }

    /// <summary>Clicks the price of the row that a text is in.</summary>
    public static void Buy(this Driver game, string description, bool settle = true)
    {
        var row = game.App.Ui.Elements().First(element => element.Name == "item" && element.Child<Text>("desc").PlainText.Contains(description));
        row.Name = "wanted";
        var price = game.Locate("@wanted/priceButton")!.Value;
        row.Name = "item";
        game.ClickAt(price, settle);
    }

    public static void Redeem(this Driver game, string code)
    {
        game.Click("@CdKey");
        game.Type(code);
        game.Click("确定");
    }

    public static string FileText(this Driver game, string name) => System.Text.Encoding.UTF8.GetString(game.App.Saves.ReadBytes(name) ?? []);
}
