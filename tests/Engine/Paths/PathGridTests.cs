/*
 * Draws small maps as text, with # for a wall and m for a weighted tile, and checks how many cells
 * the found path has, both ends included.
 */
namespace Youlei.Tests;

public class PathGridTests
{
    /// <summary>
    /// At influence 1 the straight five cells win; at 1000 the seven-cell detour through the lower
    /// row does, unless a wall closes it.
    /// </summary>
    [Theory]
    [InlineData("S.m.E/.....", 1, 5)]
    [InlineData("S.m.E/.....", 1000, 7)]
    [InlineData("S.m.E/..#..", 1000, 5)]
    [InlineData("S#E/.#./...", 1, 7)]
    [InlineData("S#E/#..", 1, 0)]
    public void APathGoesRoundWhatCostsMoreThanTheDetour(string map, float influence, int cells)
    {
        var rows = map.Split('/');
        var nodes = new IPathNode[rows[0].Length, rows.Length];
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[y].Length; x++)
                nodes[x, y] = new GameTile(new(x, y), new(x, y), rows[y][x] != '#') { Weighting = rows[y][x] == 'm' ? 1 : 0 };
        var grid = new PathGrid { WeightingInfluence = influence };
        grid.Build(nodes);

        grid.FindPath(new(0, 0), new(rows[0].IndexOf('E'), 0), (path, status) =>
        {
            Assert.Equal(cells > 0 ? PathStatus.PathFound : PathStatus.NoPath, status);
            for (; path != null; path.Advance())
            {
                cells--;
                if (path.Next is not { } next) break;
                Assert.Equal(1, next.StepsTo(path.Current));
            }
        });
        // For a map with a path, this also shows that the callback has already run.
        Assert.Equal(0, cells);
    }
}
