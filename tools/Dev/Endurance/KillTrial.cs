/*
 * Checks that a process killed while saving leaves each save file whole. Rehearse plays the route
 * in memory, giving a script and the history of flushed contents. For each case, Kill runs that
 * script in a separate process, ends it at a random moment and returns how many saves were
 * reported. Inspect then compares the folder with the history at that number and plays on from it.
 */
using System.Diagnostics;

namespace Youlei.Dev;

/// <summary>
/// Kills a real process that is saving to a real disk after every step. The same steps, played here first, tell what each
/// file may hold at that point.
/// </summary>
public static class KillTrial
{
    const int Saves = 60;
    const int LongestDelayMicroseconds = 8000;

    public static string Run(string route, int kills)
    {
        var root = Directory.CreateTempSubdirectory("youlei-kills").FullName;
        try
        {
            var script = Path.Combine(root, "saving.route");
            var (lines, history) = Rehearse(route);
            File.WriteAllLines(script, lines);
            var midWrite = 0;
            EndureCommand.Cases(kills, number =>
            {
                // Cases run at the same time, so each process needs a folder of its own.
                var data = Path.Combine(root, number.ToString());
                Inspect(data, history, Kill(script, data, new Random(number)), ref midWrite);
            });
            return $"{route} {kills} kills, {midWrite} of them inside a write";
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>The script, and every content of the game's files with the number of the save that was under way.</summary>
    static (List<string> Lines, List<(int Save, string File, byte[] Content)> History) Rehearse(string route)
    {
        List<string> lines = [];
        List<(int, string, byte[])> history = [];
        var saves = 0;
        var disk = new MemoryFileSystem();
        var files = new FaultyFileSystem(disk);
        // Serves as a probe only: returning false lets the operation succeed. Contents are noted
        // at the flush under the name without its extension, which is what Inspect compares.
        // Numbers start at 0, since saves goes up only after a quick save is over.
        files.Fails = (operation, path) =>
        {
            if (operation == nameof(files.Flush)) history.Add((saves, Path.GetFileNameWithoutExtension(path), disk.Read(path)!));
            return false;
        };
        using var driver = Walkthrough.Start(files);
        driver.Play(route, line =>
        {
            if (!line.StartsWith("include")) lines.Add(line);
            if (!line.StartsWith("tap") || !driver.IsAtRest()) return true;
            driver.Run(Walkthrough.QuickSave);
            // Kill takes one line of output as one finished save, so the two commands must stay
            // paired.
            lines.AddRange([Walkthrough.QuickSave, "state"]);
            return ++saves < Saves;
        });
        return (lines, history);
    }

    /// <summary>Gives the number of saves that the process had reported done.</summary>
    static int Kill(string script, string data, Random random)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Driver).Assembly.Location, "drive", "--data", data, script])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Lies beside the data folder, not in it, so Inspect does not list it among the game's
        // files.
        start.Environment[Settings.VariableName("keyFile")] = data + ".key";
        using var game = Process.Start(start)!;
        // Drains the error stream, since a full pipe would block the process.
        game.BeginErrorReadLine();
        var done = random.Next(1, Saves - 1);
        for (var line = 0; line < done; line++) EndureCommand.Require(game.StandardOutput.ReadLine() != null, "the game ended by itself");
        // Waits 0 to 7999 microseconds, so that the kill falls at varying points of the work that
        // follows.
        var (since, delay) = (Stopwatch.GetTimestamp(), TimeSpan.FromMicroseconds(random.Next(LongestDelayMicroseconds)));
        while (Stopwatch.GetElapsedTime(since) < delay) Thread.Yield();
        game.Kill();
        game.WaitForExit();
        // Lines already in the pipe count too: 5 read before the kill and 2 after give 7, so saves
        // 0 to 6 are done and number 7 may be under way.
        return done + game.StandardOutput.ReadToEnd().Count(letter => letter == '\n');
    }

    static void Inspect(string data, List<(int Save, string File, byte[] Content)> history, int done, ref int midWrite)
    {
        var paths = Directory.GetFiles(data, "*", SearchOption.AllDirectories);
        if (paths.Any(path => Path.GetExtension(path) == ".tmp")) Interlocked.Increment(ref midWrite);
        foreach (var path in paths.Where(path => !Path.HasExtension(path)))
            EndureCommand.Require(SaveDocument.Parse(File.ReadAllBytes(path)) != null, Path.GetFileName(path) + " cannot be read");

        foreach (var slot in new[] { null, Slots.Auto, Slots.Quick24, Slots.Quick50 })
        {
            var path = Path.Combine(data, SaveStore.GetSettings(slot));
            var writes = history.Where(write => write.File == Path.GetFileName(path)).ToList();
            // With done at 7, the file may hold the last content from saves 0 to 6 or one flushed
            // during save 7. Without an earlier write the default tuple has null content, which
            // stands for empty, as does a missing file.
            var old = writes.LastOrDefault(write => write.Save < done).Content;
            var allowed = writes.Where(write => write.Save == done).Select(write => write.Content).Append(old ?? []);
            var content = File.Exists(path) ? File.ReadAllBytes(path) : [];
            EndureCommand.Require(
                allowed.Any(one => one.SequenceEqual(content)), Path.GetFileName(path) + " holds neither its old content nor its new");
        }

        // Whole files are not enough: a new driver must also resume from the folder and save
        // again.
        using var driver = new Driver(new() { Files = new DiskFileSystem(), DataDirectory = data, WriteLog = (_, _) => { } });
        driver.Continue();
        driver.Run(Walkthrough.QuickSave);
        EndureCommand.Require(driver.Shows("快速存档成功"), "the game does not go on");
    }
}
