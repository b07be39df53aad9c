/*
 * Checks the two content checkers: AssetCheck, which looks for faults within the asset package,
 * and CodeLocationCheck, which looks for paths in source code that lead to no asset. Each case
 * builds a Workbench with a file added or removed and hands its package to the checker.
 */
namespace Youlei.Tests;

public class ContentCheckTests
{
    [Theory]
    [InlineData("Prefabs/UI/X.yaml", "name: X\nImage: { sprite: Sprites/nothing.png }", 2)]
    [InlineData("Scenes/X.yaml", "name: X\n\nSoundManager: { door: Audio/Effects/nothing.score }", 3)]
    [InlineData("Prefabs/UI/X.yaml", "name: X\nButton: {}\nonClick: Nothing", 3)]
    [InlineData("Prefabs/UI/X.yaml", "name: X\nText: { nothing: 1 }", 2)]
    [InlineData("Prefabs/UI/X.yaml", "a: [", 2)]
    [InlineData("Sprites/X.sprite", "00\n0", 2)]
    [InlineData("Audio/Effects/X.score", "nothing", 1)]
    [InlineData("Sprites/X.bmp", "", 1)]
    public void ABrokenFileIsReportedWithItsLine(string path, string text, int line)
    {
        using var bench = new Workbench(new Dictionary<string, string> { [path] = text });
        // Single also proves that the rest of the package has no faults of its own.
        var fault = Assert.Single(AssetCheck.Faults(bench.Package));
        Assert.Equal((AssetPackage.Root + path, line), (fault.File, fault.Line));
    }

    // A floor names its region's tiles, a catalogue its sprites, a scene its clips, an animation its frames.
    [Theory]
    [InlineData("Sprites/Tiles/library_floor.sprite", "Sprites/Tiles/library_floor.png")]
    [InlineData("Sprites/Tiles/glow.sprite", "Sprites/Tiles/glow.png")]
    [InlineData("Sprites/Items/pickaxe.sprite", "Sprites/Items/pickaxe.png")]
    [InlineData("Sprites/Effects/magic.sprite", "Sprites/Effects/magic.png")]
    [InlineData("Audio/Effects/fight.score", "Audio/Effects/fight.score")]
    [InlineData("Audio/Music/title.score", "Audio/Music/title.score")]
    public void AMissingSpriteOrClipIsReported(string removed, string location)
    {
        using var bench = new Workbench(removed: [removed]);
        // Several files may name the same asset, so more than one fault is allowed. Sprites are
        // stored as .sprite but named as .png, so the message shows the .png location.
        Assert.Contains(AssetCheck.Faults(bench.Package), fault => fault.Message.Contains($"'{location}'", StringComparison.Ordinal));
    }

    /// <summary>
    /// A complete literal must name an asset exactly, so Tip fails where Tips passes. When
    /// something is appended, the literal only has to begin an asset's path. A hole in an
    /// interpolated string may stand for anything, but the text around it must fit, so .score
    /// passes and .ogg does not.
    /// </summary>
    [Theory]
    [InlineData("""Load("Sprites/UI/spinner.png");""", true)]
    [InlineData("""Load("Sprites/UI/spinne.png");""", false)]
    [InlineData("""Open("Prefabs/UI/Tips");""", true)]
    [InlineData("""Open("Prefabs/UI/Tip");""", false)]
    [InlineData("""Open("Prefabs/UI/Tip" + kind);""", true)]
    [InlineData("""Load($"Audio/Music/band_{floor / 10}.score");""", true)]
    [InlineData("""Load($"Audio/Music/band_{floor / 10}.ogg");""", false)]
    public void APathInTheCodeMustLeadToAnAsset(string code, bool sound)
    {
        using var bench = new Workbench();
        Assert.Equal(sound, !CodeLocationCheck.Faults(bench.Package, [("X.cs", code)]).Any());
    }
}
