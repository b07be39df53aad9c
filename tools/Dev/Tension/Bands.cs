namespace Youlei.Dev;

/// <summary>A band of five storeys, or a part of a tower that stands outside its storeys.</summary>
/// <param name="Order">Where the band stands in a table, from the bottom up.</param>
public sealed record Band(string Name, int Order)
{
    /// <summary>
    /// The band of a floor. The 24-floor tower's gate counts with floors 1 to 5, its two wings of the 23rd storey as the game
    /// labels them (storeys 23 and 24), and its basement, below the top, is a band of its own. In the 50-floor tower the
    /// basement and the area below it, -10 to 0, make one band.
    /// </summary>
    public static Band Of(bool is50, int floor)
    {
        if (is50 && floor < Floors50.First) return new($"{Floors50.Lowest}..{Floors50.Basement}", int.MinValue);
        if (!is50 && floor == Floors24.Basement) return new("basement", int.MaxValue);
        var storey = is50 ? floor : floor switch { Floors24.Top => Floors24.Top - 1, Floors24.Top - 1 => Floors24.Top - 2, _ => floor };
        var top = is50 ? Floors50.Top : Floors24.Top - 1;
        var low = (Math.Max(storey, 1) - 1) / 5 * 5 + 1;
        return new($"{(!is50 && low == 1 ? 0 : low)}-{Math.Min(low + 4, top)}", low);
    }

    /// <summary>The band of the tower's last boss fight: the 24-floor tower's basement, or the top band of the other.</summary>
    public static Band LastBoss(bool is50) => Of(is50, is50 ? Floors50.Top : Floors24.Basement);

    /// <summary>Where the floors outside the storeys are counted, for the table's reader.</summary>
    public static string Note(bool is50) => is50
        ? "the basement and the area below it (-10..0) make a band of their own"
        : "the gate (floor 0) counts with 1-5, the two wings of the 23rd storey as 23 and 24, the basement is a band of its own";
}

/// <summary>What a difficulty asks of the fights of the best plans found, in every band but the last boss's.</summary>
/// <param name="LeastMedian">The least share of the hit points that the median fight must take.</param>
/// <param name="MostFree">The largest share of fights that may cost nothing, or null for any.</param>
public sealed record Targets(double LeastMedian, double? MostFree)
{
    public static Targets For(string mode) => mode == Difficulty.Easy ? new(0.02, null) : new(0.05, 0.20);
}

/// <summary>The fights of one band of one route, and the targets that they miss.</summary>
/// <param name="Judged">False for the band of the tower's last boss fight, and for every band of a route that is not judged.</param>
public sealed record BandFights(Band Band, int Count, double Free, double Median, double Largest, bool Judged, IReadOnlyList<string> Misses)
{
    public bool Met => !Judged || Misses.Count == 0;

    /// <summary>The fights of a route by band, judged against the targets if any. The last boss's band is never judged.</summary>
    public static List<BandFights> Of(bool is50, IReadOnlyList<Fight> fights, Targets? targets)
    {
        var lastBoss = Band.LastBoss(is50);
        return
        [
            .. fights.GroupBy(fight => Band.Of(is50, fight.Floor)).OrderBy(band => band.Key.Order).Select(band =>
            {
                var shares = band.Select(fight => fight.Share).Order().ToList();
                var free = (double)band.Count(fight => fight.Cost <= 0) / shares.Count;
                var median = MedianOf(shares);
                var judged = targets != null && band.Key != lastBoss;
                List<string> misses = [];
                if (judged && median < targets!.LeastMedian) misses.Add($"median < {targets.LeastMedian:0%}");
                if (judged && free > targets!.MostFree) misses.Add($"free > {targets.MostFree:0%}");
                return new BandFights(band.Key, shares.Count, free, median, shares[^1], judged, misses);
            }),
        ];
    }

    static double MedianOf(List<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}
