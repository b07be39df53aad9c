/*
 * Holds this tower's hero stats, which Init restores from the save record.
 */
namespace Youlei.Game;

public sealed class Zorvex_PlayerManager : HeroStats
{
    /// <summary>The least that a blow which may kill leaves.</summary>
    public const int Fatal = -1;

    public Zorvex_PlayerManager() => ATK = DEF = 100;

    public static Zorvex_PlayerManager Instance => Of<Zorvex_PlayerManager>();

    public Zorvex_Player? GetPlayer() => Hero as Zorvex_Player;

    public void Init() => Restore(Zorvex_SaveLoad.Instance.LoadPlayerAttr());

    /// <summary>
    /// From 30 HP, a loss of 50 leaves 1 when least is 1, and -1 when it is Fatal.
    /// </summary>
    public void SubHp(int hp, int least) => Set(ref HP, Math.Max(HP - hp, least));
}
