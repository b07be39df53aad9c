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
}
