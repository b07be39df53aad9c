/*
 * Checks that UserKeyStore gives back what it protected as long as its key file survives, and that
 * a failure on either side yields an empty string instead of an exception.
 */
using Youlei.Desktop;

namespace Youlei.Tests;

public sealed class UserKeyStoreTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// The keys folder does not exist at first, so the store has to create it.
    /// </summary>
    string KeyFile => Path.Combine(folder.FullName, "keys", "login.key");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void TheKeyOutlivesTheRunAndIsTheUsersAlone()
    {
        var stored = new UserKeyStore(KeyFile).Protect("秘密");
        // A second store object has only the file to get the key from, as in a later run.
        Assert.Equal("秘密", new UserKeyStore(KeyFile).Reveal(stored));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
    }

    [Fact]
    public void WhatCannotBeDecryptedReadsAsEmpty()
    {
        var keys = new UserKeyStore(KeyFile);
        var stored = keys.Protect("secret");
        // Cut at the end, cut to 20 characters, lengthened by a stray character, and protected by
        // a different store.
        Assert.All(
            [stored[..^4], stored[..20], stored + "?", new MemoryKeyStore().Protect("secret")],
            damaged => Assert.Equal("", keys.Reveal(damaged)));

        File.WriteAllText(KeyFile, "damaged");
        Assert.Equal("", new UserKeyStore(KeyFile).Reveal(stored));
    }

    [Fact]
    public void WithoutAPlaceForTheKeyNothingIsStored()
    {
        using var game = new Driver();
        // With a file where the folder belongs, the key cannot be kept, so Protect must return
        // nothing to store.
        File.WriteAllText(Path.GetDirectoryName(KeyFile)!, "a file in the folder's place");
        Assert.Equal("", new UserKeyStore(KeyFile).Protect("secret"));
    }
}
