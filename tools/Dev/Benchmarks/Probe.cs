using System.Diagnostics;

namespace Youlei.Dev;

enum Figure { FirstFrame, Frame, WholeFrame, Memory, Growth, IdleBytes, IdleRedraws, FloorChange, FirstVisit, SlotList, Speed }

/// <summary>A measurement runs in a process of its own, so that it inherits no memory and no compiled code, and prints its figures.</summary>
static class Probe
{
    public const string Switch = "--probe";
    public const int FramesTimed = 600;

    const string Mark = "figure ";

    /// <summary>For the environment of a game whose window is to be as large as the bare one.</summary>
    public static (string, string?) WindowHeight => (Settings.VariableName("windowHeight"), $"{BareWindow.Height}");

    public static double ResidentMebibytes => Environment.WorkingSet / 1024.0 / 1024;

    public static void Report(Figure figure, double value) => Console.WriteLine($"{Mark}{figure} {value}");

    /// <summary>The first frame is timed from out here, to take in the start of the runtime.</summary>
    public static Dictionary<Figure, double> Run(params string[] arguments)
    {
        using var probe = new RunningProgram(Environment.ProcessPath!, [.. Self, "bench", Switch, .. arguments], WindowHeight);
        Dictionary<Figure, double> figures = [];
        while (probe.ReadLine() is { } line)
        {
            if (!line.StartsWith(Mark, StringComparison.Ordinal)) continue;
            var figure = Enum.Parse<Figure>(line.Split(' ')[1]);
            figures[figure] = figure == Figure.FirstFrame ? probe.Age.TotalMilliseconds : double.Parse(line.Split(' ')[2]);
        }
        return probe.WaitForExit() == 0 ? figures : throw probe.Failure("failed");
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>The mean of a typical second's frames: the dear ones count, and a disturbance from outside does not.</summary>
    public static double Typical(IEnumerable<double> frameTimes) => Median(frameTimes.Chunk(60).Select(second => second.Average()));

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static string[] Self => Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? [typeof(Probe).Assembly.Location] : [];
}
