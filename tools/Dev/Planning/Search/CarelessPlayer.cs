namespace Youlei.Dev;

/// <summary>
/// Always takes the cheapest thing in reach, a key counting as its price in gold, and spends all money at once on attack and
/// defence in turn.
/// </summary>
static class CarelessPlayer
{
    const int MostMoves = 5000;
    const int MostVisits = 3;

    public static GameState Climb(Goal goal)
    {
        var purchases = 0;
        return Walk(goal, MostMoves, meetAll: false, (_, before, choices, _) =>
        {
            var bought = choices.Where(after => IsPurchase(before, after)).MaxBy(after => purchases % 2 == 0 ? after.Atk : after.Def);
            if (bought != null) purchases++;
            return bought ?? choices.MinBy(after => (IsTrade(before, after), Cost(before, after)));
        });
    }

    /// <summary>
    /// Plays from the opening, each time on to the game that <paramref name="choose"/> picks, until the goal is finished or it
    /// picks none. It is given the outcomes of the moves in reach that lead to no game already seen, and a test for that. When
    /// it picks none of those, it is given once more the moves that keep the hero on his floor and lead to the games seen least
    /// often, if fewer than <see cref="MostVisits"/> times, so that it can step back out of a dead end (beside a monster
    /// that cannot fall back, say) by the way it came in.
    /// </summary>
    /// <param name="meetAll">See <see cref="Outcomes"/>.</param>
    public static GameState Walk(
        Goal goal, int mostMoves, bool meetAll, Func<Play, GameState, List<GameState>, Func<GameState, bool>, GameState?> choose)
    {
        var play = new Play(goal);
        var game = new GameState(goal.Tower);
        game = play.After(game, Play.Opening(game)) ?? game;
        Dictionary<ulong, int> visits = new() { [game.Hash] = 1 };
        bool IsNew(GameState after) => !visits.ContainsKey(after.Hash);
        bool IsFresh(GameState after) => visits.GetValueOrDefault(after.Hash) < MostVisits;
        for (var made = 0; made < mostMoves && !goal.IsFinished(game); made++)
        {
            var outcomes = Outcomes(play, game, meetAll);
            var steps = outcomes.Where(after => after.Floor == game.Floor && !IsNew(after) && IsFresh(after)).ToList();
            steps.RemoveAll(after => visits[after.Hash] > steps.Min(step => visits[step.Hash]));
            if ((choose(play, game, [.. outcomes.Where(IsNew)], IsNew) ?? choose(play, game, steps, IsFresh)) is not { } next) break;
            game = next;
            visits[game.Hash] = visits.GetValueOrDefault(game.Hash) + 1;
        }
        return game;
    }

    /// <summary>What comes of every move in reach: errands, and a step onto each cell beside the reach.</summary>
    /// <param name="meetAll">
    /// Go up to every character and trigger not yet met, worth it or not, and offer the uses of the tools: the plain players'
    /// way.
    /// </param>
    public static List<GameState> Outcomes(Play play, GameState game, bool meetAll = false)
    {
        List<Move> moves = [];
        var prices = new Prices(play, game, new(), desperate: false);
        MoveFinder.AddErrands(prices, game, moves);
        if (meetAll) MoveFinder.AddToolUses(prices, game, moves);
        foreach (var index in game.Zone)
        {
            var floor = game[index];
            var breakable = floor.Model.Embers | (meetAll && game.Tower.Is50 && game.Item(Items50.Pickaxe) > 0 ? floor.Model.Bricks : default);
            foreach (var cell in Board.Beside(floor.Reach) - floor.Reach - floor.Stairs - (floor.Walls - breakable))
                moves.Add(Move.Go(floor.Model, cell));
            foreach (var thing in meetAll ? prices.SurveyOf(game, index).Touching : [])
                if (thing.Speaks && !game.Met(thing)) moves.Add(Move.Go(floor.Model, floor.CellOf(thing)));
        }
        List<GameState> outcomes = [];
        foreach (var move in moves) play.Outcomes(game, move, outcomes);
        return outcomes;
    }

    static bool IsPurchase(GameState before, GameState after) => IsTrade(before, after) && after.Atk + after.Def > before.Atk + before.Def;

    // Keys and life are only bought or sold when nothing else is left.
    public static bool IsTrade(GameState before, GameState after) => after.Gold < before.Gold || after.Exp < before.Exp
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
