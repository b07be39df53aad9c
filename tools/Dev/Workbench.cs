namespace Youlei.Dev;

/// <summary>An application that never runs a frame, with the checkout's content open: for tools that only read assets.</summary>
public sealed class Workbench : IDisposable
{
    /// <param name="content">Files added or replaced, by their paths below <c>Assets/Res/</c>.</param>
    /// <param name="removed">Files left out, by the same paths.</param>
    public Workbench(IReadOnlyDictionary<string, string>? content = null, IEnumerable<string>? removed = null)
    {
        App = Launcher.Start(new Host
        {
            Settings = new(new Dictionary<string, string>()),
            Files = new MemoryFileSystem(),
            DataDirectory = "",
            Package = new LoosePackage(Repository.Content, content, removed),
        });
        App.DefaultPackage = Package = new(App, nameof(Workbench));
        if (Package.Open() is { } problem) throw new IOException(problem);
    }

    public Application App { get; }
    public AssetPackage Package { get; }

    public void Dispose() => App.Dispose();
}
