namespace Youlei.Dev;

/// <summary>
/// Always takes the cheapest thing in reach, a key counting as its price in gold, and spends all money at once on attack and
/// defence in turn.
/// </summary>
static class CarelessPlayer
{
    const int MostMoves = 5000;

    public static GameState Climb(Goal goal)
    {
        var play = new Play(goal);
        var game = new GameState(goal.Tower);
        game = play.After(game, Play.Opening(game)) ?? game;
        HashSet<ulong> seen = [game.Hash];
        var purchases = 0;
        for (var made = 0; made < MostMoves && !goal.IsFinished(game); made++)
        {
            var before = game;
            var choices = Outcomes(play, before).Where(after => !seen.Contains(after.Hash)).ToList();
            var bought = choices.Where(after => IsPurchase(before, after)).MaxBy(after => purchases % 2 == 0 ? after.Atk : after.Def);
            if ((bought ?? choices.MinBy(after => (IsTrade(before, after), Cost(before, after)))) is not { } next) break;
            (game, purchases) = (next, purchases + (bought == null ? 0 : 1));
            seen.Add(game.Hash);
        }
        return game;
    }

    static List<GameState> Outcomes(Play play, GameState game)
    {
        List<Move> moves = [];
        MoveFinder.AddErrands(new(play, game, new(), desperate: false), game, moves);
        foreach (var index in game.Zone)
        {
            var floor = game[index];
            foreach (var cell in Board.Beside(floor.Reach) - floor.Reach - floor.Stairs - (floor.Walls - floor.Model.Embers))
                moves.Add(Move.Go(floor.Model, cell));
        }
        List<GameState> outcomes = [];
        foreach (var move in moves) play.Outcomes(game, move, outcomes);
        return outcomes;
    }

    static bool IsPurchase(GameState before, GameState after) => IsTrade(before, after) && after.Atk + after.Def > before.Atk + before.Def;

    // Keys and life are only bought or sold when nothing else is left.
    static bool IsTrade(GameState before, GameState after) => after.Gold < before.Gold || after.Exp < before.Exp
        || after.WorldHash == before.WorldHash && after.Gold > before.Gold;

    static double Cost(GameState before, GameState after)
    {
        var move = after.Trail!.Last;
        var thing = move.Kind == MoveKind.Go ? before[move.Floor].Top(move.Cells[0]) : null;
        return thing?.Kind switch
        {
            EntityKind.Monster => Combat.Cost(before, thing),
            EntityKind.Door => thing.KeyId switch { Items.YellowKey => 10, Items.BlueKey => 50, Items.RedKey => 100, _ => 0 },
            _ => Math.Max(0, before.Hp - after.Hp) + Math.Abs(before.Gold - after.Gold),
        };
    }
}
