using System.Collections;

namespace Youlei.Engine;

/// <summary>
/// Makes sure that the package has every file of its manifest. There is no server to fetch from, so a file that is
/// missing or damaged, and still is when read again, is an error.
/// </summary>
public sealed class PackageDownloader(IPackageSource source, IReadOnlyList<string> paths, int retries)
{
    const int FilesPerFrame = 250;

    public Action<string, string>? OnError { get; set; }

    /// <summary>Gets the files in all, the files done, the bytes in all and the bytes done.</summary>
    public Action<int, int, long, long>? OnProgress { get; set; }

    public bool Succeeded { get; private set; } = true;

    public IEnumerator Run()
    {
        var sizes = paths.Select(source.SizeOf).ToArray();
        var (total, done) = (sizes.Sum(), 0L);
        for (var i = 0; i < paths.Count; i++)
        {
            if (Problem(paths[i], retries) is { } problem)
            {
                Succeeded = false;
                OnError?.Invoke(paths[i], problem);
            }
            done += sizes[i];
            if ((i + 1) % FilesPerFrame != 0) continue;
            OnProgress?.Invoke(paths.Count, i + 1, total, done);
            yield return null;
        }
    }

    string? Problem(string path, int retriesLeft) =>
        AssetPackage.Attempt(() => source.IsIntact(path) ? null : path + " is missing or damaged") is not { } problem ? null
        : retriesLeft > 0 ? Problem(path, retriesLeft - 1) : problem;
}
