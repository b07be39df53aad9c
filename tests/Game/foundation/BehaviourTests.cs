/*
 * Covers separate game behaviours and helpers: frame animation, a fading panel, camera size,
 * download figures, grid conversion and lists kept in a story variable. The behaviour tests build
 * an object from template text, call its component and run frames until the result can be read;
 * the helper tests mostly compare plain values.
 */
namespace Youlei.Tests;

public class BehaviourTests
{
    [Theory]
    [InlineData(false, "0 1 2 3 end")]
    [InlineData(true, "3 2 1 0 end")]
    public void AnAnimationPlayedOnceShowsEveryFrameAndThenCallsBack(bool backward, string expected)
    {
        using var game = Stage.With("[{ name: A, Image: {}, SimpleFrameAnimation: { sprites: Sprites/Doors/yellow.png, auto: false } }]");
        var animation = game.At("A").Require<SimpleFrameAnimation>();
        List<string> seen = [];
        animation.PlayOnce(() => seen.Add("end"), backward);
        // Samples the shown sprite's index before each frame for one second. Distinct keeps first
        // appearances, so 0 0 1 1 becomes 0 1, and "end" comes last only if the callback follows
        // the first showing of all four sprites.
        for (var frame = 0; frame < GameTime.FrameRate; frame++)
        {
            seen.Add($"{Array.IndexOf(animation.sprites, game.At("A").Require<Image>().sprite)}");
            game.RunFrames(1);
        }
        Assert.Equal(expected, string.Join(' ', seen.Distinct()));
    }

    [Fact]
    public void APanelClosedWhileItFadesInStillFadesOutAndHides()
    {
        using var game = Stage.With(
            "[{ name: C, ChangeColorControl: { panelBg: Panel }, children: [{ name: Panel, active: false, CanvasGroup: {}, AnimaColorA: {} }] }]");
        var control = game.At("C").Require<ChangeColorControl>();
        control.OnClick_BtnOpenBg();
        // Stops the fade about halfway, so that closing has to turn round a fade still under way.
        game.RunFrames(60);
        Assert.InRange(game.At("C/Panel").Require<CanvasGroup>().alpha, 0.4f, 0.6f);
        control.OnClick_BtnCloseBg();
        game.Settle();
        Assert.False(game.At("C/Panel").ActiveSelf);
    }

    [Theory]
    [InlineData(1080, 2400, 10)]
    [InlineData(1080, 1920, 8)]
    [InlineData(1440, 1920, 8)]
    public void TheCameraShowsTheWholeWidthOfTheWorldOnANarrowScreen(float width, float height, float size)
    {
        using var game = new Driver(new()
        {
            Host = host => host with { ComponentAssemblies = [typeof(Stage).Assembly], ScreenSize = new(width, height) },
        });
        game.Show("[{ name: Eye, Camera: { orthographicSize: 8 }, GameCamera: {} }]");
        // The orthographic size is half the visible height. At 1080 by 1920 a size of 8 shows a
        // half width of 8 × 1080 / 1920 = 4.5; at 1080 by 2400 that needs 4.5 × 2400 / 1080 = 10.
        // The wider 1440 by 1920 already shows more, so it stays at 8.
        Assert.Equal(size, game.At("Eye").Require<Camera>().orthographicSize, 0.001);
    }

    [Theory]
    [InlineData(1572864, "1.50")]
    [InlineData(0, "0.00")]
    [InlineData(5000, "0.00")]
    [InlineData(10485760, "10.00")]
    public void DownloadFiguresAreMegabytesWithTwoDecimals(long bytes, string shown) => Assert.Equal(shown, GameInit.GetMB(bytes));

    [Fact]
    public void GridPositionsConvertBothWays()
    {
        // Cell centres are offset by -4.5 and -3.5, so cell 0, 0 is centred on (-4.5, -3.5), and
        // the point (-4.9, -3.9) on the next line still falls inside it.
        Assert.Equal(new Vector2(5.5f, 6.5f), Utils.GridToXY(new(10, 10)));
        Assert.Equal(new Cell(0, 0), Utils.XYtoGrid(new(-4.9f, -3.9f)));
        Assert.Equal(new Cell(-5, -7), Utils.GridToTilePosition(new(0, 0)));
        Assert.All(FloorPlan.Cells, cell => Assert.Equal(cell, Utils.XYtoGrid(Utils.GridToXY(cell))));
    }

    [Fact]
    public void AStringVariableServesAsAList()
    {
        using var game = Stage.With("[{ name: F, Flowchart: { folder: Story/Test/ } }]", new() { ["Story/Test/a.lua"] = "declare { L = 'string' }" });
        var chart = game.At("F").Require<Flowchart>();
        Assert.False(Utils.FungusStringsContains(chart, "L", ""));
        // The second unique "b" is dropped because one is there already; the last is added
        // regardless, which gives a, b, b.
        foreach (var (name, unique) in new[] { ("a", true), ("b", true), ("b", true), ("b", false) })
            Utils.FungusStringsAdd(chart, "L", name, unique);
        Assert.Equal(["a", "b", "b"], Utils.FungusStringsGetAll(chart, "L"));
    }
}
