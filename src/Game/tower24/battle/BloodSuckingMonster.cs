/*
 * Takes a percentage of the hero's hit points as a fight begins.
 */
namespace Youlei.Game;

public sealed class BloodSuckingMonster : MonsterAbility
{
    /// <summary>The percentage of the hero's hit points.</summary>
    public int BloodSucking;

    /// <summary>
    /// The product is formed in long so that it can't overflow; 999 points at 25 percent give 249.
    /// </summary>
    public override int DamageTo(int playerHp) => (int)((long)playerHp * BloodSucking / 100);

    protected override void Announce(int damage)
    {
        UIManager.Instance.ShowTips("受到吸血效果，生命减少 " + damage);
        EventManager.Instance.TriggerEvent(GameEvent.BloodSucking, damage);
    }
}
