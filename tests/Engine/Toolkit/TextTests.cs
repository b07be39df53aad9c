namespace Youlei.Tests;

public class TextTests
{
    [Theory]
    [InlineData("一二三四五六", "一二三四/五六")]
    [InlineData("一二三四，五", "一二三/四，五")]
    [InlineData("一二三（四）", "一二三/（四）")]
    [InlineData("一二三12345", "一二三/12345")]
    [InlineData("一二三——四", "一二三/—四")]
    [InlineData("一二【三四】", "一二/【三四】")]
    [InlineData("一【二三四五六七八】", "一【二三/四五六七/八】")]
    [InlineData("一\\n二", "一/二")]
    [InlineData("<color=red>一二</color><b>三</b>四五", "一二三四/五")]
    [InlineData("<size=80>一</size>二三四", "一二三/四")]
    public void LinesBreakWhereChineseAllows(string text, string lines)
    {
        using var game = Stage.With($"[{{ name: T, Text: {{ text: \"{text}\", fontSize: 40, edge: None, fitHeight: true }}, size: [160, 0] }}]");
        var picture = new DrawList();
        game.App.Draw(picture);
        var rows = picture.Commands.ToArray().GroupBy(glyph => glyph.Area.Min.Y)
            .Select(row => string.Concat(row.Select(glyph => (char)glyph.CodePoint).Distinct()));
        Assert.Equal(lines, string.Join('/', rows));
    }

    [Theory]
    [InlineData("一二三四 五")]
    [InlineData("一 二三四五 六")]
    public void ASpaceWhereALineBreaksTakesNoRoom(string text)
    {
        using var game = Stage.With($"[{{ name: T, Text: {{ text: \"{text}\", fontSize: 40, edge: None, fitHeight: true }}, size: [160, 0] }}]");
        Assert.True(game.At("T").Require<Text>().FitsAtFullSize);
    }

    [Theory]
    [InlineData(true, "<b>名</b> 1<2 <i>", "名 1<2 <i>")]
    [InlineData(true, "</color><size=x>", "<size=x>")]
    [InlineData(false, "<color=red>名</color>", "<color=red>名</color>")]
    public void OnlyKnownTagsInRichTextAreTags(bool rich, string text, string read)
    {
        using var game = Stage.With($"[{{ name: T, style: text, richText: {rich}, text: \"{text}\" }}]");
        Assert.Equal(read, game.At("T").Require<Text>().PlainText);
    }

    [Fact]
    public void OnlyAClickOnALinkOpensIt()
    {
        using var game = Stage.With(
            "[{ name: T, style: text, fontSize: 40, TextMeshClickText: {}, text: '请看<link=\"https://example.org/\">条款</link>' }]");
        game.ClickAt(new(-40, 0));
        Assert.Empty(game.OpenedAddresses);
        game.ClickAt(new(40, 0));
        Assert.Equal("https://example.org/", Assert.Single(game.OpenedAddresses).ToString());
    }
}
