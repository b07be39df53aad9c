namespace Youlei.Desktop;

public static class DataFolder
{
    /// <summary>The folder of the setting <c>dataDir</c>, else the platform's per-user one.</summary>
    public static string For(Settings settings) => settings["dataDir"] is { Length: > 0 } chosen
        ? Path.GetFullPath(chosen)
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Youlei");
}
