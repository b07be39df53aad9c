namespace Youlei.Dev;

/// <summary>One attempt at the tower, stage by stage, with one temper.</summary>
sealed class Climb
{
    readonly Goal goal;

    /// <param name="earlier">An attempt to branch from at the height <paramref name="from"/>; null starts a new game.</param>
    public Climb(Play play, Temper temper, int width, Climb? earlier, int from)
    {
        (goal, Temper) = (play.Goal, temper);
        foreach (var (height, games) in earlier?.Camps.Where(camp => camp.Key <= from) ?? []) Camps[height] = games;
        if (Camps.Count == 0) Open(play);
        Best = Camps.Values.Last()[0];
        for (var height = Camps.Keys.Last(); height <= Camps.Keys.Last() && !IsSatisfied; height++)
        {
            if (!Camps.TryGetValue(height, out var games)) continue;
            if (goal.IsFinished(games[0])) Consider(games.MinBy(goal.Shortfall)!);
            else if (!Ascend(play, games, width, desperate: false) && height == Camps.Keys.Last() && !IsSatisfied) Ascend(play, games, width, desperate: true);
        }
        foreach (var game in Camps.Values.SelectMany(games => games).Append(Best)) game.Share();
    }

    public Temper Temper { get; }

    /// <summary>The games with which each height was entered, the best first.</summary>
    public SortedDictionary<int, List<GameState>> Camps { get; } = [];

    /// <summary>The best finished game, or else the one that got furthest.</summary>
    public GameState Best { get; private set; }

    public bool IsSatisfied => goal.IsFinished(Best) && goal.Shortfall(Best) == 0;

    /// <summary>Greater is better.</summary>
    public (bool, int, bool, double, double) Merit => MeritOf(Best);

    (bool, int, bool, double, double) MeritOf(GameState game) => goal.IsFinished(game)
        ? (goal.Shortfall(game) == 0, goal.Shortfall(game) == 0 ? 0 : game.Progress, true, -goal.Shortfall(game), goal.Maximize?.Of(game) ?? game.Hp)
        : (false, game.Progress, false, 0, 0);

    void Open(Play play)
    {
        var game = new GameState(goal.Tower);
        List<GameState> openings = [];
        play.Outcomes(game, Play.Opening(game), openings);
        if (openings.Count == 0) throw new ContentException(goal.Tower.Content.Folder, 1, "no opening of the game keeps to the plan");
        Camps[openings.Min(opening => opening.Progress)] = openings;
    }

    bool Ascend(Play play, List<GameState> games, int width, bool desperate)
    {
        var stage = new Stage(new(play, games[0], Temper, desperate), width);
        stage.Search(games);
        var exits = stage.Exits.Select(exit => exit.Game).ToList();
        foreach (var higher in exits.GroupBy(game => game.Progress)) Camps[higher.Key] = [.. higher, .. Camps.GetValueOrDefault(higher.Key) ?? []];
        Consider(stage.Win ?? stage.Nearest);
        return exits.Count > 0;
    }

    void Consider(GameState game)
    {
        if (MeritOf(game).CompareTo(Merit) >= 0) Best = game;
    }
}
