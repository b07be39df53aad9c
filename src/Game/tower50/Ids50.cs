/*
 * Holds the constants that the 50-floor tower's rules compare against: item and monster ids, the
 * range of floors and the names of story variables. Tools and achievements match an id together
 * with a floor, so a changed number alters which rule applies.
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
}

public static class Monsters50
{
    public const int Dragon = 20001;
    public const int Vampire = 20008;
    public const int Jailer = 20011;
    public const int Orc = 20013;
    public const int OrcChief = 20014;
    public const int GoldCaptain = 20026;
    public const int SealedKing = 20049;
    public const int Warden = 20050;
    public const int Colossus = 20051;
    /// <summary>
    /// The three overlords count alike for the achievement of winning on the top floor and are all
    /// bomb-proof; the two below earn one achievement more each.
    /// </summary>
    public const int Overlord = 20057;
    public const int HardOverlord = 20058;
    public const int FinalOverlord = 20059;
}

/// <summary>Floors -10 to -1 are an area of their own, which the display numbers from 1.</summary>
public static class Floors50
{
    public const int Lowest = -10;
    /// <summary>
    /// The downward warp refuses to work from this floor.
    /// </summary>
    public const int Basement = 0;
    public const int First = 1;
    public const int Top = 50;

    /// <summary>
    /// Both ends are included: -10 and 50 exist, -11 and 51 do not.
    /// </summary>
    public static bool Exists(int floorNum) => floorNum is >= Lowest and <= Top;
}

/// <summary>The story variables that only this tower's rules use.</summary>
public static class StoryKeys50
{
    public const string GameVersion = "GameVersion";
    public const string DeadMonsters = "DIE_MONSTERS";
    public const string HiddenWalls = "HIDDEN_WALLS";
    /// <summary>
    /// Searched at the end of the game for tools that may have been used up and so have left the
    /// bag.
    /// </summary>
    public const string ItemsTaken = "ItemsGeted";
}
