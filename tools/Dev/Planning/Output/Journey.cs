/*
 * Searches the zone for the cheapest way between two places, each a floor with a cell, by
 * Dijkstra's method. To takes places from the queue in order of cost and asks LegsFrom for the
 * steps, stairs and flights that lead on from each. It then follows the recorded origins back to
 * give the legs in order.
 */
namespace Youlei.Dev;

enum LegKind { Walk, Stairs, Flight }

/// <param name="Via">The cell of the stairs that are stepped on.</param>
readonly record struct Leg(LegKind Kind, FloorModel Floor, int Cell, int Via = -1);

/// <summary>Finds the hero's way to a cell of the zone, on foot, by stairs and by air.</summary>
static class Journey
{
    /// <summary>
    /// Costs are counted in plain steps. Stepping on a trigger costs 15 instead of 1, so a detour
    /// is preferred while it is less than 14 steps longer.
    /// </summary>
    const int StairsCost = 12, FlightCost = 30, TriggerCost = 15;

    public static List<Leg> To(GameState game, FloorModel floor, int cell)
    {
        var start = (game.Floor, game.Cell);
        Dictionary<(FloorModel Floor, int Cell), (Leg Leg, (FloorModel, int) From)> reached = [];
        // Order breaks ties in favour of the leg queued first, which keeps the result repeatable;
        // the queue alone promises no order among equals.
        PriorityQueue<(Leg Leg, (FloorModel, int) From), (int Cost, int Order)> queue = new();
        queue.Enqueue((new(LegKind.Walk, game.Floor, game.Cell), start), (0, 0));
        HashSet<FloorModel> flownFrom = [];
        var order = 0;
        while (!reached.ContainsKey((floor, cell)))
        {
            if (!queue.TryDequeue(out var arrival, out var priority))
                throw new InvalidOperationException(
                    $"no way leads from {Board.CellAt(game.Cell)} of floor {game.Floor.Number} to {Board.CellAt(cell)} of floor {floor.Number}");
            var place = (arrival.Leg.Floor, arrival.Leg.Cell);
            // The first arrival taken from the queue is the cheapest, so later ones at the same
            // place are dropped.
            if (!reached.TryAdd(place, arrival)) continue;
            foreach (var (leg, cost) in LegsFrom(game, game[place.Floor], place.Cell, flownFrom))
                queue.Enqueue((leg, place), (priority.Cost + cost, order++));
        }
        List<Leg> legs = [];
        // The start's own leg is left out, so a journey to where the hero already stands is empty.
        for (var place = (floor, cell); place != start; place = reached[place].From) legs.Add(reached[place].Leg);
        legs.Reverse();
        return legs;
    }

    static IEnumerable<(Leg, int Cost)> LegsFrom(GameState game, FloorState floor, int cell, HashSet<FloorModel> flownFrom)
    {
        foreach (var side in Board.Beside(cell) & floor.Open(game.Shielded))
            yield return (new(LegKind.Walk, floor.Model, side), TapPlanner.Triggers(floor).Has(side) ? TriggerCost : 1);
        foreach (var index in floor.Active & floor.Model.Stairs)
        {
            var stairs = floor.Model.Things[index];
            if (stairs.Target is { } target && game.Zone.Has(target.Index) && Zone.CanTake(floor, stairs, Bits.Of(cell), game.Shielded))
                yield return (new(LegKind.Stairs, target, stairs.Arrival, floor.CellOf(stairs)), StairsCost);
        }
        // A flight costs the same from any cell that allows it, so only the first such cell
        // reached on a floor offers flights. Cells without a runway stop before Add and do not use
        // up the floor's turn.
        if (!Zone.Runways(floor, Bits.Of(cell)).Any || !flownFrom.Add(floor.Model)) yield break;
        foreach (var target in game.Tower.Floors)
        {
            if (target == floor.Model || !Zone.CanFlyTo(game, target) || !game.Zone.Has(target.Index)) continue;
            // Flying down lands at the target's stairs up, and flying up at its stairs down: from
            // floor 10 to 7, the hero arrives by the stairs up of 7.
            var isBelow = target.Number < floor.Model.Number;
            if (game[target].Landing(up: isBelow, game.Shielded).Any)
                yield return (new(LegKind.Flight, target, (isBelow ? target.StairsUp : target.StairsDown)!.Cell), FlightCost);
        }
    }
}
