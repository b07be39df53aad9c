/*
 * Builds one archive per requested platform. Run checks the names, loads the icon once and hands
 * each platform to Pack, which empties that platform's folders, has Publish run the dotnet tool,
 * adds what the desktop needs and returns the archive's path. The order matters: the Windows icon
 * has to exist before publishing, because the build takes it as a property, while the Mac bundle
 * and the Linux desktop entry are made from the published result. A failed step throws, so the
 * platforms after it are not built.
 */
using System.Diagnostics;

namespace Youlei.Dev;

/// <summary>
/// The players' downloads: for each platform the self-contained game, laid out as that desktop expects a game to be,
/// in one archive of artifacts/packages.
/// </summary>
static class PackageCommand
{
    public const string Name = "Youlei";

    static readonly string[] Platforms = ["win-x64", "osx-arm64", "osx-x64", "linux-x64"];

    public static string Folder => Path.Combine(Repository.Root, "artifacts", "packages");

    /// <summary>Where a platform's game is published before it is packed.</summary>
    public static string Published(string platform) => Path.Combine(Repository.Root, "artifacts", "publishing", "packages", platform);

    public static int Run(string[] arguments)
    {
        // No arguments means every platform in the list; a name outside the list ends the run
        // before anything is built.
        var chosen = arguments.Length == 0 ? Platforms : arguments;
        if (chosen.Except(Platforms).Any()) throw new UsageException();

        // Windows keeps no run bit to copy into the archives, and a Mac or Linux player could not start what it packed.
        if (OperatingSystem.IsWindows() && chosen.FirstOrDefault(platform => !platform.StartsWith("win", StringComparison.Ordinal)) is { } other)
            throw new DriverException($"the download for {other} can be built only on Linux or macOS, whose files say which of them may run");
        // Loaded before the first publish, so a missing icon stops the run before the slow work
        // begins.
        var icons = Icons.FromContent();
        Directory.CreateDirectory(Folder);
        foreach (var platform in chosen)
        {
            var archive = Pack(platform, icons);
            // Whole division by 1,048,576 rounds down, so an archive of 59.9 MiB is shown as 59.
            Console.WriteLine($"{Path.GetRelativePath(Repository.Root, archive)}  {new FileInfo(archive).Length / (1 << 20)} MiB");
        }
        return 0;
    }

    static string Pack(string platform, Icons icons)
    {
        var output = Published(platform);
        var staging = Path.Combine(Repository.Root, "artifacts", "publishing", "staging", platform);
        // Both folders must start empty: whatever is left in the output would be packed along with
        // the new game, and MacBundle copies without overwriting, so an old bundle in staging
        // would make it throw.
        if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
        if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        Directory.CreateDirectory(staging);

        // Stays empty for macOS and Linux, whose icons are added as files after publishing.
        string[] properties = [];
        if (platform.StartsWith("win", StringComparison.Ordinal))
        {
            var ico = Path.Combine(staging, "youlei.ico");
            File.WriteAllBytes(ico, icons.Ico());
            properties = [$"-p:ApplicationIcon={ico}"];
        }
        Publish(platform, output, properties);

        var archive = Path.Combine(Folder, $"{Name}-{platform}");
        // The part before the dash picks the layout, so osx-arm64 and osx-x64 share one. Run has
        // refused unknown names, which leaves only linux-x64 for the default case.
        switch (platform.Split('-')[0])
        {
            case "win":
                var program = Path.Combine(output, "youlei.exe");
                // Read from the finished program rather than from the project's settings, so that
                // what is checked is what players get.
                if (PortableExecutable.Subsystem(program) != PortableExecutable.WindowedProgram)
                    throw new DriverException($"{program} would open a console window");
                return Archives.Zip(output, Name, archive + ".zip");
            case "osx":
                // The bundle is a copy made in staging, so the published folder itself stays as
                // the build left it.
                var bundle = MacBundle.Build(output, Path.Combine(staging, $"{Name}.app"), icons);
                return Archives.Zip(bundle, $"{Name}.app", archive + ".zip");
            default:
                // A file manager runs a desktop entry only when its run bit says that it may.
                var entry = Path.Combine(output, "youlei.desktop");
                File.WriteAllText(entry, DesktopEntry.Text);
                DesktopEntry.Validate(entry);
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(entry, File.GetUnixFileMode(Path.Combine(output, "youlei")));
                File.WriteAllBytes(Path.Combine(output, "youlei.png"), icons.Png(256));
                return Archives.Tar(output, Name, archive + ".tar.gz");
        }
    }

    /// <summary>
    /// Throws unless the tool exits with 0 and its output holds no leftovers, so Pack can go on
    /// without checks of its own. The tool's output is not redirected and appears in the same
    /// console.
    /// </summary>
    static void Publish(string platform, string output, string[] properties)
    {
        Console.Error.WriteLine($"Publishing for {platform}...");
        var publish = new ProcessStartInfo("dotnet",
        [
            "publish", Path.Combine(Repository.Root, "src", "Desktop"), "-c", "Release", "-r", platform, "--self-contained",
            "-p:PublishReadyToRun=true", "-p:DebugType=none", "--artifacts-path", Path.Combine(Repository.Root, "artifacts", "publishing"), "-o", output,
            "-v", "quiet", "-nologo", .. properties,
        ]);
        using var dotnet = Process.Start(publish)!;
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0) throw new DriverException($"publishing for {platform} failed");
        if (Archives.Leftovers(output).FirstOrDefault() is { } leftover)
            throw new DriverException($"{Path.GetRelativePath(output, leftover)} would be shipped, though no player needs it");
    }
}
