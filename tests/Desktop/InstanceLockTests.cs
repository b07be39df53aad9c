using Youlei.Desktop;

namespace Youlei.Tests;

public sealed class InstanceLockTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("youlei-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void AFolderInUseIsRefusedUntilItsHolderLetsGo()
    {
        var first = InstanceLock.Take(data.FullName, message => Assert.Fail(message));
        Assert.NotNull(first);
        Assert.Null(InstanceLock.Take(data.FullName, message => Assert.Fail(message)));
        first.Dispose();

        // What a copy that crashed leaves behind is the file, not the hold on it.
        Assert.True(File.Exists(Path.Combine(data.FullName, InstanceLock.FileName)));
        using var next = InstanceLock.Take(data.FullName, message => Assert.Fail(message));
        Assert.NotNull(next);
    }

    [Fact]
    public void EachFolderHasALockOfItsOwn()
    {
        using var first = InstanceLock.Take(Path.Combine(data.FullName, "one"), message => Assert.Fail(message));
        using var second = InstanceLock.Take(Path.Combine(data.FullName, "two"), message => Assert.Fail(message));
        Assert.NotNull(first);
        Assert.NotNull(second);
    }
}
