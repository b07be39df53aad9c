using Youlei.Desktop;

namespace Youlei.Tests;

public sealed class InstanceLockTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("youlei-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void AFolderInUseIsRefusedUntilItsHolderLetsGo()
    {
        var first = InstanceLock.Take(data.FullName);
        Assert.NotNull(first);
        Assert.Null(InstanceLock.Take(data.FullName));
        first.Dispose();

        // What a copy that crashed leaves behind is the file, not the hold on it.
        Assert.True(File.Exists(Path.Combine(data.FullName, InstanceLock.FileName)));
        using var next = InstanceLock.Take(data.FullName);
        Assert.NotNull(next);
    }

    [Fact]
    public void EachFolderHasALockOfItsOwn()
    {
        using var first = InstanceLock.Take(Path.Combine(data.FullName, "one"));
        using var second = InstanceLock.Take(Path.Combine(data.FullName, "two"));
        Assert.NotNull(first);
        Assert.NotNull(second);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAnErrorAndNotAFolderInUse()
    {
        // Permissions do not stop the superuser that tests may run as; a file where the folder should be stops anyone.
        var file = Path.Combine(data.FullName, "file");
        File.WriteAllText(file, "");
        Assert.ThrowsAny<IOException>(() => InstanceLock.Take(Path.Combine(file, "Youlei")));
        Assert.ThrowsAny<IOException>(() => DataFolder.ProveWritable(file));
    }
}
