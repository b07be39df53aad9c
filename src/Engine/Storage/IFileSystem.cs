namespace Youlei.Engine;

/// <summary>
/// The one way to the disk. Each step of a write is an operation of its own, so that a test can fail any of them.
/// A failure is an <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IFileSystem
{
    bool Exists(string path);

    /// <summary>The file's content, or null when there is no such file.</summary>
    byte[]? Read(string path);

    DateTime LastWriteUtc(string path);

    void SetLastWriteUtc(string path, DateTime written);

    void CreateDirectory(string path);

    /// <summary>Creates or overwrites a file. A failure may leave any part of the content in it.</summary>
    void Write(string path, byte[] content);

    /// <summary>Returns once the file's content would survive a power cut.</summary>
    void Flush(string path);

    /// <summary>Moves a file over its target in one step.</summary>
    void Rename(string from, string to);

    /// <summary>Removes a file; a missing one is no error.</summary>
    void Delete(string path);
}
