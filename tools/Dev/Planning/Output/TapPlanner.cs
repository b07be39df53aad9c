namespace Youlei.Dev;

/// <summary>Turns a walk into as few taps as are safe. The game picks its own way to a tapped cell, and may pick any of the cheapest.</summary>
static class TapPlanner
{
    // The weightings of the game's path grid, times its influence for a tap.
    const int BlockerWeight = 1000, ItemWeight = 100, StairsWeight = 10000, TollWeight = 1500;

    /// <param name="walk">Neighbouring cells, from the hero's to the one met last.</param>
    public static IEnumerable<int> Taps(FloorState floor, bool shielded, IReadOnlyList<int> walk)
    {
        var plain = floor.Open(shielded) - Triggers(floor);
        var tolls = floor.Tolls(shielded);
        for (var from = 0; from < walk.Count - 1;)
        {
            var costs = Costs(floor, tolls, walk[from]);
            var to = walk.Count - 1;
            while (to > from + 1 && !IsSafe(walk[from], walk[to], floor.Solid.Has(walk[to]) ? walk[to - 1] : -1)) to--;
            from = to;
            yield return walk[to];

            bool IsSafe(int start, int target, int stand)
            {
                var ways = CheapestNeighbours(Bits.Of(target));
                if (target == start || stand >= 0 && ways != Bits.Of(stand)) return false;
                for (; (ways = ways.With(start, false)).Any; ways = CheapestNeighbours(ways))
                    if ((ways - plain).Any) return false;
                return true;
            }

            Bits CheapestNeighbours(Bits cells)
            {
                Bits cheapest = default;
                foreach (var cell in cells)
                    foreach (var side in Board.Beside(cell) - floor.Walls)
                        if (costs[side] + Weight(floor, tolls, cell) == costs[cell]) cheapest = cheapest.With(side);
                return cheapest;
            }
        }
    }

    /// <summary>The cells of a floor's step triggers. A walk stops on each, even when its block does nothing.</summary>
    public static Bits Triggers(FloorState floor)
    {
        Bits cells = default;
        foreach (var index in floor.Active & floor.Model.StepTriggers) cells |= floor.Footprint(floor.Model.Things[index]);
        return cells;
    }

    static int Weight(FloorState floor, Bits tolls, int cell) => 1 + (tolls.Has(cell) ? TollWeight : 0) + (floor.Top(cell)?.Kind, floor.Stairs.Has(cell)) switch
    {
        (EntityKind.HiddenWall or EntityKind.StepTrigger or EntityKind.BumpTrigger, _) => ItemWeight,
        (_, true) => StairsWeight,
        (EntityKind.Monster or EntityKind.Door, _) => BlockerWeight,
        (null, _) => 0,
        _ => ItemWeight,
    };

    // As the game's walks do, the costs go on through no door that passes for a wall: such a door is only ever the end of one.
    static int[] Costs(FloorState floor, Bits tolls, int start)
    {
        var costs = Enumerable.Repeat(int.MaxValue / 2, Board.Cells).ToArray();
        PriorityQueue<int, int> queue = new([(start, costs[start] = 0)]);
        while (queue.TryDequeue(out var cell, out var cost))
            foreach (var side in cell != start && floor.Top(cell) is { PassesForWall: true } ? default : Board.Beside(cell) - floor.Walls)
                if (cost + Weight(floor, tolls, side) < costs[side]) queue.Enqueue(side, costs[side] = cost + Weight(floor, tolls, side));
        return costs;
    }
}
