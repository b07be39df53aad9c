namespace Youlei.Desktop;

/// <summary>
/// Keeps a data folder to one running copy of the game, which would otherwise write over the other's saves. The lock
/// is a file held open without sharing; the system lets go of it when the process ends in any way, so a copy that
/// crashed locks nobody out, and a lock file left behind means nothing.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "youlei.lock";

    // How the system says that another holds the file: on Windows ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION,
    // elsewhere the EWOULDBLOCK of Linux or of macOS, from the lock that stands in for sharing.
    static readonly int[] HeldByAnother = OperatingSystem.IsWindows() ? [32, 33] : OperatingSystem.IsMacOS() ? [35] : [11];

    readonly FileStream file;

    InstanceLock(FileStream file) => this.file = file;

    /// <summary>The folder for this process, or null while another process holds it.</summary>
    /// <exception cref="IOException">The folder or its lock file cannot be made, so no save could be kept there either.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static InstanceLock? Take(string dataDirectory)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return new(new FileStream(Path.Combine(dataDirectory, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (HeldByAnother.Contains(error.HResult & 0xFFFF))
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
