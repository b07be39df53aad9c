/*
 * Gives the item ids names to compare against, lists the keys together and recognises equipment by
 * its id range.
 */
namespace Youlei.Game;

/// <summary>The ids of the items that both towers know.</summary>
public static class Items
{
    public const int YellowKey = 10001;
    public const int BlueKey = 10002;
    public const int RedKey = 10003;

    public const int IronSword = 10042;
    public const int SilverSword = 10043;
    public const int KnightSword = 10044;
    public const int HolySword = 10045;
    public const int DivineSword = 10046;
    public const int IronShield = 10047;
    public const int SilverShield = 10048;
    public const int KnightShield = 10049;
    public const int HolyShield = 10050;
    public const int DivineShield = 10051;

    public static readonly IReadOnlyList<int> Keys = [YellowKey, BlueKey, RedKey];

    /// <summary>
    /// Relies on swords and shields filling 10042 to 10051 without a gap: 10051 passes, 10052 does
    /// not.
    /// </summary>
    public static bool IsEquipment(int itemId) => itemId is >= IronSword and <= DivineShield;
}
