/*
 * Gives names to the numeric ids of certain monsters, so that other code can refer to them without
 * bare numbers; it holds constants only.
 */
namespace Youlei.Game;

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
    public const int Appraiser = 20051;
    public const int Overlord = 20057;
    public const int HardOverlord = 20058;
    public const int FinalOverlord = 20059;
}
