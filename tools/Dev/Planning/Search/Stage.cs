namespace Youlei.Dev;

/// <summary>A beam search from the games at one height of the climb to those that get higher or finish.</summary>
sealed class Stage(Prices prices, int width)
{
    const int MovesTried = 20, Patience = 4, DeepestSearch = 250;

    readonly Goal goal = prices.Play.Goal;
    readonly Dictionary<ulong, int> seen = [];
    readonly List<GameState> outcomes = [];
    readonly List<Move> errands = [];
    readonly List<Prospect> prospects = [];
    List<Candidate> exits = [];
    (double Shortfall, double Figure) bestFinish = (double.MaxValue, 0);
    double bestExit = double.NegativeInfinity, nearestDuty = double.MaxValue;
    int idleDepths;

    /// <summary>Games that got higher or reached the plan's last floor.</summary>
    public IEnumerable<Candidate> Exits => Selection.Best(exits, width, goal);

    /// <summary>The best of the games that were won.</summary>
    public GameState? Win { get; private set; }

    /// <summary>The game that came nearest to the way on.</summary>
    public GameState Nearest { get; private set; } = prices.Game;

    public void Search(IEnumerable<GameState> entries)
    {
        var beam = Selection.Best([.. entries.Where(IsNew).Select(game => Judge(game, isExit: false))], width, goal);
        for (var depth = 0; depth < DeepestSearch && beam.Count > 0 && !IsDone(); depth++, idleDepths++)
        {
            List<Candidate> next = [];
            foreach (var (rank, candidate) in beam.Index())
            {
                NoteNearest(candidate.Game);
                Expand(candidate.Game, withTools: rank % 8 == 0);
                foreach (var game in outcomes.Where(IsNew)) Place(game, next);
            }
            beam = Selection.Best(next.FindAll(one => seen[one.Game.Hash] == one.Game.Hp), width, goal);
            if (exits.Count > 8 * width) exits = Selection.Best(exits, width, goal);
        }
    }

    // Where there is no way back, everything left behind has to be weighed, and that takes longer.
    bool IsDone() => exits.Exists(exit => !exit.IsCutOff) ? idleDepths > Patience
        : exits.Count > 0 || bestFinish.Shortfall < 1 ? idleDepths > 4 * Patience
        : Win != null && idleDepths > 15 * Patience;

    bool IsNew(GameState game)
    {
        if (seen.TryGetValue(game.Hash, out var hp) && hp >= game.Hp) return false;
        seen[game.Hash] = game.Hp;
        return true;
    }

    void Expand(GameState game, bool withTools)
    {
        outcomes.Clear();
        errands.Clear();
        prospects.Clear();
        MoveFinder.AddErrands(prices, game, errands);
        if (withTools) MoveFinder.AddToolUses(prices, game, errands);
        foreach (var index in game.Zone) prospects.AddRange(prices.SurveyOf(game, index).Prospects);
        prospects.Sort((a, b) => b.Gain.CompareTo(a.Gain));
        foreach (var (move, _) in prospects)
            if ((outcomes.Count < MovesTried || move.Floor == game.Frontier || prices.Desperate) && CanPay(game, move))
                prices.Play.Outcomes(game, move, outcomes);
        var errandsFrom = outcomes.Count;
        foreach (var move in errands) prices.Play.Outcomes(game, move, outcomes);
        for (var i = outcomes.Count - 1; i >= errandsFrom && !game.Tower.Is50; i--)
            if (HoardsKeys(game, outcomes[i])) outcomes.RemoveAt(i);
    }

    // Keys that are always on sale are bought when they are needed.
    static bool HoardsKeys(GameState before, GameState after) => after.Gold < before.Gold && after.Events == before.Events
        && (after.Yellow > Math.Max(before.Yellow, 3) || after.Blue > Math.Max(before.Blue, 2) || after.Red > Math.Max(before.Red, 1));

    static bool CanPay(GameState game, Move move) => game[move.Floor].Top(move.Cells[0]) switch
    {
        { Kind: EntityKind.Door } door => Play.Opens(game, door),
        { Kind: EntityKind.Monster, Scripted: false } monster => Combat.Cost(game, monster) is >= 0 and var cost && cost < game.Hp,
        _ => true,
    };

    void Place(GameState game, List<Candidate> next)
    {
        if (game.Ending == Ending.Win) NoteWin(game);
        else if (game.Progress <= prices.Game.Progress) next.Add(Judge(game, isExit: false));
        else
        {
            var exit = Judge(game, isExit: true);
            exits.Add(exit);
            if (exit.Worth.Total > bestExit + 0.002 * prices.Unit) (bestExit, idleDepths) = (exit.Worth.Total, 0);
        }
    }

    void NoteWin(GameState game)
    {
        var finish = (goal.StoryMisses(game) + (goal.Shortfall(game) / 100), -(double)(goal.Maximize?.Of(game) ?? game.Hp));
        if (finish.CompareTo(bestFinish) < 0) (bestFinish, Win, idleDepths) = (finish, game, 0);
    }

    void NoteNearest(GameState game)
    {
        var duty = prices.SurveyOf(game, (goal.Due(game)?.Move?.Floor ?? game.Frontier).Index).Duty;

        // A game with no way on at all comes after any other, and then the one that has seen more of the story is nearer.
        var distance = duty == null ? 1e12 - game.Events * 1e9 - game.Hp : duty.Distance - game.Hp;
        if (distance < nearestDuty) (nearestDuty, Nearest) = (distance, game);
    }

    Candidate Judge(GameState game, bool isExit) =>
        new(game, prices.Of(game, withLeftovers: !isExit), 2 * game.Zone.Count < prices.Game.Zone.Count);
}
