/*
 * Names the item ids that this tower uses and sorts some tools into two lists. The bag is saved by
 * these numbers, so changing one would cut existing saves off from the item.
 */
namespace Youlei.Game;

public static class Items50
{
    public const int MagicKey = 10006;
    public const int Handbook = 10011;
    public const int Notepad = 10012;
    public const int LuckyCoin = 10014;
    public const int Pickaxe = 10015;
    public const int IceBadge = 10017;
    public const int QuakeScroll = 10018;
    public const int MirrorWings = 10019;
    public const int WarpDown = 10020;
    public const int WarpUp = 10021;
    public const int Cross = 10022;
    public const int Bomb = 10023;
    public const int Dagger = 10025;
    public const int HolyWater = 10041;
    public const int FlyTool = 10052;

    /// <summary>The tools that help in fights for as long as they are carried.</summary>
    public static readonly IReadOnlyList<int> LastingTools = [Dagger, Cross, LuckyCoin];

    /// <summary>
    /// Shares no id with LastingTools. Handbook, Notepad, IceBadge and FlyTool are in neither list.
    /// </summary>
    public static readonly IReadOnlyList<int> ConsumableTools = [Pickaxe, HolyWater, Bomb, MirrorWings, WarpDown, WarpUp, MagicKey, QuakeScroll];
}
