namespace Youlei.Dev;

/// <summary>The items that change which ways a floor offers.</summary>
readonly record struct Gear(bool Shield, bool Pickaxe, bool Ice)
{
    public static Gear Of(GameState game) =>
        game.Tower.Is50 ? new(game.Shielded, game.Item(Items50.Pickaxe) > 0, game.Item(Items50.IceBadge) > 0) : default;
}
