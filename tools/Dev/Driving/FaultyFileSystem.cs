/*
 * Wraps another file layer and throws an IOException for those operations that Fails picks. Reach
 * asks Fails and hands out the inner layer if the operation may go on; Write asks for itself,
 * because a failing write still stores something. FillDisk, MakeReadOnly and Mend each replace
 * Fails, so the latest call decides.
 */
namespace Youlei.Dev;

/// <summary>A file layer whose operations fail on request. A failed write leaves half of its content behind.</summary>
public sealed class FaultyFileSystem(IFileSystem inner) : IFileSystem
{
    public FaultyFileSystem() : this(new MemoryFileSystem()) { }

    /// <summary>Asked before every operation, with its name (as <c>nameof(Write)</c>) and its path.</summary>
    public Func<string, string, bool> Fails { get; set; } = (_, _) => false;

    public void FillDisk() => Fails = (operation, _) => operation == nameof(Write);

    public void MakeReadOnly() => Fails = (operation, _) => operation is nameof(CreateDirectory) or nameof(Write) or nameof(Rename) or nameof(Delete);

    public void Mend() => Fails = (_, _) => false;

    public bool Exists(string path) => Reach(nameof(Exists), path).Exists(path);

    public byte[]? Read(string path) => Reach(nameof(Read), path).Read(path);

    public DateTime LastWriteUtc(string path) => Reach(nameof(LastWriteUtc), path).LastWriteUtc(path);

    public void SetLastWriteUtc(string path, DateTime written) => Reach(nameof(SetLastWriteUtc), path).SetLastWriteUtc(path, written);

    public void CreateDirectory(string path) => Reach(nameof(CreateDirectory), path).CreateDirectory(path);

    public void Flush(string path) => Reach(nameof(Flush), path).Flush(path);

    /// <summary>
    /// Fails is asked about the target path, so a rule that looks for the source path does not
    /// match.
    /// </summary>
    public void Rename(string from, string to) => Reach(nameof(Rename), to).Rename(from, to);

    public void Delete(string path) => Reach(nameof(Delete), path).Delete(path);

    public void Write(string path, byte[] content)
    {
        // Half is rounded down: of 5 bytes 2 are written, and of 1 byte none, before the
        // exception.
        var fails = Fails(nameof(Write), path);
        inner.Write(path, fails ? content[..(content.Length / 2)] : content);
        if (fails) throw new IOException("No space left on device");
    }

    IFileSystem Reach(string operation, string path) => Fails(operation, path) ? throw new IOException($"{operation} failed") : inner;
}
