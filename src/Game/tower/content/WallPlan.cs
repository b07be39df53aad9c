namespace Youlei.Game;

/// <summary>A wall tile: its token on the map, the number of its <c>terrian_</c> type, and whether it carries a torch.</summary>
public sealed record WallPlan(string Token, int Terrian, bool Torch = false)
{
    static readonly IReadOnlyList<WallPlan> All =
        [new("##", 0), new("#!", 0, Torch: true), new("%%", 1), new("||", 2), new("::", 3), new("^^", 4), new("~~", 5)];

    /// <summary>The wall that a token stands for, or null.</summary>
    public static WallPlan? Of(string token) => All.FirstOrDefault(wall => wall.Token == token);
}
