namespace Youlei.Engine;

/// <summary>
/// The game's content, by location. Only what the manifest lists can be loaded, so no location leads out of the package.
/// Every asset is parsed once.
/// </summary>
public sealed class AssetPackage(Application app, string name)
{
    public const string Root = "Assets/Res/";
    public const string TemplateSuffix = ".yaml";
    public const string SceneSuffix = ".yaml";
    public const string ClipSuffix = ".score";

    const string PictureSuffix = ".png";
    const string SpriteSuffix = ".sprite";
    const string PaletteLocation = Root + "Sprites/palette.txt";

    readonly Dictionary<string, string> paths = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<(string Path, Type Kind), object> cache = [];
    StyleSheet? styles;

    public string Name { get; } = name;

    /// <summary>Empty until a manifest has been read.</summary>
    public string Version { get; private set; } = "";

    /// <summary>The location of every asset, in name order.</summary>
    public IEnumerable<string> Locations => paths.Keys.Order(StringComparer.Ordinal);

    internal StyleSheet Styles => styles ??= new StyleSheet(this);

    IPackageSource Source => app.Host.Package;
    Palette Palette => Parsed(PaletteLocation, (colours, file) => new Palette(colours, file));

    /// <summary>Reads the manifest. Gives what went wrong, or null.</summary>
    public string? Open() => Attempt(() =>
    {
        var manifest = Source.ReadManifest();
        Version = manifest.Version;
        paths.Clear();
        cache.Clear();
        styles = null;
        foreach (var path in manifest.Paths)
            paths[Root + (path.EndsWith(SpriteSuffix, StringComparison.Ordinal) ? Path.ChangeExtension(path, PictureSuffix) : path)] = path;
        return null;
    });

    /// <summary>Brings the package to a version; without a server only its own will do. Gives what went wrong, or null.</summary>
    public string? UpdateManifest(string version) =>
        Open() ?? (version == "" || version == Version ? null : $"version {version} is not in this package");

    public PackageDownloader CreateDownloader(int retries) => new(Source, [.. paths.Values], retries);

    public bool CheckLocationValid(string location) => paths.ContainsKey(location);

    /// <summary>The asset at a location, or null when there is none of that kind. A sheet's first frame serves as its sprite.</summary>
    public T? Load<T>(string location) where T : class
    {
        if (!paths.TryGetValue(location, out var path)) return null;
        var asset = Path.GetExtension(path) switch
        {
            SpriteSuffix => Parsed(location, (text, file) => SpriteSheet.Parse(text, file, Palette)),
            ClipSuffix => Parsed(location, AudioClip.Parse),
            ".mat" => Parsed(location, (text, file) => new Material(DataNode.Parse(text, file))),
            TemplateSuffix when typeof(T) == typeof(DataNode) => Parsed(location, DataNode.Parse),
            TemplateSuffix when typeof(T).IsAssignableFrom(typeof(Template)) =>
                Parsed(location, (text, file) => new Template(app.Host.ExpandTemplate(this, DataNode.Parse(text, file)), app.Components, this)),
            _ => (object)Source.ReadText(path),
        };
        return asset as T ?? (asset as SpriteSheet)?.Frames[0] as T;
    }

    /// <summary>A file read once by a parser of the caller's, which gets its text and its name.</summary>
    public T Parsed<T>(string location, Func<string, string, T> parse) where T : class
    {
        if (!paths.TryGetValue(location, out var path)) throw new ContentException(location, 1, "the file is missing");
        if (!cache.TryGetValue((path, typeof(T)), out var asset)) cache[(path, typeof(T))] = asset = parse(Source.ReadText(path), Root + path);
        return (T)asset;
    }

    /// <summary>The locations below a folder, in name order.</summary>
    public IEnumerable<string> Below(string folder) =>
        paths.Keys.Where(location => location.StartsWith(folder, StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal);

    /// <summary>Has the scene at a location replace the running one at the start of the next frame.</summary>
    public bool LoadScene(string location)
    {
        var scene = Load<Template>(location);
        if (scene == null) Log.Error("No scene at " + location);
        else app.Scene.Load(Path.GetFileNameWithoutExtension(location), scene);
        return scene != null;
    }

    internal static string? Attempt(Func<string?> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }
}
