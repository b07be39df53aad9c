/*
 * Turns events of the 24-floor tower into achievement ids and hands them to Grant, which drops
 * None and whatever is not earned. Effect and Play call in as things happen, so the checks read
 * the game as it stands at that moment. Stunts go through GrantStunt, which also keeps the
 * smallest miss.
 */
using static Youlei.Dev.Awards;

namespace Youlei.Dev;

/// <summary>The model's reading of when the 24-floor achievements are earned.</summary>
static class Awards24
{
    public const int LastId = 39;

    public static void OnItem(GameState game, int item)
    {
        Grant(game, item switch
        {
            Items.IronSword => 1,
            Items24.Handbook => 2,
            Items.IronShield => 3,
            Items.KnightSword => 6,
            Items24.FlyTool => 9,
            Items.KnightShield => 10,
            _ => None,
        });
        // Both pairs are tested on any item, so either half may come first; Play.Gain adds the
        // item before it calls.
        Grant(game, 8, game.Item(Items.SilverSword) > 0 && game.Item(Items.SilverShield) > 0);
        Grant(game, 12, game.Item(Items.HolySword) > 0 && game.Item(Items.HolyShield) > 0);
    }

    public static void OnFloor(GameState game) => Grant(game, game.Floor.Number switch { 7 => 4, 9 => 5, 22 => 18, _ => None });

    public static void OnKill(GameState game, Thing monster) => Grant(game, (monster.Id, game.Floor.Number) switch
    {
        (Monsters24.RedKing, 16) => 13,
        (Monsters24.NetherKing, 19) => 15,
        (Monsters24.NetherKing, 21) => 17,
        (Monsters24.BloodShade, Floors24.Basement) => 20,
        (Monsters24.Dragon, Floors24.Basement) => 37,
        _ => None,
    });

    public static void OnUnhurt(GameState game)
    {
        Grant(game, 21, game.Unhurt >= 20);
        Grant(game, 22, game.Unhurt >= 50);
        Grant(game, 23, game.Unhurt >= 100);
    }

    public static void OnDrain(GameState game, int drained)
    {
        GrantStunt(game, 25, (10000 - drained) / 800.0);
        GrantStunt(game, 26, Math.Log(1 + drained));
    }

    public static void OnCross(GameState game)
    {
        Grant(game, 16);
        // Effect.Apply has already added the third to both figures. Each shortfall stops at 0, so
        // surplus attack cannot pay for missing defence: 2210 and 2600 miss by 40 / 40 = 1.
        GrantStunt(game, 24, (Math.Max(0, 2250 - game.Atk) + Math.Max(0, 2550 - game.Def)) / 40.0);
    }

    public static void OnShop(GameState game, int shop) => Grant(game, 7, shop == Shops24.GreatAltar);
}
