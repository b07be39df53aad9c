using System.Text;

namespace Youlei.Desktop;

/// <summary>Writes the log to standard error and to a file in the data folder, where that of the run before is kept too.</summary>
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

    public static string Line(LogLevel level, string message) => level switch
    {
        LogLevel.Error => "ERROR " + message,
        LogLevel.Warning => "WARNING " + message,
        _ => message,
    };

    public void Write(LogLevel level, string message)
    {
        Attempt(() => Console.Error.WriteLine(Line(level, message)));
        WriteToFile(level, message);
    }

    /// <summary>Writes a line to the file alone, for one that the terminal has been told already.</summary>
    public void WriteToFile(LogLevel level, string message)
    {
        var line = Line(level, message);

        // A fault repeated in every frame must not take the room that saves need.
        Attempt(() =>
        {
            if (file?.Position < SizeLimit) file.Write(Encoding.UTF8.GetBytes(line + Environment.NewLine));
        });
    }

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
            // A full or read-only disk costs the log, not the game.
        }
    }
}
