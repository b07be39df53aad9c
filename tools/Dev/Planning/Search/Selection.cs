namespace Youlei.Dev;

readonly record struct Candidate(GameState Game, Worth Worth, bool IsCutOff);

/// <summary>Picks the games to go on with: the best by several tastes, and the best of each kind that prices cannot judge.</summary>
static class Selection
{
    const int MostKinds = 8;

    /// <summary>Weights on life and on keys.</summary>
    static readonly (double Life, double Keys)[] Tastes = [(1, 1), (2.5, 1), (0.45, 1), (1, 2.5), (1, 0.4), (1, 1), (8, 4)];

    /// <summary>About <paramref name="width"/> games, the best one first.</summary>
    public static List<Candidate> Best(List<Candidate> candidates, int width, Goal goal)
    {
        candidates.Sort((a, b) => b.Worth.Total.CompareTo(a.Worth.Total));
        if (candidates.Count <= width) return candidates;

        // A game that has kept its tools looks poorer than one that has spent them, and one shut in a trap looks richer.
        var kinds = candidates.GroupBy(one => (one.IsCutOff, Awards: -(one.Game.Awards & goal.WantedAwards).Count, one.Game.Spent)).ToList();
        var (richest, thriftiest) = (kinds.Find(kind => !kind.Key.IsCutOff) ?? kinds[0], kinds.MinBy(kind => kind.Key)!);
        HashSet<GameState> chosen = [];
        foreach (var kind in kinds.Where((kind, rank) => rank < MostKinds || kind == thriftiest || kind == richest))
        {
            var share = kind == richest && kind == thriftiest ? width : kind == richest || kind == thriftiest ? width * 3 / 5 : 1 + width / 8;
            ChooseAmong([.. kind], share, chosen);
        }
        return candidates.FindAll(one => chosen.Contains(one.Game));
    }

    static void ChooseAmong(List<Candidate> kind, int share, HashSet<GameState> chosen)
    {
        for (var turn = 0; turn < Math.Min(share, kind.Count); turn++)
        {
            var (life, keys) = Tastes[turn % Tastes.Length];
            var (best, bestWorth) = (default(GameState), double.NegativeInfinity);
            foreach (var (game, worth, _) in kind)
            {
                var sum = life * worth.Life + keys * worth.Keys + worth.Rest;
                if (sum > bestWorth && !chosen.Contains(game)) (best, bestWorth) = (game, sum);
            }
            if (best != null) chosen.Add(best);
        }
        var few = 1 + share / 8;
        chosen.UnionWith(kind.GroupBy(one => one.Game.Events).OrderByDescending(same => same.Key).Take(few)
            .SelectMany(same => same.Take(few > 2 ? 2 : 1)).Select(one => one.Game));
        var games = kind.Select(one => one.Game);
        chosen.UnionWith(games.DistinctBy(game => game.Red).Take(few));
        chosen.UnionWith(games.DistinctBy(game => game.Blue).Take(few));
    }
}
