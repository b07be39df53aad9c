using System.Collections.Concurrent;
using System.Diagnostics;

namespace Youlei.Dev;

/// <summary>Another process, whose lines of output and error can be waited for. It does not outlive this object.</summary>
public sealed class RunningProgram : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    readonly BlockingCollection<string?> unread = [];
    readonly long started = Stopwatch.GetTimestamp();
    readonly Process process;
    int openStreams = 2;

    /// <param name="environment">Variables to set; null removes one.</param>
    public RunningProgram(string file, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        process = Process.Start(start)!;
        Follow(process.StandardOutput);
        Follow(process.StandardError);
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public TimeSpan Age => Stopwatch.GetElapsedTime(started);

    /// <summary>The lines read so far.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>The next line, or null when the program has ended.</summary>
    public string? ReadLine()
    {
        while (openStreams > 0)
        {
            if (!unread.TryTake(out var line, Patience)) throw Failure("fell silent");
            if (line == null) openStreams--;
            else
            {
                Lines.Add(line);
                return line;
            }
        }
        return null;
    }

    public string WaitFor(Func<string, bool> wanted)
    {
        while (ReadLine() is { } line)
            if (wanted(line)) return line;
        throw Failure("ended early");
    }

    public int WaitForExit()
    {
        while (ReadLine() != null) { }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the program to end, as logging out would.</summary>
    public int Terminate()
    {
        Process.Start("sh", ["-c", $"kill {Id}"]).WaitForExit();
        return WaitForExit();
    }

    public DriverException Failure(string what) => new($"{process.StartInfo.FileName} {what} after:\n{string.Join('\n', Lines.TakeLast(20))}");

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
    }

    // A thread of its own: the pool's may all be busy with other tests, or start too late for a timing.
    void Follow(StreamReader stream) => new Thread(() =>
    {
        while (stream.ReadLine() is { } line) unread.Add(line);
        unread.Add(null);
    })
    { IsBackground = true }.Start();
}
