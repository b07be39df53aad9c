/*
 * Boots the game from a damaged package and checks the retry screen. The constructor copies the
 * content into a temporary folder and writes a manifest of hashes; a test then deletes or
 * overwrites files there and boots a Driver whose package is that folder. The preference
 * lastVersion serves as the sign of a complete start: it must be missing until the package is
 * whole.
 */
using System.Security.Cryptography;

namespace Youlei.Tests;

public sealed class BootTests : IDisposable
{
    const string Failure = "资源更新失败，请检查网络后重试";

    /// <summary>
    /// xUnit creates the class anew for each test case, so each has its own folder and no damage
    /// carries over.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("youlei-package").FullName;

    public BootTests()
    {
        List<string> manifest = [];
        foreach (var source in Directory.EnumerateFiles(Repository.Content, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(Repository.Content, source).Replace('\\', '/');
            Directory.CreateDirectory(Path.GetDirectoryName(In(path))!);
            File.Copy(source, In(path));
            // One manifest line is the SHA-256 in hex, a space and the path with forward slashes,
            // whatever the platform's separator.
            manifest.Add($"{Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(source)))} {path}");
        }
        File.WriteAllLines(In("manifest.txt"), manifest);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("manifest.txt", null)]
    [InlineData("manifest.txt", "garbage")]
    [InlineData("Sprites/PLAYER.sprite", null)]
    [InlineData("Scenes/StartScene.yaml", "name: Other")]
    public void ABrokenPackageStopsAtTheRetryScreenUntilItIsMended(string file, string? damage)
    {
        var whole = File.ReadAllBytes(In(file));
        if (damage == null) File.Delete(In(file));
        else File.WriteAllText(In(file), damage);

        using var game = Boot();
        // The file is still broken, so this retry must fail again and name it.
        game.Click("重试");
        Assert.True(game.Shows(Failure) && game.Shows(file));
        Assert.False(game.App.Preferences.HasKey("lastVersion"));

        File.WriteAllBytes(In(file), whole);
        game.Click("重试");
        game.Menu();
        Assert.Equal(BundleManager.GetResVersion(), game.App.Preferences.GetString("lastVersion"));
    }

    [Fact]
    public void EnteringRegardlessWorksOnlyWhileThereIsAGameToEnter()
    {
        File.Delete(In("Audio/Music/summit.score"));
        using var game = Boot();
        // A missing piece of music does not prevent entering, but the version stays unrecorded.
        // Without the manifest, below, the same button must leave the failure on screen.
        game.Click("进入游戏");
        game.Menu();
        Assert.False(game.App.Preferences.HasKey("lastVersion"));

        File.Delete(In("manifest.txt"));
        game.Restart();
        game.Click("进入游戏");
        Assert.True(game.Shows(Failure));
    }

    string In(string path) => Path.Combine(folder, path);

    Driver Boot() => new(new() { Host = host => host with { Package = new BuiltPackage(folder) } });
}
