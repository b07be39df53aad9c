namespace Youlei.Desktop;

public static class DataFolder
{
    /// <summary>The folder of the setting <c>dataDir</c>, else the platform's per-user one.</summary>
    public static string For(Settings settings) => settings["dataDir"] is { Length: > 0 } chosen
        ? Path.GetFullPath(chosen)
        : Path.Combine(OfUser(Environment.SpecialFolder.LocalApplicationData), "Youlei");

    /// <summary>
    /// Makes a file in the folder and removes it again, as every save does, so that a folder that would keep no save is
    /// known before the player has played.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static void ProveWritable(string directory) => new FileStream(
        Path.Combine(directory, $"youlei.{Environment.ProcessId}.probe"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();

    /// <summary>One of the platform's folders, even if it does not exist yet.</summary>
    internal static string OfUser(Environment.SpecialFolder folder) => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
