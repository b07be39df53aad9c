namespace Youlei.Engine;

/// <summary>The package as it is written: whatever a folder holds, with some files added, replaced or left out.</summary>
public sealed class LoosePackage(string folder, IReadOnlyDictionary<string, string>? replaced = null, IEnumerable<string>? removed = null)
    : IPackageSource
{
    public PackageManifest ReadManifest() => new("source", [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
        .Union(replaced?.Keys ?? [])
        .Except(removed ?? [])]);

    public bool IsIntact(string path) => true;

    public long SizeOf(string path) => 1;

    public string ReadText(string path) => replaced?.GetValueOrDefault(path) ?? File.ReadAllText(Path.Combine(folder, path));
}
