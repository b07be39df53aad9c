/*
 * Deals the same damage as a fight begins, whatever hit points the hero has.
 */
namespace Youlei.Game;

public sealed class MagicMonster : MonsterAbility
{
    public int MAGIC_ATK;

    public override int DamageTo(int playerHp) => MAGIC_ATK;

    protected override void Announce(int damage) => UIManager.Instance.ShowTips("受到魔法攻击，生命减少 " + damage);
}
