/*
 * Finds the cells the hero can use freely and stores them as a Reach on each floor, with the
 * floors concerned in GameState.Zone. Recompute first tries the network of cells linked by flying,
 * and if the hero is not part of it, starts again from his own cell. Both ways spread over the
 * floors through FollowStairs, which accepts new cells only if there is a way back. Holds and
 * IsPassed read the stored result, so it has to be recomputed after a change that opens or closes
 * a way.
 */
namespace Youlei.Dev;

/// <summary>
/// Works out the zone: the cells, over all floors, between which the hero can travel both ways for nothing. Within it the
/// hero's place does not matter, and anything that leaves it or changes it is a move.
/// </summary>
static class Zone
{
    public static void Recompute(GameState game)
    {
        Span<Bits> reach = stackalloc Bits[game.Tower.Floors.Length];
        if (IsPinned(game) || !TryByAir(game, reach))
        {
            // A failed attempt by air may have left cells behind, which must not mix with the
            // search from the hero's cell. A pinned hero gets that one cell and follows no stairs.
            reach.Clear();
            reach[game.Floor.Index] = IsPinned(game) ? Bits.Of(game.Cell) : Board.Flood(Bits.Of(game.Cell), game.Here.Open(game.Shielded));
            if (!IsPinned(game)) FollowStairs(game, reach, Bits.Of(game.Floor.Index), byAir: false);
        }
        game.Zone = default;
        for (var index = 0; index < reach.Length; index++)
        {
            // A floor outside the zone keeps its old Reach, which is therefore meaningful only
            // while the floor is in Zone. Visited, unlike Zone, only grows.
            if (!reach[index].Any) continue;
            game.Zone = game.Zone.With(index);
            if (game[index].Reach != reach[index]) game.Edit(game.Tower.Floors[index]).Reach = reach[index];
        }
        game.Visited |= game.Zone;
    }

    /// <summary>The hero stands where it would cost something to come back to.</summary>
    public static bool IsPinned(GameState game) => game.Here.Unsafe(game.Shielded).Has(game.Cell) && !game.Here.Stairs.Has(game.Cell);

    /// <summary>
    /// The floor must be tested as well as the cell, because the Reach of a floor that has left the
    /// zone may be out of date.
    /// </summary>
    public static bool Holds(GameState game, FloorModel floor, int cell) => game.Zone.Has(floor.Index) && game[floor].Reach.Has(cell);

    /// <summary>Whether going to a cell would do nothing, since it is in the zone already.</summary>
    public static bool IsPassed(GameState game, FloorModel floor, int cell) => Holds(game, floor, cell) && !game[floor].Stairs.Has(cell);

    /// <summary>The cells among <paramref name="cells"/> on which the fly screen opens.</summary>
    public static Bits Runways(FloorState floor, Bits cells) => !floor.Model.Tower.CanFlyFrom(floor.Model.Number) ? default
        : floor.Model.Tower.Is50 ? cells & (floor.Stairs | Board.Beside(floor.Stairs)) : cells;

    public static bool CanFlyTo(GameState game, FloorModel floor) => floor.Number <= game.MaxFloor && game.Tower.CanFlyTo(floor.Number);

    static bool TryByAir(GameState game, Span<Bits> reach)
    {
        var (floors, shielded) = (game.Tower.Floors, game.Shielded);
        // Narrows the range to the lowest and highest floors that can be flown to; floors between
        // them may still be barred and are skipped below.
        var (lowest, highest) = (0, floors.Length - 1);
        while (highest > 0 && !CanFlyTo(game, floors[highest])) highest--;
        while (lowest < highest && !CanFlyTo(game, floors[lowest])) lowest++;
        Bits landed = default;
        for (var index = lowest; index <= highest; index++)
        {
            if (!CanFlyTo(game, floors[index])) continue;
            // The highest floor gets no landing for up, and the lowest none for down. If floors 2
            // to 4 can be flown to, 2 has only the first, 3 has both and 4 only the second. A
            // single such floor gets neither, so the attempt fails.
            if (index < highest) reach[index] = game[index].Landing(up: true, shielded);
            if (index > lowest) reach[index] |= game[index].Landing(up: false, shielded);
            landed = landed.With(index);
        }
        FollowStairs(game, reach, landed, byAir: true);
        // Flying counts only if the hero's own cell belongs to the network; otherwise he could not
        // reach it and return for nothing.
        return reach[game.Floor.Index].Has(game.Cell);
    }

    /// <summary>
    /// Works through the waiting floors and puts a floor back whenever its reach grows, since new
    /// cells there may open more stairs.
    /// </summary>
    static void FollowStairs(GameState game, Span<Bits> reach, Bits waiting, bool byAir)
    {
        var shielded = game.Shielded;
        while (waiting.Any)
        {
            var floor = game[waiting.First];
            waiting = waiting.With(floor.Model.Index, false);
            foreach (var index in floor.Active & floor.Model.Stairs)
            {
                var stairs = floor.Model.Things[index];
                // Passes over stairs without a target, arrivals already reached and floors the
                // hero has never visited.
                if (stairs.Target is not { } target || reach[target.Index].Has(stairs.Arrival) || !game.Visited.Has(target.Index)) continue;
                if (!CanTake(floor, stairs, reach[floor.Model.Index], shielded)) continue;
                var there = game[target];
                if (!(there.Open(shielded) | there.Stairs).Has(stairs.Arrival)) continue;
                var gained = Board.Flood(Bits.Of(stairs.Arrival), there.Open(shielded));
                // Stairs that can be taken are not enough, as the zone must allow travel both
                // ways. The new cells need a place to fly from, if flying is allowed here, or
                // stairs back into the reach.
                if (!(byAir && Runways(there, gained).Any) && !LeadsBack(there, gained, reach, shielded)) continue;
                reach[target.Index] |= gained;
                waiting = waiting.With(target.Index);
            }
        }
    }

    /// <summary>
    /// Looks for one flight of stairs from the new cells to a cell already reached; a return by way
    /// of a floor not yet reached is not found.
    /// </summary>
    static bool LeadsBack(FloorState floor, Bits cells, Span<Bits> reach, bool shielded)
    {
        foreach (var index in floor.Active & floor.Model.Stairs)
            if (floor.Model.Things[index] is { Target: { } target } stairs
                && reach[target.Index].Has(stairs.Arrival) && CanTake(floor, stairs, cells, shielded))
                return true;
        return false;
    }

    /// <summary>
    /// The hero must be able to stand beside the stairs, and their own cell must be free of solid
    /// things, items, walls and danger.
    /// </summary>
    public static bool CanTake(FloorState floor, Thing stairs, Bits from, bool shielded) =>
        Board.Beside(floor.CellOf(stairs)).Meets(from)
        && !(floor.Solid | floor.Items | floor.Walls | floor.Unsafe(shielded)).Has(floor.CellOf(stairs));
}
