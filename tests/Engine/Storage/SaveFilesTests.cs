/*
 * Checks that saves survive failing disks, damaged files and restarts. SaveFiles works in a
 * temporary folder through a FaultyFileSystem, whose Fails callback can refuse an operation; Mend
 * lifts the faults. Open makes a new SaveFiles with nothing in memory, so reading through it shows
 * what is on the disk, while a kept instance also shows what it remembers. The usual course is to
 * prepare files, break the disk, make a change, mend the disk and compare the contents as text.
 */
using System.Text;

namespace Youlei.Tests;

public sealed class SaveFilesTests : IDisposable
{
    const string Slot = "save/save1";
    /// <summary>
    /// Changes to this file are kept in memory when they cannot be written, so tests try it beside
    /// an ordinary slot.
    /// </summary>
    const string Current = SaveFiles.DefaultFile;

    readonly string folder = Directory.CreateTempSubdirectory("youlei-").FullName;
    readonly FaultyFileSystem disk = new(new DiskFileSystem());

    public void Dispose() => Directory.Delete(folder, recursive: true);

    SaveFiles Open() => new(disk, folder, _ => { });

    static SaveDocument Keys(params (string Key, int Value)[] keys)
    {
        var document = new SaveDocument();
        foreach (var (key, value) in keys) document.Set(key, value);
        return document;
    }

    static string Show(SaveDocument? document) =>
        document == null ? "missing" : string.Join(" ", document.Keys.Select(key => $"{key}={document.Get(key, -1)}"));

    static bool Change(SaveFiles files, string change, string name) => change switch
    {
        "merge" => files.Merge(name, Keys(("b", 3))),
        "replace" => files.Replace(name, Keys(("c", 4))),
        "copy" => files.Copy("source", name),
        _ => files.Delete(name),
    };

    [Theory]
    [InlineData("merge", Slot, "a=1 b=3")]
    [InlineData("merge", Current, "a=1 b=3")]
    [InlineData("replace", Slot, "c=4")]
    [InlineData("replace", Current, "c=4")]
    [InlineData("copy", Slot, "d=5")]
    [InlineData("copy", Current, "d=5")]
    [InlineData("delete", Slot, "missing")]
    public void WhicheverOperationFailsTheFileIsOldOrNewAndTheCallerKnowsWhich(string change, string name, string changed)
    {
        var refusals = 0;
        foreach (var diesThere in new[] { false, true })
        {
            // The callback counts file operations afresh in each pass, and the index says which to
            // refuse: that one alone, or with diesThere that one and those after it, as if the
            // program had died there. operations begins at 1 only to let the first pass in.
            for (int failing = 0, operations = 1; failing < operations; failing++)
            {
                disk.Mend();
                Open().Replace("source", Keys(("d", 5)));
                Open().Replace(name, Keys(("a", 1), ("b", 2)));
                operations = 0;
                disk.Fails = (_, _) => diesThere ? operations++ >= failing : operations++ == failing;

                var done = Change(Open(), change, name);

                disk.Mend();
                // True must mean the new contents and false the old ones. For merge that is a=1
                // b=3 or a=1 b=2, never a mix or a missing file.
                Assert.Equal(done ? changed : "a=1 b=2", Show(Open().Read(name)));
                if (!done) refusals++;
                if (diesThere && done) break;
            }
        }
        Assert.NotEqual(0, refusals);
    }

    [Fact]
    public void AnAmendedFileKeepsTheTimeOfItsLastWriteOnTheDisk()
    {
        var files = Open();
        files.Replace(Slot, Keys(("a", 1)));
        var earlier = new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(files.PathOf(Slot), earlier);

        Assert.True(Open().Amend(Slot, Keys(("a", 2))));

        Assert.Equal((earlier, "a=2"), (File.GetLastWriteTimeUtc(files.PathOf(Slot)), Show(Open().Read(Slot))));
    }

    [Fact]
    public void ContentReachesTheDiskBeforeItTakesTheOldFilesPlace()
    {
        List<string> operations = [];
        disk.Fails = (operation, path) =>
        {
            operations.Add($"{operation} {Path.GetFileName(path)}");
            return false;
        };
        Open().Replace(Slot, Keys(("a", 1)));
        // Renaming before the flush could leave an incomplete file under the real name after a
        // power cut. SkipWhile drops the steps before the first write.
        Assert.Equal(["Write save1.tmp", "Flush save1.tmp", "Rename save1"], operations.SkipWhile(step => !step.StartsWith("Write")));
    }

