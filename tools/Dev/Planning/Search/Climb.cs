// Compared from left to right: how much of the story is done, then the fewest loans, then what the goal asks for.
using Merit = ((bool IsComplete, int Progress, bool IsFinished, int Misses) Rank, int Loans, (bool, int, double, double) OfGoal);

namespace Youlei.Dev;

/// <summary>One attempt at the tower, stage by stage, with one temper. Where the hero is too weak to go on, strength is borrowed.</summary>
sealed class Climb
{
    const int MostLoansAtOnce = 5;

    readonly Goal goal;

    /// <param name="earlier">An attempt to branch from at the height <paramref name="from"/>; null starts a new game.</param>
    public Climb(Play play, Temper temper, int width, Climb? earlier, int from)
    {
        (goal, Temper) = (play.Goal, temper);
        foreach (var (height, games) in earlier?.Camps.Where(camp => camp.Key <= from) ?? []) Camps[height] = games;
        if (Camps.Count == 0) Open(play);
        Best = Camps.Values.Last()[0];
        for (var height = Camps.Keys.Last(); height <= Camps.Keys.Last() && !IsComplete; height++)
        {
            if (!Camps.TryGetValue(height, out var games)) continue;
            if (goal.IsFinished(games[0])) Consider(games[0]);
            else AscendOrBorrow(play, games, width, height);
        }
        foreach (var game in Camps.Values.SelectMany(games => games).Append(Best)) game.Share();
    }

    public Temper Temper { get; }

    /// <summary>The games with which each height was entered, the best first.</summary>
    public SortedDictionary<int, List<GameState>> Camps { get; } = [];

    /// <summary>The best finished game, or else the one that got furthest.</summary>
    public GameState Best { get; private set; }

    /// <summary>The game is finished, and whatever it still misses is a matter of figures.</summary>
    public bool IsComplete => goal.IsFinished(Best) && goal.StoryMisses(Best) == 0;

    /// <summary>Greater is better.</summary>
    public Merit Merit => MeritOf(Best);

    Merit MeritOf(GameState game)
    {
        var (isFinished, misses) = (goal.IsFinished(game), goal.IsFinished(game) ? goal.StoryMisses(game) : 0);
        return ((isFinished && misses == 0, game.Progress, isFinished, -misses), -game.Loans, goal.Merit(game));
    }

    GameState Strengthened(GameState game)
    {
        var stronger = game.Copy();
        (stronger.Hp, stronger.Loans) = (2 * game.Hp + 20 * (game.Atk + game.Def), game.Loans + 1);
        if (game.Loans == 0) return stronger;
        (stronger.Yellow, stronger.Blue, stronger.Red) = (Math.Max(game.Yellow, 3), Math.Max(game.Blue, 1), Math.Max(game.Red, 1));
        stronger.Atk += 1 + game.Atk / 12;
        if (!goal.Allows(stronger)) stronger.Atk = game.Atk;
        return stronger;
    }

    void Open(Play play)
    {
        var game = new GameState(goal.Tower);
        List<GameState> openings = [];
        play.Outcomes(game, Play.Opening(game), openings);
        if (openings.Count == 0) throw new ContentException(goal.Tower.Content.Folder, 1, "no opening of the game keeps to the plan");
        Camps[openings.Min(opening => opening.Progress)] = openings;
    }

    void AscendOrBorrow(Play play, List<GameState> games, int width, int height)
    {
        for (var loans = 0; !Ascend(play, games, width, desperate: loans > 1); loans++)
        {
            if (height != Camps.Keys.Last() || IsComplete || loans == MostLoansAtOnce) return;
            games = games.ConvertAll(Strengthened);
        }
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
