namespace Youlei.Game;

public static class Items24
{
    // These five are never in the bag: picking one up changes the story or the hero.
    public const int HeartStaff = -5;
    public const int FireStaff = -4;
    public const int Chisel = -3;
    public const int HolyWater = -2;
    public const int Cross = -1;

    /// <summary>One key of each colour.</summary>
    public const int KeyRing = 10006;

    public const int FlyTool = 10013;
    public const int Handbook = 10025;
}

public static class Monsters24
{
    public const int NetherKing = 20008;
    public const int EliteGuard = 20012;
    public const int EliteFighter = 20028;
    public const int RedKing = 20049;
    public const int SoulMage = 20050;
    public const int WhiteWarrior = 20051;
    public const int BloodShade = 99998;
    public const int Dragon = 99999;
}

public static class Floors24
{
    public const int Gate = 0;
    public const int LampRoom = 21;
    public const int Top = 25;
    public const int Basement = 99;

    public static bool Exists(int floorNum) => floorNum is (>= 0 and <= Top) or Basement;

    /// <summary>Floors 23 and 24 are two wings of one storey.</summary>
    public static string Label(int floorNum) => floorNum switch { Basement => "地下室", 24 => "第23层", 25 => "第24层", _ => $"第{floorNum}层" };
}
