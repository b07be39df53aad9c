namespace Youlei.Desktop;

/// <summary>Writes the log to a file in the data folder, and keeps that of the run before. A disk that refuses is no error.</summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "youlei.log";
    const string PreviousName = "youlei.previous.log";
    const long SizeLimit = 8 << 20;

    readonly Lock gate = new();
    FileStream? file;

    public LogFile(string dataDirectory) => Attempt(() =>
    {
        Directory.CreateDirectory(dataDirectory);
        var path = Path.Combine(dataDirectory, Name);
        if (File.Exists(path)) File.Move(path, Path.Combine(dataDirectory, PreviousName), overwrite: true);
        file = new(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    });

    /// <summary>Stops at a limit, so that a fault repeated every frame cannot take the room that saves need.</summary>
    public void Write(string line) => Attempt(() =>
    {
        if (file?.Position < SizeLimit) file.Write(System.Text.Encoding.UTF8.GetBytes(line + Environment.NewLine));
    });

    public void Dispose() => Attempt(() =>
    {
        file?.Dispose();
        file = null;
    });

    void Attempt(Action operation)
    {
        try
        {
            lock (gate) operation();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Standard error has every line too.
        }
    }
}
