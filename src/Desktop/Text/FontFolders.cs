namespace Youlei.Desktop;

/// <summary>
/// Where Windows and macOS keep font files, for the user and for everyone, and in which order to try them: the faces
/// known to draw Chinese well first, wherever they are installed, then every other font file, by name.
/// </summary>
public static class FontFolders
{
    static readonly string[] Extensions = [".ttf", ".ttc", ".otf", ".otc"];

    // Segoe UI Symbol draws no Chinese, but is a good face to fall back on for symbols.
    static readonly string[] WindowsFaces =
        ["msyh.ttc", "msyh.ttf", "Deng.ttf", "simhei.ttf", "simsun.ttc", "NotoSansSC-VF.ttf", "seguisym.ttf"];

    static readonly string[] MacFaces =
        ["PingFang.ttc", "Hiragino Sans GB.ttc", "STHeiti Medium.ttc", "STHeiti Light.ttc", "Songti.ttc", "Arial Unicode.ttf"];

    /// <summary>The font files of this system, best first. Empty where fontconfig is the one to ask.</summary>
    public static IEnumerable<string> Installed()
    {
        if (OperatingSystem.IsWindows()) return InOrder(Windows(), WindowsFaces);
        return OperatingSystem.IsMacOS() ? InOrder(Mac(), MacFaces) : [];
    }

    /// <summary>The preferred faces in the order given, from whichever folder has each, then the rest of the folders' fonts.</summary>
    public static IEnumerable<string> InOrder(IReadOnlyList<string> folders, IReadOnlyList<string> preferred)
    {
        HashSet<string> given = new(StringComparer.OrdinalIgnoreCase);
        foreach (var name in preferred)
            foreach (var folder in folders)
                if (File.Exists(Path.Combine(folder, name)) && given.Add(Path.Combine(folder, name))) yield return Path.Combine(folder, name);
        foreach (var folder in folders)
            foreach (var file in FontsIn(folder))
                if (given.Add(file)) yield return file;
    }

    /// <summary>Everyone's fonts, and then those that one user installed without being an administrator.</summary>
    static string[] Windows() =>
    [
        Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        Path.Combine(DataFolder.OfUser(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts"),
    ];

    /// <summary>
    /// The system's fonts; those that recent versions download on demand, Chinese ones among them, into folders of
    /// assets; then everyone's and the user's own.
    /// </summary>
    static string[] Mac() =>
    [
        "/System/Library/Fonts",
        "/System/Library/Fonts/Supplemental",
        .. SubfoldersOf("/System/Library/AssetsV2", "com_apple_MobileAsset_Font*")
            .SelectMany(assets => SubfoldersOf(assets, "*.asset"))
            .Select(asset => Path.Combine(asset, "AssetData")),
        "/Library/Fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Fonts"),
    ];

    static IEnumerable<string> FontsIn(string folder) => Attempt(() => Directory.EnumerateFiles(folder)
        .Where(file => Extensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
        .Order(StringComparer.OrdinalIgnoreCase)
        .ToArray());

    static IEnumerable<string> SubfoldersOf(string folder, string pattern) =>
        Attempt(() => Directory.GetDirectories(folder, pattern).Order(StringComparer.Ordinal).ToArray());

    static string[] Attempt(Func<string[]> listing)
    {
        try
        {
            return listing();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
