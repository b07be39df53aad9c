/*
 * Drives one game session from the command line, with steps read from a script file or, when none
 * or "-" is named, from standard input. Without --data the driver keeps its in-memory files and
 * keys, and log lines go to standard error, apart from the script's output.
 */
namespace Youlei.Dev;

static class DriveCommand
{
    public static int Run(string[] arguments)
    {
        string? data = null, script = null;
        var window = false;
        for (var i = 0; i < arguments.Length; i++)
        {
            // A closing --data without a value, an unknown option or a second script name ends in
            // the UsageException.
            if (arguments[i] == "--window") window = true;
            else if (arguments[i] == "--data" && i + 1 < arguments.Length) data = Path.GetFullPath(arguments[++i]);
            else if (script == null && !arguments[i].StartsWith("--")) script = arguments[i];
            else throw new UsageException();
        }

        var settings = Settings.Load(Console.Error.WriteLine);
        using var viewer = window ? new Viewer(settings) : null;
        using var log = data == null ? null : new LogFile(data);
        var options = new DriverOptions
        {
            Settings = settings,
            Viewer = viewer,
            WriteLog = log != null ? log.Write : (level, message) => Console.Error.WriteLine(LogFile.Line(level, message)),
        };
        if (data != null) options = options with { Files = new DiskFileSystem(), Keys = UserKeyStore.For(settings), DataDirectory = data };
        // Declared last and so disposed first, while the log and viewer it uses are still open.
        using var driver = new Driver(options);
        if (script is null or "-") new Script(driver, Console.Out).Run(Console.In);
        else new Script(driver, Console.Out).RunFile(script);
        return 0;
    }
}
