using System.Buffers.Binary;
using System.Xml.Linq;
using Youlei.Desktop;

namespace Youlei.Tests;

public class PackagingTests
{
    [Fact]
    public void TheProgramOpensNoConsoleWindowOnWindows()
    {
        // The Windows launcher takes its subsystem from the program's own assembly, which is built alike everywhere.
        var assembly = Path.Combine(
            AppContext.BaseDirectory, "..", "..", "Youlei.Desktop", new DirectoryInfo(AppContext.BaseDirectory).Name, "youlei.dll");
        Assert.Equal(PortableExecutable.WindowedProgram, PortableExecutable.Subsystem(assembly));
        Assert.Throws<InvalidDataException>(() => PortableExecutable.Subsystem(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "Youlei.slnx")));
    }

    [Fact]
    public void EachIconEntryPointsAtAPictureOfItsSide()
    {
        var ico = Icons.FromContent().Ico();
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        List<int> sides = [];
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i);
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            var picture = Sprite.Decode("icon", ico[offset..(offset + length)])!;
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
        var at = 8;
        while (at < icns.Length) at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
        Assert.Equal(icns.Length, at);
    }

    [Fact]
    public void TheBundleNamesItsProgramAndIconAndAsksForSharpDrawing()
    {
        var list = XDocument.Parse(MacBundle.InfoList("2.0.0")).Root!.Element("dict")!.Elements().ToArray();
        string? Value(string key) => list.SkipWhile(element => element.Value != key).Skip(1).FirstOrDefault()?.ToString();
        Assert.Equal("<string>youlei</string>", Value("CFBundleExecutable"));
        Assert.Equal("<string>youlei</string>", Value("CFBundleIconFile"));
        Assert.Equal("<string>2.0.0</string>", Value("CFBundleShortVersionString"));
        Assert.Equal("<true />", Value("NSHighResolutionCapable"));
    }
}
