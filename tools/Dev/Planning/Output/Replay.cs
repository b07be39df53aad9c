namespace Youlei.Dev;

/// <summary>A found game played once more in the model, this time with every click written down.</summary>
sealed class Replay
{
    readonly Play play, silent;
    readonly HashSet<Thing> greeted = [];

    /// <exception cref="InvalidOperationException">The moves do not work out when the journeys between them are really made.</exception>
    public Replay(Goal goal, GameState found)
    {
        (play, silent) = (new(goal), new(goal));
        play.Route = Route = new(play);
        var game = new GameState(goal.Tower);
        foreach (var move in found.Trail?.InOrder() ?? [])
        {
            var before = game;
            game = play.After(game, move) ?? throw new InvalidOperationException($"the route fails at: {Report.Describe(before, move)}");
            Moves.Add((before, move, game));
            if (game.Ending == Ending.None) game = Greet(game);
        }
        Last = game;
        if (game.Ending == Ending.Win) Route.Lines.Add("expect ended == win");
        Route.Lines.AddRange([$"expect HP == {game.Hp}", $"expect ATK == {game.Atk}", $"expect DEF == {game.Def}"]);
        foreach (var award in goal.WantedAwards & game.Awards) Route.Lines.Add($"expect achievements.{goal.Tower.Content.Number} contains {award}");
    }

    public RouteWriter Route { get; }
    public List<(GameState Before, Move Move, GameState After)> Moves { get; } = [];
    public GameState Last { get; }

    // The search has no use for characters who only talk, but a route should run their blocks too.
    GameState Greet(GameState game)
    {
        var talkers = game.Tower.Things.Where(thing => thing.Kind is EntityKind.Npc or EntityKind.BumpTrigger);
        foreach (var npc in talkers.Where(thing => !Route.BlocksRun.Contains(thing.Name)))
        {
            var floor = game[npc.Floor];
            if (!game.Shows(npc) || !game.Zone.Has(npc.Floor.Index) || !Board.Beside(floor.CellOf(npc)).Meets(floor.Reach) || !greeted.Add(npc))
                continue;
            var talk = Move.Go(npc.Floor, floor.CellOf(npc));
            if (silent.After(game, talk) is { } after && (after.Hash, after.Hp) == (game.Hash, game.Hp)) game = play.After(game, talk)!;
        }
        return game;
    }
}
