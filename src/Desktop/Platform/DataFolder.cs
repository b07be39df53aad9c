namespace Youlei.Desktop;

public static class DataFolder
{
    /// <summary>The folder of the setting <c>dataDir</c>, else the platform's per-user one.</summary>
    public static string For(Settings settings) => settings["dataDir"] is { Length: > 0 } chosen
        ? Path.GetFullPath(chosen)
        : Path.Combine(OfUser(Environment.SpecialFolder.LocalApplicationData), "Youlei");

    /// <summary>One of the platform's folders, even if it does not exist yet.</summary>
    internal static string OfUser(Environment.SpecialFolder folder) => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
