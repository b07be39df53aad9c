namespace Youlei.Dev;

/// <summary>Where the plain players stop in a tower and difficulty, judged against what the difficulty asks of them.</summary>
public static class PlainPlayers
{
    /// <summary>Plays both players through the tower and writes one line for each; true when both stop where they should.</summary>
    public static bool Report(bool is50, string mode, TextWriter output)
    {
        var met = true;
        foreach (var manner in new[] { Manner.Thorough, Manner.Hasty })
        {
            using var bench = new Workbench();
            var goal = new PlanFile(DataNode.Parse($"{{ tower: {(is50 ? 50 : 24)}, mode: {mode} }}", "plain player"), bench.Package).Goal;
            var game = PlainPlayer.Climb(goal, manner);
            var won = game.Ending == Ending.Win;
            var storey = Storey(is50, game.MaxFloor);
            var stop = won ? "wins" : $"reaches floor {storey}, stopped {new Obstacle(goal, game).Blocker()}";
            var miss = Miss(manner == Manner.Thorough, mode, is50, won, storey);
            met &= miss == null;
            output.WriteLine($"  {(is50 ? 50 : 24)} {mode,-8} {manner.ToString().ToLowerInvariant(),-8}  {stop}  {(miss == null ? "ok" : "MISSES: " + miss)}");
        }
        return met;
    }

    /// <summary>The highest storey reached, as the game labels it; the 24-floor tower's basement lies beyond its top.</summary>
    public static int Storey(bool is50, int floor) => is50 ? floor : floor switch
    {
        Floors24.Basement or Floors24.Top => Floors24.Top - 1,
        Floors24.Top - 1 => Floors24.Top - 2,
        _ => floor,
    };

    public static int Storeys(bool is50) => is50 ? Floors50.Top : Floors24.Top - 1;

    /// <summary>What the difficulty asks that the player missed, or null.</summary>
    /// <param name="thorough">The thorough player, else the hasty one.</param>
    /// <param name="storey">The highest storey that it reached.</param>
    public static string? Miss(bool thorough, string mode, bool is50, bool won, int storey)
    {
        var storeys = Storeys(is50);
        var (lowerThird, upperThird) = (storeys / 3, 2 * storeys / 3 + 1);
        return (thorough, mode) switch
        {
            (true, Difficulty.Easy) => won ? null : "should win",
            (true, Difficulty.Classic) => won ? "should not win" : storey < upperThird ? $"should stop in the upper third ({upperThird}-{storeys})" : null,
            (true, _) => won ? "should not win" : null,
            (false, Difficulty.Easy) => won || storey >= storeys ? "should stop before the top" : null,
            (false, _) => won || storey > lowerThird ? $"should stop in the lower third (1-{lowerThird})" : null,
        };
    }
}
