/*
 * Checks how a remembered window position is fitted to the displays present, and how it is written
 * to and read from the data folder. Fitting and storing are separate: Read returns the place as
 * written, even off screen, and Within corrects it.
 */
using Youlei.Desktop;

namespace Youlei.Tests;

public class WindowPlaceTests
{
    static readonly ScreenRect Wide = new(0, 0, 1920, 1040);
    static readonly ScreenRect Right = new(1920, 0, 1280, 984);
    static readonly (int, int) Least = (190, 340);

    /// <summary>
    /// The display with the larger overlap wins: a window at 1800, 600 wide, has 120 on Wide and
    /// 480 on Right, so it moves to 1920. One that touches neither is centred on the first: (1920 -
    /// 600) / 2 = 660 and (1040 - 900) / 2 = 70. Sizes are raised to Least and cut to the display,
    /// as 1400 is to 984.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 600, 980, 100, 50, 600, 980)]
    [InlineData(2000, 10, 500, 900, 2000, 10, 500, 900)]
    [InlineData(1800, 0, 600, 900, 1920, 0, 600, 900)]
    [InlineData(2500, 100, 800, 1400, 2400, 0, 800, 984)]
    [InlineData(-32000, -32000, 600, 900, 660, 70, 600, 900)]
    [InlineData(5000, 3000, 600, 900, 660, 70, 600, 900)]
    [InlineData(10, 10, 20, 30, 10, 10, 190, 340)]
    [InlineData(100, -200, 600, 980, 100, 0, 600, 980)]
    public void AKeptPlaceComesBackWhollyOnADisplay(int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight) =>
        Assert.Equal(new WindowPlace(toX, toY, toWidth, toHeight), new WindowPlace(x, y, width, height).Within([Wide, Right], Least));

    [Fact]
    public void WithoutDisplaysThePlaceIsLeftAsItIs() =>
        Assert.Equal(new WindowPlace(5, 6, 7, 8), new WindowPlace(5, 6, 7, 8).Within([], Least));

    [Fact]
    public void ThePlaceIsKeptInTheDataFolderAndADamagedOneIsForgotten()
    {
        var files = new SaveFiles(new MemoryFileSystem(), "data", _ => { });
        Assert.Null(WindowPlace.Read(files));
        new WindowPlace(-40, 30, 500, 900).Write(files);
        Assert.Equal(new WindowPlace(-40, 30, 500, 900), WindowPlace.Read(files));

        // JSON that breaks off halfway must read as no place at all.
        files.WriteBytes(WindowPlace.FileName, "{\"x\": 1"u8.ToArray());
        Assert.Null(WindowPlace.Read(files));
    }
}
