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
