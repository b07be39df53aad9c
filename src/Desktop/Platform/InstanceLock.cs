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

    readonly FileStream? file;

    InstanceLock(FileStream? file) => this.file = file;

    /// <summary>The folder for this process, or null while another process holds it.</summary>
    public static InstanceLock? Take(string dataDirectory, Action<string> warn)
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
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written to keeps no saves either, and the game says so when it tries.
            warn($"[Instance] The data folder cannot be locked: {error.Message}");
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
