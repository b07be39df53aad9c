/*
 * Names monster ids that rules single out; Monster's promotions and the handbook compare them with
 * monsterId.
 */
namespace Youlei.Game;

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
