using System.Security.Cryptography;

namespace Youlei.Desktop;

/// <summary>
/// A random key in a file of the user's own: on Windows under the user's data protection, elsewhere readable by nobody
/// else. It lies outside the data folder, so that a copy of the saves does not carry the login with it.
/// </summary>
public sealed class UserKeyStore(string path) : IKeyStore
{
    public byte[]? Key => field ??= Open();

    /// <summary>The file of the setting <c>keyFile</c>, else one in the platform's per-user configuration folder.</summary>
    public static UserKeyStore For(Settings settings) => new(settings["keyFile"] is { Length: > 0 } chosen
        ? Path.GetFullPath(chosen)
        : Path.Combine(DataFolder.OfUser(Environment.SpecialFolder.ApplicationData), "YouleiKeys", "login.key"));

    byte[]? Open()
    {
        try
        {
            return Read() ?? Create();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[KeyStore] A login will last only for this run: " + error.Message);
            return null;
        }
    }

    byte[]? Read()
    {
        var stored = new DiskFileSystem().Read(path);
        var key = stored != null && OperatingSystem.IsWindows() ? DataProtection.Unprotect(stored) : stored;
        return key?.Length == IKeyStore.KeyLength ? key : null;
    }

    byte[] Create()
    {
        var key = RandomNumberGenerator.GetBytes(IKeyStore.KeyLength);
        var stored = OperatingSystem.IsWindows() ? DataProtection.Protect(key) ?? throw new IOException("the data protection refused the key") : key;
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(temporary);
        using (var file = new FileStream(temporary, options))
        {
            file.Write(stored);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
        return key;
    }
}
