namespace Youlei.Dev;

/// <summary>How a plain player goes about a floor.</summary>
enum Manner
{
    /// <summary>
    /// Clears everything in reach on its floor, the nearest first but a bare cell that costs life to stand on last, then uses
    /// a tool that opens more of it, and climbs when nothing is left there that it can take; it goes back down only when it
    /// cannot climb.
    /// </summary>
    Thorough,

    /// <summary>Climbs as soon as it can, by the cheapest way to the stairs up, and clears only where that way is shut.</summary>
    Hasty,
}

/// <summary>
/// Plays as a person would, with no search: whenever it can pay for an upgrade it buys one, attack and defence in turn,
/// and otherwise it goes about the floors in its <see cref="Manner"/>. It takes only fights that it survives and doors that
/// it has a key for and that lead somewhere new, buys and sells no keys, takes no ending short of the goal while anything else is left, and stops when
/// nothing is left that it would do.
/// </summary>
static class PlainPlayer
{
    const int MostMoves = 20000;

    public static GameState Climb(Goal goal, Manner manner)
    {
        var purchases = 0;
        return CarelessPlayer.Walk(goal, MostMoves, meetAll: true, (play, before, choices, isNew) =>
        {
            // An ending that falls short of the goal (a lease signed at the top, say) is taken only when nothing else is left.
            if (choices.Exists(after => !FallsShort(goal, after))) choices = choices.FindAll(after => !FallsShort(goal, after));
            choices = choices.FindAll(after => !IsIdleDoor(before, after));
            if (Upgrade(before, choices, purchases) is { } upgrade)
            {
                purchases++;
                return upgrade;
            }
            return (manner == Manner.Hasty ? Climbing(before, choices) ?? OnTheWayUp(play, before, isNew) : null)
                ?? Nearest(before, choices.Where(after => Stays(before, after) && IsHere(before, after) && !IsToll(before, after)))
                ?? Nearest(before, choices.Where(after => Stays(before, after) && IsHere(before, after)))
                ?? choices.FirstOrDefault(after => Stays(before, after) && IsToolUseHere(before, after))
                ?? Climbing(before, choices)
                ?? Nearest(before, choices.Where(after => Stays(before, after)));
        });
    }

    static bool FallsShort(Goal goal, GameState game) => goal.IsFinished(game) && goal.Shortfall(game) > 0;

    // Neither a trade nor a climb to a floor not yet reached.
    static bool Stays(GameState before, GameState after) => !CarelessPlayer.IsTrade(before, after) && after.MaxFloor == before.MaxFloor;

    // A step onto a bare cell that costs life: a gap between two guards or a cell in a mage's sight.
    static bool IsToll(GameState before, GameState after) =>
        after.Hp < before.Hp && after.Trail!.Last is { Kind: MoveKind.Go } move && before[move.Floor].Top(move.Cells[0]) == null;

    // A door whose every side can be reached without it leads nowhere new, so a person keeps the key.
    static bool IsIdleDoor(GameState before, GameState after)
    {
        if (after.Trail!.Last is not { Kind: MoveKind.Go } move || move.Floor.Number != before.Floor.Number) return false;
        var (floor, cell) = (before.Here, move.Cells[0]);
        if (floor.Top(cell) is not { Kind: EntityKind.Door }) return false;
        return !(Board.Beside(Bits.Of(cell)) - floor.Walls - floor.Reach - Board.Beside(floor.Reach)).Any;
    }

    // A tool used on the floor where the hero stands.
    static bool IsToolUseHere(GameState before, GameState after) =>
        after.Trail!.Last is { Kind: MoveKind.Use } use && use.Floor.Number == before.Floor.Number;

    // A step on the floor where the hero stands.
    static bool IsHere(GameState before, GameState after) =>
        after.Trail!.Last is { Kind: MoveKind.Go } move && move.Floor.Number == before.Floor.Number;

    // One upgrade at a time: attack, then defence, then attack again; life or levels when neither is on offer.
    static GameState? Upgrade(GameState before, List<GameState> choices, int purchases)
    {
        var bought = choices.Where(after => after.Bought?.Before == before.Bought && after.Bought != before.Bought
            && (after.Gold < before.Gold || after.Exp < before.Exp) && Gain(before, after) is ( > 0, _) or (_, > 0)).ToList();
        return bought.Count == 0 ? null : bought.MaxBy(after =>
        {
            var (power, life) = Gain(before, after);
            var (atk, def) = (after.Atk - before.Atk, after.Def - before.Def);
            return (purchases % 2 == 0 ? (atk, def) : (def, atk), power, life);
        });
    }

    static (int Power, int Life) Gain(GameState before, GameState after) =>
        (after.Atk + after.Def - before.Atk - before.Def, after.Hp - before.Hp + 1000 * (after.Level - before.Level));

    // Up a floor not yet reached, the highest first.
    static GameState? Climbing(GameState before, List<GameState> choices) =>
        choices.Where(after => after.MaxFloor > before.MaxFloor && !CarelessPlayer.IsTrade(before, after)).MaxBy(after => after.MaxFloor);

    // The first cell on the cheapest way to the stairs up that is not yet open.
    static GameState? OnTheWayUp(Play play, GameState game, Func<GameState, bool> isNew)
    {
        var floor = game.Frontier;
        if (!game.Zone.Has(floor.Index)) return null;
        var duty = new Prices(play, game, new(), desperate: false).SurveyOf(game, floor.Index).Duty;
        if (duty?.Way.FirstOrDefault() is not { } first) return null;
        List<GameState> outcomes = [];
        play.Outcomes(game, Move.Go(floor, first.Cell), outcomes);
        return outcomes.Find(after => isNew(after) && !CarelessPlayer.IsTrade(game, after));
    }

    // What lies nearest to the hero by the way there: on the hero's floor first, then on the nearest floor; of two as near,
    // a thing before a bare cell, since a step back may lead to a game already seen and so not be offered again.
    static GameState? Nearest(GameState before, IEnumerable<GameState> choices)
    {
        var steps = StepsFrom(before.Here, before.Cell);
        return choices.MinBy(after =>
        {
            var move = after.Trail!.Last;
            if (move.Kind != MoveKind.Go) return (int.MaxValue, 0, 0);
            var far = Math.Abs(move.Floor.Number - before.Floor.Number);
            var bare = before[move.Floor].Top(move.Cells[0]) == null ? 1 : 0;
            return far > 0 ? (far, 0, bare) : (0, steps[move.Cells[0]], bare);
        });
    }

    // The number of steps to each cell through the cells in reach; a cell beside the reach counts one step further.
    static int[] StepsFrom(FloorState floor, int start)
    {
        var steps = Enumerable.Repeat(int.MaxValue, Board.Cells).ToArray();
        var (done, edge) = (Bits.Of(start), Bits.Of(start));
        for (var distance = 0; edge.Any; distance++)
        {
            foreach (var cell in edge) steps[cell] = distance;
            var beyond = Board.Beside(edge) - done;
            foreach (var cell in beyond - floor.Reach) steps[cell] = Math.Min(steps[cell], distance + 1);
            edge = beyond & floor.Reach;
            done |= beyond;
        }
        return steps;
    }
}