    [Theory]
    [InlineData("merge", "a=1 b=3")]
    [InlineData("replace", "c=4")]
    [InlineData("copy", "d=5")]
    [InlineData("delete", "missing")]
    public void TheCurrentGameGoesOnInMemoryAndTheNextGoodSaveHoldsEverything(string change, string changed)
    {
        var files = Open();
        files.Replace("source", Keys(("d", 5)));
        files.Replace(Current, Keys(("a", 1), ("b", 2)));
        disk.MakeReadOnly();

        Assert.False(Change(files, change, Current));
        Assert.Equal(changed, Show(files.Read(Current)));

        disk.Mend();
        Assert.True(files.Merge(Current, Keys(("z", 9))));
        // The later save carries the earlier failed change too, as in a=1 b=3 z=9. After a delete
        // only z=9 is left, so the word missing is cut from the expected text.
        Assert.Equal($"{changed} z=9".Replace("missing ", ""), Show(Open().Read(Current)));
    }

    [Theory]
    [InlineData("", "merge")]
    [InlineData("{\"a\": 1", "replace")]
    [InlineData("[1]", "copy")]
    [InlineData("{\"a\": 1} x", "delete")]
    [InlineData("{\"\\ud800\": 1}", "merge")]
    public void ADamagedFileCountsAsMissingAndIsKept(string content, string change)
    {
        Open().Replace("source", Keys(("d", 5)));
        var path = Path.Combine(folder, "file");
        // The second round finds .damaged taken and must choose .damaged2 instead of overwriting
        // the first copy.
        foreach (var aside in new[] { ".damaged", ".damaged2" })
        {
            File.WriteAllText(path, content);
            Assert.False(Open().Exists("file"));
            Assert.False(Open().Copy("file", "source"));
            Assert.True(Change(Open(), change, "file"));
            Assert.Equal(content, File.ReadAllText(path + aside));
        }
        Assert.Equal("d=5", Show(Open().Read("source")));
    }

    [Theory]
    [InlineData(Slot)]
    [InlineData(Current)]
    public void AFileThatWasOutOfReachIsKeptWhenItsStandInIsSaved(string name)
    {
        Open().Replace(name, Keys(("list", 39)));
        var files = Open();
        disk.Fails = (operation, _) => operation == nameof(disk.Read);
        Assert.Null(files.Read(name));

        disk.Mend();
        // Nothing could be read, so the merge starts from an empty document. The unread file with
        // 39 is moved aside rather than replaced, since it may be sound.
        Assert.True(files.Merge(name, Keys(("list", 1))));
        Assert.Equal("list=39", Show(files.Read(name + ".damaged")));
    }

    [Fact]
    public void AnUnsoundFileIsMissingEvenWhileItCannotBeMoved()
    {
        var files = Open();
        files.Replace(Slot, Keys(("floor", 999)));
        disk.MakeReadOnly();
        files.SetAside(Slot);
        // The file is still in place on the disk, but this instance treats it as gone. The later
        // merge therefore gives a=1 alone, without floor.
        Assert.False(files.Exists(Slot));

        disk.Mend();
        files.Merge(Slot, Keys(("a", 1)));
        Assert.Equal("a=1", Show(files.Read(Slot)));
        Assert.Equal("floor=999", Show(files.Read(Slot + ".damaged")));
    }

    [Fact]
    public void DocumentsAreNeverSharedWithTheCaller()
    {
        var files = Open();
        var written = Keys(("a", 1));
        files.Replace(Current, written);
        written.Set("a", 2);
        files.Read(Current)!.Set("a", 3);
        Assert.Equal("a=1", Show(files.Read(Current)));
    }

    [Fact]
    public void PreferencesSurviveARestartAndAFullDisk()
    {
        var preferences = new Preferences(Open());
        disk.FillDisk();
        preferences.SetInt("agreed", 1);
        Assert.Equal(1, preferences.GetInt("agreed"));

        disk.Mend();
        preferences.SetString("version", "二");
        var restarted = new Preferences(Open());
        // Saving version also wrote agreed, which the full disk had refused. Keys are
        // case-sensitive, so Version is not found.
        Assert.Equal((1, "二", false), (restarted.GetInt("agreed"), restarted.GetString("version"), restarted.HasKey("Version")));
        Assert.Contains("二", Encoding.UTF8.GetString(Open().ReadBytes(Preferences.FileName)!));
    }
}
