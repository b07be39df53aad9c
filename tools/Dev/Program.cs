/*
 * Runs the developer command that the first argument names and turns its outcome into the
 * process's exit code. One table feeds both the lookup and the help text, so a command is added by
 * adding an entry. Errors in usage and two expected kinds of failure end in a short message on
 * standard error; other exceptions pass through with their stack trace.
 */
using System.Text;

namespace Youlei.Dev;

static class Program
{
    const int WrongUsage = 2;

    /// <summary>
    /// Help lists these in this order, and the first word of each usage is what the user must type.
    /// </summary>
    static readonly Command[] Commands =
    [
        new("check", "validates all content", CheckCommand.Run),
        new("replay [ROUTE...]", "plays routes (default: all) side by side", ReplayCommand.Run),
        new("tension [--fights] [ROUTE...]", "how much each band of five floors' fights take from the hero", TensionCommand.Run),
        new("plan (PLAN | 24|50 [MODE]) [--OPTION...]", "searches a tower for a route (docs/content.md)", PlanCommand.Run),
        new("sheet DIR", "draws every sprite and every floor", SheetCommand.Run),
        new("endure [kills|disk|damage|random|reload [N]]", "the long trials of saves and input", EndureCommand.Run),
        new("bench", "measures the game beside a bare window", BenchCommand.Run),
        new("drive [--window] [--data DIR] [SCRIPT]", "plays a script through pointer and keyboard", DriveCommand.Run),
        new("package [PLATFORM...]", "the players' downloads, in artifacts/packages", PackageCommand.Run),
        new("windows", "the Windows download, played a little under Wine (screenshots in artifacts/wine)", WindowsCommand.Run),
    ];

    static int Main(string[] arguments)
    {
        Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(false);
        // The match is exact and case-sensitive; with no arguments the name sought is null, which
        // matches nothing, so help is printed.
        if (Commands.FirstOrDefault(command => command.Name == arguments.FirstOrDefault()) is not { } chosen)
        {
            var width = Commands.Max(command => command.Usage.Length);
            foreach (var command in Commands) Console.Error.WriteLine($"./dev {command.Usage.PadRight(width)}  {command.Purpose}");
            return WrongUsage;
        }
        try
        {
            // A match proves that there is a first argument, so the slice cannot fail: "replay a
            // b" passes on "a" and "b".
            return chosen.Run(arguments[1..]);
        }
        catch (UsageException)
        {
            Console.Error.WriteLine($"usage: ./dev {chosen.Usage}");
            return WrongUsage;
        }
        catch (Exception error) when (error is DriverException or CannotStartException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <param name="Run">Takes the arguments after the command's name and gives the exit code.</param>
    sealed record Command(string Usage, string Purpose, Func<string[], int> Run)
    {
        /// <summary>
        /// "replay [ROUTE...]" gives "replay"; a usage without a space, such as "bench", is the
        /// name itself.
        /// </summary>
        public string Name => Usage.Split(' ')[0];
    }
}
