namespace Youlei.Dev;

public static class CheckCommand
{
    /// <summary>Every fault of the content, each once: a broken style or sprite is met again in every file that uses it.</summary>
    public static IReadOnlyList<string> Faults(AssetPackage package) => [.. new[]
    {
        AssetCheck.Faults(package),
        CodeLocationCheck.Faults(package, CodeLocationCheck.Sources()),
        TowerCheck.Faults(package),
    }.SelectMany(faults => faults).Select(fault => fault.Message).Distinct()];

    internal static int Run(string[] arguments)
    {
        if (arguments.Length > 0) throw new UsageException();
        using var bench = new Workbench();
        var faults = Faults(bench.Package);
        foreach (var fault in faults) Console.WriteLine(fault);
        Console.WriteLine($"{bench.Package.Locations.Count()} files, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }
}
