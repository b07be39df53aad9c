/*
 * Checks what goes into a download: the launcher's subsystem, the icon containers, the Mac
 * property list, the tar and zip archives, and the Linux desktop entry. The containers are read
 * back from their byte offsets or through the platform's own readers, so a mistake in the packing
 * code cannot hide itself. Tests that need files build them under a scratch folder; xUnit makes a
 * new instance for each test, so none sees another's files, and Dispose removes the folder. The
 * two archive tests return early on Windows, and the desktop entry is tried on Linux alone.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using Youlei.Desktop;

namespace Youlei.Tests;

public sealed class PackagingTests : IDisposable
{
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("youlei-");

    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>A published game in small: a program, a library with the runtime's own odd mode, and a folder of content.</summary>
    string Published()
    {
        var game = Path.Combine(scratch.FullName, "game");
        Directory.CreateDirectory(Path.Combine(game, "Assets", "Res"));
        File.WriteAllText(Path.Combine(game, "youlei"), "program");
        File.WriteAllText(Path.Combine(game, "libcoreclr.so"), "library");
        File.WriteAllText(Path.Combine(game, "Assets", "Res", "floor.yaml"), "floor");
        if (!OperatingSystem.IsWindows())
        {
            // These modes are narrower than the archives must hold: 700 and 744 have to come out
            // as 755, and 600 as 644. An archive that copied the modes from disk would fail.
            File.SetUnixFileMode(Path.Combine(game, "youlei"), (UnixFileMode)0b111_000_000);
            File.SetUnixFileMode(Path.Combine(game, "libcoreclr.so"), (UnixFileMode)0b111_100_100);
            File.SetUnixFileMode(Path.Combine(game, "Assets", "Res", "floor.yaml"), (UnixFileMode)0b110_000_000);
        }
        return game;
    }

    [Fact]
    public void TheProgramOpensNoConsoleWindowOnWindows()
    {
        // The Windows launcher takes its subsystem from the program's own assembly, which is built alike everywhere.
        var assembly = Path.Combine(
            AppContext.BaseDirectory, "..", "..", "Youlei.Desktop", new DirectoryInfo(AppContext.BaseDirectory).Name, "youlei.dll");
        // The path climbs two folders from the test's own output and goes down into Youlei.Desktop
        // under the same last folder name, so both projects must be built into folders named
        // alike.
        Assert.Equal(PortableExecutable.WindowedProgram, PortableExecutable.Subsystem(assembly));
        // A text file is no portable executable and must be refused, not read as some number.
        Assert.Throws<InvalidDataException>(() => PortableExecutable.Subsystem(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "Youlei.slnx")));
    }

    [Fact]
    public void EachIconEntryPointsAtAPictureOfItsSide()
    {
        var ico = Icons.FromContent().Ico();
        // An icon file opens with a header of six bytes, whose last two hold the number of
        // pictures.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        List<int> sides = [];
        for (var i = 0; i < count; i++)
        {
            // Entries of 16 bytes follow the header, so the third starts at 6 + 32 = 38. Bytes 8
            // to 11 hold the picture's length, and 12 to 15 its offset from the start of the file.
            var entry = ico.AsSpan(6 + 16 * i);
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            var picture = Sprite.Decode("icon", ico[offset..(offset + length)])!;
            // The side is stored in one byte, which cannot hold 256, so the format writes 0 for
            // it.
            Assert.Equal(entry[0] == 0 ? 256 : entry[0], picture.Width);
            sides.Add(picture.Width);
        }
        Assert.Equal([16, 32, 64, 128, 256], sides);
    }

    [Fact]
    public void TheMacIconFamilyAddsUpToItsLength()
    {
        var icns = Icons.FromContent().Icns();
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        // The blocks start after the eight bytes of the file's header. A block's length counts its
        // own eight header bytes, so adding it leads to the next block. A wrong length makes the
        // walk end past the file's end, and the last assertion fails.
        var at = 8;
        while (at < icns.Length) at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
        Assert.Equal(icns.Length, at);
    }

    [Fact]
    public void TheBundleNamesItsProgramAndIconAndAsksForSharpDrawing()
    {
        var list = XDocument.Parse(MacBundle.InfoList("2.0.0")).Root!.Element("dict")!.Elements().ToArray();
        // A property list sets keys and values side by side, so the value is the element after the
        // first whose text is the key. The whole element is returned, which checks its type too; a
        // missing key gives null.
        string? Value(string key) => list.SkipWhile(element => element.Value != key).Skip(1).FirstOrDefault()?.ToString();
        Assert.Equal("<string>youlei</string>", Value("CFBundleExecutable"));
        Assert.Equal("<string>youlei</string>", Value("CFBundleIconFile"));
        Assert.Equal("<string>2.0.0</string>", Value("CFBundleShortVersionString"));
        Assert.Equal("<true />", Value("NSHighResolutionCapable"));
    }

    [Fact]
    public void TheTarballHoldsItsFoldersAndGivesTheGameToNoOneButRootWithModesThatLetAllPlay()
    {
        if (OperatingSystem.IsWindows()) return;
        var archive = Archives.Tar(Published(), "Youlei", Path.Combine(scratch.FullName, "game.tar.gz"));
        using var reader = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress));
        // The unpacked stream cannot be rewound, so the entries are read with their data copied;
        // otherwise the program's text could not be read after the loop.
        Dictionary<string, TarEntry> entries = [];
        while (reader.GetNextEntry(copyData: true) is { } entry) entries[entry.Name] = entry;

        // The keys come in the order they were read, so this also fixes the order in the archive:
        // a folder before what it holds, and names in ordinal order.
        Assert.Equal(["Youlei/", "Youlei/Assets/", "Youlei/Assets/Res/", "Youlei/Assets/Res/floor.yaml", "Youlei/libcoreclr.so", "Youlei/youlei"], entries.Keys);
        foreach (var (name, mode) in new[]
        {
            ("Youlei/", 0b111_101_101), ("Youlei/Assets/Res/", 0b111_101_101), ("Youlei/youlei", 0b111_101_101),
            ("Youlei/libcoreclr.so", 0b111_101_101), ("Youlei/Assets/Res/floor.yaml", 0b110_100_100),
        })
        {
            Assert.Equal((UnixFileMode)mode, entries[name].Mode);
        }
        // User and group 0 are root. The cast also makes the test fail if the archive is written
        // in another format than PAX.
        Assert.All(entries.Values, entry => Assert.Equal((0, 0, "", ""), (entry.Uid, entry.Gid, ((PaxTarEntry)entry).UserName, ((PaxTarEntry)entry).GroupName)));
        Assert.Equal("program", new StreamReader(entries["Youlei/youlei"].DataStream!).ReadToEnd());
    }

    [Fact]
    public void TheZipKeepsTheModeThatRunsTheProgram()
    {
        if (OperatingSystem.IsWindows()) return;
        var archive = Archives.Zip(Published(), "Youlei.app", Path.Combine(scratch.FullName, "game.zip"));
        using var zip = ZipFile.OpenRead(archive);
        // The Unix mode sits in the upper 16 bits. For octal 100755, which is 0x81ED, the top bit
        // is set and the number negative, so the shift brings in ones that the mask must clear.
        // The leading 100 marks a regular file.
        string Mode(string name) => Convert.ToString(zip.GetEntry(name)!.ExternalAttributes >> 16 & 0xFFFF, 8);
        Assert.Equal("100755", Mode("Youlei.app/youlei"));
        Assert.Equal("100644", Mode("Youlei.app/Assets/Res/floor.yaml"));
    }

    [Fact]
    public void DebuggingSymbolsAndLinksAreLeftOutOfADownload()
    {
        var game = Published();
        File.WriteAllText(Path.Combine(game, "Youlei.Game.pdb"), "");
        File.WriteAllText(Path.Combine(game, "libcoreclr.so.dbg"), "");
        // The link ends in .so like the real library, which must stay in the download, so it has
        // to be found by being a link and not by its name.
        File.CreateSymbolicLink(Path.Combine(game, "libSDL2.so"), "libcoreclr.so");
        Assert.Equal(["Youlei.Game.pdb", "libSDL2.so", "libcoreclr.so.dbg"], Archives.Leftovers(game).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheDesktopEntryStartsTheProgramBesideItGivenItsOwnPathOrItsFolderSplitAtASpace()
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = Path.Combine(scratch.FullName, "我的 游戏", "Youlei");
        Directory.CreateDirectory(folder);
        var program = Path.Combine(folder, "youlei");
        File.WriteAllText(program, "#!/bin/sh\npwd\n");
        File.SetUnixFileMode(program, (UnixFileMode)0b111_101_101);

        var exec = Arguments(DesktopEntry.Text.Split('\n').Single(line => line.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..]);
        // The first case gives the desktop file's whole path as one argument. The second gives the
        // folder cut at its space, so one path arrives as two arguments that the command must join
        // again.
        foreach (var given in new[] { [Path.Combine(folder, "youlei.desktop")], folder.Split(' ') })
        {
            // A word that is just %k is replaced by all the given arguments; other words pass
            // unchanged.
            using var started = new RunningProgram(exec[0], exec[1..].SelectMany(argument => argument == "%k" ? given : [argument]));
            Assert.Equal(0, started.WaitForExit());
            Assert.Equal([folder], started.Lines);
        }
    }

    /// <summary>The words of a desktop entry's command: split at blanks outside quotes, a backslash in quotes taking the next character.</summary>
    static string[] Arguments(string value)
    {
        // The file's own escape comes first: a doubled backslash is one.
        var command = value.Replace(@"\\", @"\");
        List<string> words = [];
        var word = new System.Text.StringBuilder();
        var quoted = false;
        for (var i = 0; i < command.Length; i++)
        {
            // Tested before the quote, so that an escaped quote is taken as a character and does
            // not end the quoting.
            if (quoted && command[i] == '\\') word.Append(command[++i]);
            else if (command[i] == '"') quoted = !quoted;
            else if (command[i] == ' ' && !quoted)
            {
                // Several blanks in a row must not make empty words.
                if (word.Length > 0) words.Add(word.ToString());
                word.Clear();
            }
            else word.Append(command[i]);
        }
        // No blank follows the last word, so the loop has not added it yet.
        if (word.Length > 0) words.Add(word.ToString());
        return [.. words];
    }
}
