/*
 * Keeps each file's content and write time in one dictionary, keyed by its path with forward
 * slashes. Bytes are copied on the way in and out, so a stored array never changes, and Clone can
 * share the arrays between two instances. Creating folders and flushing have nothing to do here.
 */
using System.Collections.Concurrent;

namespace Youlei.Engine;

/// <summary>Files that last as long as this object, for tests and replays. Every folder exists.</summary>
public sealed class MemoryFileSystem : IFileSystem
{
    readonly ConcurrentDictionary<string, (byte[] Content, DateTime Written)> files = new();

    public IEnumerable<string> Paths => files.Keys.Order(StringComparer.Ordinal);

    public bool Exists(string path) => files.ContainsKey(Key(path));

    public byte[]? Read(string path) => files.TryGetValue(Key(path), out var file) ? [.. file.Content] : null;

    /// <summary>
    /// A missing file gives the default DateTime, in year 1, instead of an exception.
    /// </summary>
    public DateTime LastWriteUtc(string path) => files.GetValueOrDefault(Key(path)).Written;

    public void SetLastWriteUtc(string path, DateTime written)
    {
        var key = Key(path);
        files[key] = files.TryGetValue(key, out var file) ? file with { Written = written } : throw new FileNotFoundException(null, path);
    }

    public void CreateDirectory(string path) { }

    public void Write(string path, byte[] content) => files[Key(path)] = ([.. content], DateTime.UtcNow);

    public void Flush(string path) { }

    /// <summary>
    /// The right side runs first, so a missing source throws before the target is touched.
    /// </summary>
    public void Rename(string from, string to) =>
        files[Key(to)] = files.TryRemove(Key(from), out var file) ? file : throw new FileNotFoundException(null, from);

    public void Delete(string path) => files.TryRemove(Key(path), out _);

    /// <summary>The same files, going their own way from here on.</summary>
    public MemoryFileSystem Clone()
    {
        var copy = new MemoryFileSystem();
        foreach (var (path, file) in files) copy.files[path] = file;
        return copy;
    }

    /// <summary>
    /// Makes save\a and save/a one entry; upper and lower case stay distinct.
    /// </summary>
    static string Key(string path) => path.Replace('\\', '/');
}
