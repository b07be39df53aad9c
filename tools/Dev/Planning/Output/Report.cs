/*
 * Turns games and replays into text for the designer. Summary describes a single game, while
 * Table, Trace and Notes read a finished Replay, whose moves each hold the game before and after.
 * Table and Notes also look at the last game, to tell what was left behind.
 */
namespace Youlei.Dev;

/// <summary>What the planner tells the designer about a game.</summary>
static class Report
{
    public static string Summary(Goal goal, GameState game)
    {
        var score = game.Tower.Is50 ? $" (WIN {game.WinType}, SCORE {Awards50.Score(game)})" : "";
        // A win is named first, then a goal reached without one. Anything else is stuck at its
        // frontier, and only finished games list the ends that they miss.
        var outcome = game.Ending == Ending.Win ? $"won on floor {game.Floor.Number}{score}"
            : goal.IsFinished(game) ? $"reached floor {game.Frontier.Number}" : $"STUCK at floor {game.Frontier.Number}";
        var misses = goal.IsFinished(game)
            ? goal.Ends.Where(end => !end.Holds(game)).Select(end => $"; MISSES {end.Text} by {end.Shortfall(game)}")
            : [];
        var hero = $"HP {game.Hp}, ATK {game.Atk}, DEF {game.Def}, LEVEL {game.Level}, GOLD {game.Gold}, keys {Keys(game)}";
        return $"{outcome} with {hero}{string.Concat(misses)}";
    }

    /// <summary>The hero on first arriving at each floor, the lowest hit points since the row before, and what the route never took there.</summary>
    public static IEnumerable<string> Table(Replay replay)
    {
        var last = replay.Last;
        yield return "floor      HP  lowest   ATK   DEF  LEVEL   EXP   GOLD     keys  altar  left: monsters doors items";
        var lowest = int.MaxValue;
        foreach (var (before, move, game) in replay.Moves)
        {
            // The hit points after a move can hide a dip within it, so the first fight's cost is
            // also taken off. If the hero has 500, loses 450 and then gains 200, he ends with 250,
            // but the lowest is 50.
            lowest = Math.Min(lowest, Math.Min(game.Hp, before.Hp - FirstCost(before, move)));
            // Only the starting move and moves that change the frontier give a row; the others
            // just lower the running minimum.
            if (game.Frontier == before.Frontier && move.Kind != MoveKind.Start) continue;
            // These are things of the new floor that still show in the last game, not at the time
            // of this row.
            var left = game.Frontier.Things.Where(last.Shows).ToLookup(thing => thing.Kind);
            yield return $"{game.Frontier.Number,5} {game.Hp,7} {lowest,7} {game.Atk,5} {game.Def,5} {game.Level,6}"
                + $" {game.Exp,5} {game.Gold,6} {Keys(game),8} {game.Variable(game.Tower.ShopCountSlot),6}"
                + $" {left[EntityKind.Monster].Count(),15} {left[EntityKind.Door].Count(),5} {left[EntityKind.Item].Count(),5}";
            // The next row's minimum covers only the moves after this one.
            lowest = int.MaxValue;
        }
    }

    public static IEnumerable<string> Trace(Replay replay) => replay.Moves.Select(one =>
        $"{one.After.Hp,7} {one.After.Atk,5} {one.After.Def,5} {one.After.Gold,6}g {Keys(one.After),8}  {Describe(one.Before, one.Move)}");

    public static IEnumerable<string> Notes(Replay replay)
    {
        var (game, tower) = (replay.Last, replay.Last.Tower);
        yield return $"Achievements: {string.Join(' ', Enumerable.Range(1, Awards50.LastId).Where(game.Awards.Has))}";
        // Used counts tools from ItemIds.First, so an id is shifted before the lookup, while Item
        // takes the id itself.
        var (used, kept) = (ToolsThat(tool => game.Used.Has(tool - ItemIds.First)), ToolsThat(tool => game.Item(tool) > 0));
        if (tower.Is50) yield return $"Tools used: {used}; still in the bag: {kept}";
        // Leaves out ids from 0 to Items.RedKey, and items on floors that the hero never visited.
        var missed = tower.Things.Where(thing => thing.Kind == EntityKind.Item && thing.Id is < 0 or > Items.RedKey
            && game.Exists(thing) && game.Visited.Has(thing.Floor.Index));
        yield return $"Special items left: {string.Join(' ', missed.Select(item => item.Name))}";
        if (game.Ending == Ending.Win) yield return $"Blocks not run: {string.Join(' ', tower.Story.BlockNames.Except(replay.Route.BlocksRun))}";
        foreach (var warning in replay.Route.Warnings) yield return $"WARNING: {warning}";
    }

    /// <summary>
    /// Names come from the game before the move, since the move may clear the very things it meets.
    /// A cell with nothing on it is given by its coordinates, and a tool used without cells names
    /// no place.
    /// </summary>
    public static string Describe(GameState before, Move move) => move.Kind switch
    {
        MoveKind.Go => $"floor {move.Floor.Number}: "
            + string.Join(", ", move.Cells.Distinct().Select(cell => before[move.Floor].Top(cell)?.Name ?? Board.CellAt(cell).ToString())),
        MoveKind.Use => $"use {move.Id}" + string.Concat(move.Cells.Select(cell => $" on floor {move.Floor.Number} at {Board.CellAt(cell)}")),
        MoveKind.QuickShop => $"shop {move.Id}",
        _ => $"{move.Kind} floor {move.Floor.Number}",
    };

    static string Keys(GameState game) => $"{game.Yellow}/{game.Blue}/{game.Red}";

    static string ToolsThat(Func<int, bool> test) => string.Join(' ', Items50.ConsumableTools.Where(test));

    /// <summary>
    /// Looks only at the first cell of a Go move. It gives 0 when no monster stands there, or when
    /// the cost would leave no hit points.
    /// </summary>
    static int FirstCost(GameState before, Move move) =>
        move.Kind == MoveKind.Go && before[move.Floor].Top(move.Cells[0]) is { Kind: EntityKind.Monster } monster
            && Combat.Cost(before, monster) is var cost && cost < before.Hp ? cost : 0;
}
