/*
 * Checks the order in which FontFolders.InOrder lists font files, using empty files in temporary
 * folders, so only names and places can decide. Preferred names come first in the order of
 * preference, then the other fonts folder by folder.
 */
using Youlei.Desktop;

namespace Youlei.Tests;

public sealed class FontFoldersTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("youlei-");

    public void Dispose() => root.Delete(recursive: true);

    string Folder(string name, params string[] files)
    {
        var folder = Directory.CreateDirectory(Path.Combine(root.FullName, name)).FullName;
        foreach (var file in files) File.WriteAllText(Path.Combine(folder, file), "");
        return folder;
    }

    [Fact]
    public void PreferredFacesComeFirstWhereverTheyAreInstalledThenEveryOtherFontByName()
    {
        // Deng.ttf is preferred but installed nowhere, the third folder does not exist, and
        // desktop.ini and notes.txt are no fonts: all must drop out without an error. Zeta.OTF
        // shows that the case of an extension is ignored, and it precedes Beta.otf because its
        // folder is listed earlier.
        var system = Folder("system", "arial.ttf", "simsun.ttc", "desktop.ini", "Zeta.OTF");
        var user = Folder("user", "msyh.ttc", "Beta.otf", "notes.txt");
        string[] preferred = ["msyh.ttc", "Deng.ttf", "simsun.ttc"];

        Assert.Equal(
            [
                Path.Combine(user, "msyh.ttc"), Path.Combine(system, "simsun.ttc"),
                Path.Combine(system, "arial.ttf"), Path.Combine(system, "Zeta.OTF"), Path.Combine(user, "Beta.otf"),
            ],
            FontFolders.InOrder([system, user, Path.Combine(root.FullName, "missing")], preferred));
    }

    [Fact]
    public void AFaceInBothFoldersIsTriedInTheFirstFolderFirst()
    {
        var system = Folder("system", "msyh.ttc");
        var user = Folder("user", "msyh.ttc");
        Assert.Equal([Path.Combine(system, "msyh.ttc"), Path.Combine(user, "msyh.ttc")], FontFolders.InOrder([system, user], ["msyh.ttc"]));
    }
}
