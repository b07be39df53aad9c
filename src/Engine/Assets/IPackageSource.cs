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
