namespace Youlei.Dev;

/// <summary>The checkout that this tool was built in. Its content is read in place, so an edit needs no build.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();
    public static string Content => Path.Combine(Root, "Assets", "Res");
    public static string Routes => Path.Combine(Root, "tests", "routes");
    public static string Program => Path.Combine(Root, "artifacts", "game", OperatingSystem.IsWindows() ? "youlei.exe" : "youlei");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Youlei.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException($"{AppContext.BaseDirectory} is not inside a checkout");
    }
}
