/*
 * Reads driver scripts and turns each line into calls on the Driver. Run strips comments, skips
 * empty lines and hands the rest to Step, which picks a command by the pattern of its words.
 * Include leads back to RunFile, and depth, shared by all nested runs, keeps that from going on
 * forever. Each level adds its own file and line to a failure, so an error in an included script
 * shows the whole way to it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Youlei.Dev;

/// <summary>Carries out a driver script line by line. A failure names the script and the line.</summary>
public sealed partial class Script(Driver driver, TextWriter output)
{
    const int DeepestInclude = 16;

    int depth;

    /// <summary>Called after every line that did something, with its text.</summary>
    public Action<string>? LineDone { get; init; }

    public void RunFile(string path)
    {
        if (!File.Exists(path)) throw new DriverException($"there is no script {path}");
        using var lines = new StreamReader(path);
        Run(lines, path);
    }

    /// <param name="path">The script's file, for its includes and for messages, or null.</param>
    public void Run(TextReader lines, string? path = null)
    {
        for (var number = 1; lines.ReadLine() is { } written; number++)
        {
            var line = Comment().Replace(written, "").Trim();
            if (line == "") continue;
            try
            {
                // Includes are relative to the script's own folder, or to the current directory
                // when there is no path.
                Step(line, Path.GetDirectoryName(path) ?? "");
            }
            catch (Exception error) when (error is DriverException or IOException or UnauthorizedAccessException)
            {
                // Passes on the inner exception, not the one caught, so the game's own exception
                // stays directly below the message at any depth.
                throw new DriverException(
                    $"{(path == null ? "" : Path.GetFileName(path) + " ")}line {number}: {line}: {error.Message}", error.InnerException);
            }
            // An include line is reported too, after the lines it brought in.
            LineDone?.Invoke(line);
        }
    }

    void Step(string line, string folder)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // Taken from the line and not from the words, so that blanks inside a label or path stay
        // as written.
        var rest = line[words[0].Length..].Trim();
        // After a quit nothing may play on, but the last state can still be read and a restart is
        // possible.
        if (driver.App.HasQuit && words[0] is not ("restart" or "state" or "expect" or "quit")) throw new DriverException("the game has quit");
        switch (words)
        {
            case ["new", var tower and ("24" or "50"), var mode]: driver.New(Whole(tower), mode); break;
            case ["menu"]: driver.Menu(); break;
            case ["tap", var x, var y]: driver.Tap(Whole(x), Whole(y)); break;
            case ["click", _, ..]: driver.Click(rest); break;
            case ["key", var name]: driver.Press(KeyNamed(name)); break;
            case ["key", var name, var seconds]: driver.Press(KeyNamed(name), Seconds(seconds)); break;
            case ["type", _, ..]: driver.Type(rest); break;
            case ["read"]: driver.Read(); break;
            case ["wait", var seconds]: driver.Wait(Seconds(seconds)); break;
            case ["include", _, ..]: Include(Path.Combine(folder, rest)); break;
            case ["restart"]: driver.Restart(); break;
            // At least one word must follow the comparison; further words belong to the value.
            case ["expect", var field, var comparison, _, ..]:
                Expectation.Check(driver.State, field, comparison, string.Join(' ', words[3..]));
                break;
            case ["shot", _, ..]: driver.Shot(rest); break;
            // Flushed at once, so that a program reading through a pipe has the answer before it
            // sends the next line.
            case ["state"]: output.WriteLine(driver.State.ToJson()); output.Flush(); break;
            case ["quit"]: driver.Quit(); break;
            default: throw new DriverException("no such command, or the wrong arguments for it");
        }
    }

    void Include(string path)
    {
        // The 17th nested include throws, which is also how a script that includes itself ends.
        if (++depth > DeepestInclude) throw new DriverException($"the scripts include each other, or nest deeper than {DeepestInclude}");
        RunFile(path);
        depth--;
    }

    static int Whole(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number : throw new DriverException($"'{text}' is not a whole number");

    /// <summary>
    /// NaN and infinity parse as floats, hence the extra tests. Zero is allowed, and a key pressed
    /// for 0 seconds is still held for one frame.
    /// </summary>
    static float Seconds(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0 && float.IsFinite(seconds)
        ? seconds : throw new DriverException($"'{text}' is not a number of seconds");

    /// <summary>
    /// Enum.TryParse also takes numbers and comma-separated lists; the letters test keeps those
    /// out.
    /// </summary>
    static Key KeyNamed(string name) => name.All(char.IsLetter) && Enum.TryParse<Key>(name, ignoreCase: true, out var key)
        ? key : throw new DriverException($"there is no key '{name}'");

    /// <summary>
    /// A # opens a comment only at the start or after a blank, so "click A#1" keeps its label.
    /// </summary>
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();
}
