/*
 * Appends candidate moves to the caller's list and leaves the choice among them to others.
 * AddErrands goes through the due step, the shops and the floors of the zone; AddToolUses asks for
 * each tool in hand where it would pay, with Bombings and Jumps as lazy helpers that run while
 * their results are added. Prices supplies the surveys, the fight costs and the Desperate flag,
 * which loosens the limits on tools.
 */
namespace Youlei.Dev;

/// <summary>The moves that are no way through a floor's gates: talks, stairs, shops, flights, tools and the plan's steps.</summary>
static class MoveFinder
{
    /// <summary>
    /// The bomb limit counts sites over all floors of the zone together, not per floor.
    /// </summary>
    const int FewestDoorsForMagicKey = 3, BombSites = 3;

    public static void AddErrands(Prices prices, GameState game, List<Move> moves)
    {
        var (play, tower) = (prices.Play, game.Tower);
        // A step with a target is aimed at the cell where that target stands in the present game,
        // not at the cells written in the step.
        if (play.Goal.Due(game) is { Move: { } step } due)
            moves.Add(due.Target is { } target ? step with { Cells = [(byte)game[target.Floor].CellOf(target)] } : step);
        var hasQuickShop = Shops.HasQuickShop(game);
        foreach (var shop in Shops.Of(tower))
            if (hasQuickShop && Shops.IsKnown(game, shop) && Shops.CanAffordAnything(game, shop))
                moves.Add(new(MoveKind.QuickShop, game.Floor, [], shop));
        foreach (var index in game.Zone)
        {
            var floor = tower.Floors[index];
            foreach (var thing in prices.SurveyOf(game, index).Touching)
            {
                // Something that does not speak is worth touching only if it leads to a place
                // outside the zone. A talk must promise something, and more than a shop once the
                // quick shop is there, since known shops are then offered by the loop above.
                var isWorthIt = !thing.Speaks ? thing.Target is { } next && !Zone.Holds(game, next, thing.Arrival)
                    : play.Peek(game, floor, thing.Name) > (hasQuickShop ? Promise.Shop : Promise.Nothing);
                if (isWorthIt) moves.Add(Move.Go(floor, game[floor].CellOf(thing)));
            }
            foreach (var block in floor.EntryBlocks)
                if (!play.IsIdle(game, floor, block)) moves.Add(new(MoveKind.Revisit, floor, []));
        }
        // One flight at most is offered, to the last floor in the tower's order that can be flown
        // to and is outside the zone.
        if (Array.FindLast(tower.Floors, floor => Zone.CanFlyTo(game, floor) && !game.Zone.Has(floor.Index)) is { } away)
            moves.Add(new(MoveKind.Fly, away, []));
        if (tower.Is50 && game.Item(Items50.HolyWater) > 0) moves.Add(new(MoveKind.Use, game.Floor, [], Items50.HolyWater));
    }

    /// <summary>The uses of the tools that act on a whole floor or take the hero elsewhere.</summary>
    public static void AddToolUses(Prices prices, GameState game, List<Move> moves)
    {
        if (!game.Tower.Is50) return;
        List<FloorState> floors = [];
        foreach (var index in game.Zone) floors.Add(game[index]);
        foreach (var tool in Items50.ConsumableTools.Where(tool => game.Item(tool) > 0 && !prices.Play.Goal.HoldsUse(game, tool)))
            moves.AddRange(tool switch
            {
                Items50.QuakeScroll =>
                    floors.Where(floor => floor.Walls.Meets(floor.Model.Bricks)).Select(floor => Move.Use(tool, floor.Model, floor.Reach.First)),
                Items50.MagicKey => floors.Where(floor => Tools.YellowDoors(floor).Count >= (prices.Desperate ? 1 : FewestDoorsForMagicKey))
                    .Select(floor => Move.Use(tool, floor.Model, floor.Reach.First)),
                Items50.Bomb => floors.SelectMany(floor => Bombings(prices, floor))
                    .OrderByDescending(site => site.Gain).Take(BombSites).Select(site => site.Move),
                Items50.MirrorWings or Items50.WarpDown or Items50.WarpUp => floors.SelectMany(floor => Jumps(prices, game, floor, tool)),
                _ => [],
            });
    }

    static IEnumerable<Prospect> Bombings(Prices prices, FloorState floor)
    {
        // The hero has to stand in reach beside something solid. The gain is the fights saved now:
        // victims that would cost 40 and 25 make a gain of 65. Sites without victims gain 0 and
        // rank last.
        foreach (var cell in Board.Beside(floor.Solid) & floor.Reach)
            yield return new(
                Move.Use(Items50.Bomb, floor.Model, cell),
                Tools.Victims(floor, cell).Sum(monster => prices.FightCost(monster, later: false)));
    }

    // One jump into each room that cannot be walked to.
    static IEnumerable<Move> Jumps(Prices prices, GameState game, FloorState from, int tool)
    {
        var target = game.Tower.Floor(from.Model.Number + tool switch { Items50.WarpDown => -1, Items50.WarpUp => 1, _ => 0 });
        if (target == null || target.Number > game.MaxFloor && !prices.Desperate) yield break;
        // On a visited floor the survey knows the sealed rooms. On an unvisited one, or on the
        // frontier when desperate, every empty cell out of reach counts as a room.
        var rooms = game.Visited.Has(target.Index) && !(prices.Desperate && target == game.Frontier)
            ? prices.SurveyOf(game, target.Index).Sealed
            : game[target].Empty - game[target].Reach;
        foreach (var cell in rooms.Any ? from.Reach : default)
        {
            if (Tools.Destination(game, tool, from.Model, cell) is not var (_, landing) || !rooms.Has(landing)) continue;
            // Removing the whole connected room makes later cells that land in it fail the test
            // above, so the first cell in the order of the reach stands for them all.
            rooms -= Board.Flood(Bits.Of(landing), rooms);
            yield return Move.Use(tool, from.Model, cell);
        }
    }
}
