namespace Youlei.Dev;

/// <summary>Grants achievements in the model, for either tower.</summary>
static class Awards
{
    /// <summary>Stands for no achievement.</summary>
    public const int None = 0;

    public static void Grant(GameState game, int id, bool earned = true)
    {
        if (earned && id != None && game.Tower.EarnsAwards) game.Awards = game.Awards.With(id);
    }

    /// <summary>Grants a stunt that misses by nothing. The miss is counted in purchases at the last shop, or about that.</summary>
    public static void GrantStunt(GameState game, int id, double miss)
    {
        Grant(game, id, miss <= 0);
        if (game.NearMisses is { } misses) misses[id] = Math.Min(misses[id], miss);
    }
}
