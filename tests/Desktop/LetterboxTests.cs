/*
 * Checks Letterbox in both directions: ToPixels places canvas areas in a window of any shape, and
 * ToCanvas must lead a pixel back to the cell drawn there.
 */
using CsCheck;
using Youlei.Desktop;

namespace Youlei.Tests;

public class LetterboxTests
{
    static readonly Gen<Letterbox> Windows = Gen.Select(Gen.Int[180, 4000], Gen.Int[320, 2400], (width, height) => new Letterbox(width, height));

    [Fact]
    public void NeighbouringCellsMeetWithoutASeamAndAClickFindsTheCellDrawnThere() => Gen.Select(Windows, Gen.Int[-5, 4]).Sample((box, column) =>
    {
        Rect Cell(int x) => Rect.Around(new(x * 96, x * 96), new(96));
        // The next cell lies up and to the right on the canvas. Pixel rows count downwards, so its
        // Max.Y must equal the first cell's Min.Y.
        var (first, second) = (box.ToPixels(Cell(column)), box.ToPixels(Cell(column + 1)));
        Assert.Equal((first.Max.X, first.Min.Y), (second.Min.X, second.Max.Y));
        Assert.True(Cell(column).Contains(box.ToCanvas((int)first.Min.X + 1, (int)first.Min.Y + 1)));
        Assert.True(Cell(column).Contains(box.ToCanvas((int)first.Max.X - 2, (int)first.Max.Y - 2)));
    }, iter: 2000, threads: 1);

    /// <summary>
    /// At 1000 by 960 the canvas fits at 540 by 960, leaving (1000 - 540) / 2 = 230 on each side.
    /// </summary>
    [Theory]
    [InlineData(1000, 960, 230, 0)]
    [InlineData(540, 1000, 0, 20)]
    public void TheCanvasKeepsItsShapeBetweenBars(int width, int height, int left, int top) =>
        Assert.Equal(new Rect(new(left, top), new(left + 540, top + 960)), new Letterbox(width, height).ToPixels(Canvas.Area));
}
