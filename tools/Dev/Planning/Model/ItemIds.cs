namespace Youlei.Dev;

/// <summary>The item ids that the planner's model gives a meaning.</summary>
static class ItemIds
{
    public const int First = 10000, Limit = First + 128;
    public const int YellowKey = 10001, BlueKey = 10002, RedKey = 10003;
    public const int IronSword = 10042, DivineSword = 10046, DivineShield = 10051;

    public const int Cross24 = -1, Doubling24 = -2, Chisel24 = -3, FireStaff24 = -4, HeartStaff24 = -5;
    public const int KeyRing24 = 10006, Wings24 = 10013, Handbook24 = 10025;

    public const int MagicKey = 10006, LuckyCoin = 10014, Pickaxe = 10015, IceBadge = 10017, QuakeScroll = 10018, MirrorWings = 10019;
    public const int WarpDown = 10020, WarpUp = 10021, Cross = 10022, Bomb = 10023, Dagger = 10025, HolyWater = 10041, Wings = 10052;

    // No items, but used up like them: gains in proportion to the hero's figures, which are worth more the later they are taken.
    public const int CrossBoon = Limit - 1, BlessingBoon = Limit - 2, DoublingBoon = Limit - 3;

    public static bool IsKey(int id) => id is >= YellowKey and <= RedKey;
}
