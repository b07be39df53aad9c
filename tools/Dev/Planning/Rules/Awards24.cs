namespace Youlei.Dev;

/// <summary>The model's reading of when the 24-floor achievements are earned.</summary>
static class Awards24
{
    public static void Grant(GameState game, int id, bool earned = true)
    {
        if (earned && game.Tower.EarnsAwards) game.Awards = game.Awards.With(id);
    }

    public static void OnItem(GameState game, int item)
    {
        var id = item switch { 10042 => 1, 10025 => 2, 10047 => 3, 10044 => 6, 10013 => 9, 10049 => 10, _ => 0 };
        Grant(game, id, id != 0);
        Grant(game, 8, game.Item(10043) > 0 && game.Item(10048) > 0);
        Grant(game, 12, game.Item(10045) > 0 && game.Item(10050) > 0);
    }

    public static void OnFloor(GameState game)
    {
        var id = game.Floor.Number switch { 7 => 4, 9 => 5, 22 => 18, _ => 0 };
        Grant(game, id, id != 0);
    }

    public static void OnKill(GameState game, Thing monster)
    {
        var id = (monster.Id, game.Floor.Number) switch
        {
            (20049, 16) => 13,
            (20008, 19) => 15,
            (20008, 21) => 17,
            (99998, Floors24.Basement) => 20,
            (99999, Floors24.Basement) => 37,
            _ => 0,
        };
        Grant(game, id, id != 0);
    }

    public static void OnUnhurt(GameState game)
    {
        Grant(game, 21, game.Unhurt >= 20);
        Grant(game, 22, game.Unhurt >= 50);
        Grant(game, 23, game.Unhurt >= 100);
    }

    /// <summary>Grants a stunt that misses by nothing. The miss is counted in purchases at the last shop, or about that.</summary>
    public static void GrantStunt(GameState game, int id, double miss)
    {
        Grant(game, id, miss <= 0);
        if (game.NearMisses is { } misses) misses[id] = Math.Min(misses[id], miss);
    }

    public static void OnDrain(GameState game, int drained)
    {
        GrantStunt(game, 25, (10000 - drained) / 800.0);
        GrantStunt(game, 26, Math.Log(1 + drained));
    }

    public static void OnCross(GameState game)
    {
        Grant(game, 16);
        GrantStunt(game, 24, (Math.Max(0, 2250 - game.Atk) + Math.Max(0, 2550 - game.Def)) / 40.0);
    }

    public static void OnShop(GameState game, int shop) => Grant(game, 7, shop == 2);
}
