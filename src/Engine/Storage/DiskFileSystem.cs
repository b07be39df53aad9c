/*
 * Maps each storage step onto the real disk and lets I/O exceptions pass to the caller, which puts
 * the steps in order, such as write, flush, rename.
 */
namespace Youlei.Engine;

public class DiskFileSystem : IFileSystem
{
    /// <summary>
    /// FileInfo.Attributes gives -1 for a file that is not there.
    /// </summary>
    const FileAttributes NoSuchFile = (FileAttributes)(-1);

    // File.Exists also answers false when it merely cannot tell, which would let a good save be overwritten.
    public bool Exists(string path) => new FileInfo(path).Attributes != NoSuchFile;

    public byte[]? Read(string path) => Exists(path) ? File.ReadAllBytes(path) : null;

    public DateTime LastWriteUtc(string path) => File.GetLastWriteTimeUtc(path);

    public void SetLastWriteUtc(string path, DateTime written) => File.SetLastWriteTimeUtc(path, written);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void Write(string path, byte[] content) => File.WriteAllBytes(path, content);

    public virtual void Flush(string path)
    {
        // Flushing needs a handle, opened with write access because Windows refuses to flush a
        // read-only one.
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Write);
        RandomAccess.FlushToDisk(file);
    }

    public void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path)
    {
        if (Exists(path)) File.Delete(path);
    }
}
