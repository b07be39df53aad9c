/*
 * Reads a shipped package from its folder and checks files against the digests in the manifest.
 * ReadManifest must succeed first, because it fills the table that IsIntact looks paths up in.
 * SizeOf and ReadText go straight to the disk and check no digest.
 */
using System.Security.Cryptography;
using System.Text;

namespace Youlei.Engine;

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
        // Sorting makes the version below independent of the order of lines in the file.
        var lines = File.ReadAllLines(manifest).Where(line => line.Length > 0).Order(StringComparer.Ordinal).ToArray();
        if (lines.Length == 0 || !lines.All(IsEntry)) throw new IOException(ManifestName + " is damaged");
        // Cleared only after the checks, so a damaged manifest leaves the earlier digests in
        // place.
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

    /// <summary>
    /// An entry is 64 characters, a space and a relative path. Paths such as "../a", "/a", "a//b"
    /// and "C:/a" are refused, and one bad line rejects the whole manifest.
    /// </summary>
    static bool IsEntry(string line) => line.Length > DigestLength + 1 && line[DigestLength] == ' '
        && line[(DigestLength + 1)..].Split('/').All(part => part is not ("" or "..") && part.IndexOfAny(['\\', ':']) < 0);

    static string Digest(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
