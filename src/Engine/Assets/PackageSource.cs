using System.Security.Cryptography;
using System.Text;

namespace Youlei.Engine;

/// <summary>The files of the asset package, by their paths below its root.</summary>
public interface IPackageSource
{
    /// <summary>Lists the files. Throws an <see cref="IOException"/> that says what is wrong with a missing or damaged list.</summary>
    PackageManifest ReadManifest();

    /// <summary>Whether a listed file is there and as it was shipped.</summary>
    bool IsIntact(string path);

    /// <summary>A listed file's length in bytes, or 0 when it is missing.</summary>
    long SizeOf(string path);

    string ReadText(string path);
}

public sealed record PackageManifest(string Version, IReadOnlyList<string> Paths);

/// <summary>The package as it ships: a folder whose <c>manifest.txt</c> gives every file's SHA-256 and path.</summary>
public sealed class BuiltPackage(string folder) : IPackageSource
{
    const string ManifestName = "manifest.txt";
    const int DigestLength = 64;

    readonly Dictionary<string, string> digests = [];

    public PackageManifest ReadManifest()
    {
        var manifest = Path.Combine(folder, ManifestName);
        if (!File.Exists(manifest)) throw new IOException(ManifestName + " is missing");
        var lines = File.ReadAllLines(manifest).Where(line => line.Length > 0).Order(StringComparer.Ordinal).ToArray();
        if (lines.Length == 0 || !lines.All(IsEntry)) throw new IOException(ManifestName + " is damaged");
        digests.Clear();
        foreach (var line in lines) digests[line[(DigestLength + 1)..]] = line[..DigestLength];
        return new PackageManifest(Digest(Encoding.UTF8.GetBytes(string.Join('\n', lines)))[..8], [.. digests.Keys]);
    }

    public bool IsIntact(string path)
    {
        var file = Path.Combine(folder, path);
        return File.Exists(file) && Digest(File.ReadAllBytes(file)).Equals(digests[path], StringComparison.OrdinalIgnoreCase);
    }

    public long SizeOf(string path) => new FileInfo(Path.Combine(folder, path)) is { Exists: true } file ? file.Length : 0;

    public string ReadText(string path) => File.ReadAllText(Path.Combine(folder, path));

    static bool IsEntry(string line) => line.Length > DigestLength + 1 && line[DigestLength] == ' '
        && line[(DigestLength + 1)..].Split('/').All(part => part is not ("" or "..") && part.IndexOfAny(['\\', ':']) < 0);

    static string Digest(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}

/// <summary>The package as it is written: whatever a folder holds, with some files added or replaced.</summary>
public sealed class LoosePackage(string folder, IReadOnlyDictionary<string, string>? replaced = null) : IPackageSource
{
    public PackageManifest ReadManifest() => new("source", [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
        .Union(replaced?.Keys ?? [])]);

    public bool IsIntact(string path) => true;

    public long SizeOf(string path) => 1;

    public string ReadText(string path) => replaced?.GetValueOrDefault(path) ?? File.ReadAllText(Path.Combine(folder, path));
}
