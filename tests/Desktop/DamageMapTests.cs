/*
 * Checks that repainting only what a DamageMap reports gives the same pixels as painting the whole
 * picture. Each picture goes through the map in a fixed order: Add each drawn area with a hash of
 * what it shows, Compare once, then ask Within for the damaged pieces of each area. The map and
 * the kept pixels carry over from picture to picture, while the full painting starts afresh, so
 * damage missed in one picture shows up as a difference.
 */
using CsCheck;
using Youlei.Desktop;

namespace Youlei.Tests;

public class DamageMapTests
{
    const int Height = 100;

    /// <summary>
    /// Mixes the old pixel into the new one, so wrong order or double painting changes the result:
    /// looks 1 then 2 on an empty pixel give 33, looks 2 then 1 give 63. Look 0 wipes the pixel,
    /// which is how the background drawn first makes each repaint start clean.
    /// </summary>
    static void Paint(int[,] screen, Rect area, int look)
    {
        for (var y = Math.Max(0, (int)area.Min.Y); y < Math.Min(Height, area.Max.Y); y++)
            for (var x = Math.Max(0, (int)area.Min.X); x < Math.Min(screen.GetLength(0), area.Max.X); x++)
                screen[x, y] = look == 0 ? 0 : screen[x, y] * 31 + look;
    }

    [Theory]
    [InlineData(130)]
    [InlineData(64 * 24)]
    [InlineData(2000)]
    public void RepaintingTheDamageGivesThePictureThatPaintingEverythingWould(int width)
    {
        // Areas may start 40 outside the left and top edges or overhang the others, so clipping is
        // exercised too.
        var thing = Gen.Select(Gen.Int[-40, width], Gen.Int[-40, Height], Gen.Int[1, width / 2], Gen.Int[1, 80], Gen.Int[1, 3],
            (x, y, across, down, look) => (Area: new Rect(new(x, y), new(x + across, y + down)), Look: look));

        // The pictures choose from the same few things, so they differ by additions, removals and order.
        Gen.Select(thing.Array[5], Gen.Int[0, 4].Array[0, 6].Array[4]).Sample((things, pictures) =>
        {
            var (map, kept, pieces) = (new DamageMap(width, Height), new int[width, Height], new List<Rect>());
            foreach (var picture in pictures)
            {
                (Rect Area, int Look)[] drawn = [(new(default, new(width, Height)), 0), .. picture.Select(index => things[index])];
                foreach (var (area, look) in drawn) map.Add(area, (ulong)HashCode.Combine(area, look));
                map.Compare(damageAll: false);
                var whole = new int[width, Height];
                foreach (var (area, look) in drawn)
                {
                    Paint(whole, area, look);
                    map.Within(area, pieces);
                    // Each thing is painted only where it overlaps a piece; a piece that
                    // overlapped another would mix the look in twice and fail the comparison.
                    foreach (var piece in pieces) Paint(kept, area.Within(piece), look);
                }
                Assert.True(whole.Cast<int>().SequenceEqual(kept.Cast<int>()));
            }
        }, iter: 25, threads: 1);
    }

    [Fact]
    public void OnlyTheSurroundingsOfAChangeAreDamaged()
    {
        var (map, window, pieces) = (new DamageMap(540, 960), new Rect(default, new(540, 960)), new List<Rect>());
        foreach (var look in new ulong[] { 2, 3 })
        {
            map.Add(window, 1);
            map.Add(Rect.Around(new(100), new(48)), look);
            map.Compare(damageAll: false);
        }
        map.Within(window, pieces);
        // The changed square is 48 wide with a diagonal of about 68, while the window's diagonal
        // is about 1101, so the limit of 150 allows some rounding outwards but not a full repaint.
        Assert.InRange(Assert.Single(pieces).Size.Length(), 48, 150);
    }
}
