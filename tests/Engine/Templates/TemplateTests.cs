/*
 * Checks how template text becomes objects and how asset paths are resolved. Faulty templates must
 * fail as they are read, with the problem and its line in the exception; a cloned object must work
 * without the one it came from. Each test builds its own Stage and disposes it at the end.
 */
namespace Youlei.Tests;

public class TemplateTests
{
    [Theory]
    [InlineData("Nonesuch: {}", "no component 'Nonesuch'")]
    [InlineData("Text: { colour: red }", "no field 'colour'")]
    [InlineData("text: orphan", "has a field 'text'")]
    [InlineData("style: gaudy", "no style 'gaudy'")]
    [InlineData("use: Prefabs/Nowhere", "no template")]
    [InlineData("Image: { sprite: Sprites/none.png }", "no SpriteSheet at")]
    [InlineData("Image: { sprite: Sprites/item3.png#10 }", "no such frame")]
    [InlineData("Button: { onClick: Explode }", "no component handles")]
    [InlineData("ScrollView: { content: Missing }", "no object at")]
    [InlineData("Modal: { cancel: . }", "has no Button")]
    public void AFaultIsFoundOnReadingAndNamesItsLine(string line, string problem)
    {
        using var game = Stage.With();
        var fault = Assert.Throws<ContentException>(() => game.Template($"name: A\nsize: [1, 1]\n{line}"));
        Assert.Contains(problem, fault.Message);
        // Two good lines come before the faulty one, so the fault must be reported at 3, counting
        // from 1.
        Assert.Equal(3, fault.Line);
    }

    [Fact]
    public void AClonedRowIsBoundToItsOwnChildrenAndToTheSameHandler()
    {
        using var game = Stage.With(
            "[{ name: List, Witness: {}, Layout: {}, children: [{ name: Row, style: button, label: 甲, onClick: Note(row) }] }]");
        var copy = game.At("List/Row").Clone(game.At("List"));
        copy.Child<Text>("Text").text = "乙";
        // With the original row gone, only the copy can answer the click, so a handler or label
        // still tied to the original would show here.
        game.At("List/Row").Destroy();
        Witness.Seen.Clear();
        game.Click("乙");
        Assert.Equal(["row"], Witness.Seen);
    }

    [Theory]
    [InlineData("prefabs/ui/TIPS.yaml", true)]
    [InlineData("Sprites/PLAYER.png", true)]
    [InlineData("Sprites/../Sprites/PLAYER.png", false)]
    [InlineData("../../Directory.Build.props", false)]
    public void LocationsIgnoreCaseAndCannotLeaveThePackage(string path, bool found)
    {
        using var game = Stage.With();
        // The third path leads back to a file that exists, yet must give null: stepping up is
        // refused even where the result stays inside the package.
        Assert.Equal(found, BundleManager.LoadAsset(path) != null);
    }
}
