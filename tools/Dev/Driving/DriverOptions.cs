namespace Youlei.Dev;

/// <summary>The world around a driven game. As it comes, it has no window and touches no disk.</summary>
public sealed record DriverOptions
{
    public IFileSystem Files { get; init; } = new MemoryFileSystem();
    public IKeyStore Keys { get; init; } = new MemoryKeyStore();
    public string DataDirectory { get; init; } = "/data";
    public Settings Settings { get; init; } = Settings.Load(Path.Combine(AppContext.BaseDirectory, Settings.FileName), _ => null, _ => { });

    /// <summary>Files added to the checkout's content or replacing its own, by their paths below <c>Assets/Res/</c>.</summary>
    public IReadOnlyDictionary<string, string> Content { get; init; } = new Dictionary<string, string>();

    /// <summary>Changes the host at every start: other services, another package, a calendar.</summary>
    public Func<Host, Host> Host { get; init; } = host => host;

    /// <summary>Called with every new application, before its first frame.</summary>
    public Action<Application> Started { get; init; } = _ => { };

    /// <summary>Called after every frame that the driver runs.</summary>
    public Action<Application> FrameDone { get; init; } = _ => { };

    public Action<LogLevel, string>? WriteLog { get; init; }
    public Viewer? Viewer { get; init; }
}
