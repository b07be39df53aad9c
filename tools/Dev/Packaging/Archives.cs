using System.Formats.Tar;
using System.IO.Compression;

namespace Youlei.Dev;

/// <summary>The archives that the downloads come in, and what may go into them.</summary>
public static class Archives
{
    // Debugging symbols, which only a debugger reads and which double as a map of the code.
    static readonly string[] LeftoverExtensions = [".pdb", ".dbg", ".dwarf"];

    /// <summary>What the build left in a published game that does not belong in a download, and links, which no archive here keeps.</summary>
    public static IEnumerable<string> Leftovers(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Where(path =>
            LeftoverExtensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase) || new FileInfo(path).LinkTarget != null);

    /// <summary>A zip archive of a folder under another name, keeping the files' permissions for systems that read them.</summary>
    public static string Zip(string folder, string name, string archive)
    {
        File.Delete(archive);
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var entry = zip.CreateEntryFromFile(file, $"{name}/{Path.GetRelativePath(folder, file).Replace('\\', '/')}", CompressionLevel.SmallestSize);
            if (!OperatingSystem.IsWindows()) entry.ExternalAttributes = unchecked((int)((UnixRegularFile | (uint)ShippedMode(file)) << 16));
        }
        return archive;
    }

    // The file-type bits of a Unix mode, which unzip and the Mac's Archive Utility look for before they trust the rest.
    const uint UnixRegularFile = 0x8000;

    /// <summary>
    /// The mode that a file is shipped with: readable by all and writable by its owner, and runnable by all if its owner
    /// may run it. The runtime's files come with modes of their own, which say nothing to the player.
    /// </summary>
    public static UnixFileMode ShippedMode(string file) =>
        OperatingSystem.IsWindows() || !File.GetUnixFileMode(file).HasFlag(UnixFileMode.UserExecute) ? Readable : Readable | Runnable;

    const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>
    /// A gzipped tarball of a folder under another name, its folders included. Each file keeps the mode that it is shipped
    /// with; the owner is the superuser's number and no name, so that unpacking as root gives nobody else the game's files.
    /// </summary>
    public static string Tar(string folder, string name, string archive)
    {
        using (var file = File.Create(archive))
        using (var gzip = new GZipStream(file, CompressionLevel.SmallestSize))
        using (var tar = new TarWriter(gzip, TarEntryFormat.Pax))
        {
            var paths = Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
            foreach (var path in paths.Prepend(folder))
            {
                var relative = Path.GetRelativePath(folder, path).Replace('\\', '/');
                var isFolder = Directory.Exists(path);
                var entryName = relative == "." ? name + "/" : $"{name}/{relative}{(isFolder ? "/" : "")}";
                using var content = isFolder ? null : File.OpenRead(path);
                var entry = new PaxTarEntry(isFolder ? TarEntryType.Directory : TarEntryType.RegularFile, entryName)
                {
                    Mode = isFolder ? Readable | Runnable : ShippedMode(path),
                    ModificationTime = File.GetLastWriteTimeUtc(path),
                    Uid = 0,
                    Gid = 0,
                    UserName = "",
                    GroupName = "",
                };
                if (content != null) entry.DataStream = content;
                tar.WriteEntry(entry);
            }
        }
        return archive;
    }
}
