namespace Youlei.Game;

/// <summary>Damage that a monster deals once, as a fight begins. It is announced at the first bump only.</summary>
public abstract class MonsterAbility : Component
{
    bool collided;

    public abstract int DamageTo(int playerHp);

    public void OnCollided()
    {
        if (collided) return;
        collided = true;
        if (BattleManager.Instance.CanBeat(Object.Require<Monster>())) Announce(DamageTo(PlayerManager.Instance.HP));
    }

    public void OnCollidedEnter() => OnCollided();

    protected abstract void Announce(int damage);
}

public sealed class MagicMonster : MonsterAbility
{
    public int MAGIC_ATK;

    public override int DamageTo(int playerHp) => MAGIC_ATK;

    protected override void Announce(int damage) => UIManager.Instance.ShowTips("受到魔法攻击，生命减少 " + damage);
}

public sealed class BloodSuckingMonster : MonsterAbility
{
    /// <summary>The percentage of the hero's hit points.</summary>
    public int BloodSucking;

    public override int DamageTo(int playerHp) => (int)((long)playerHp * BloodSucking / 100);

    protected override void Announce(int damage)
    {
        UIManager.Instance.ShowTips("受到吸血效果，生命减少 " + damage);
        EventManager.Instance.TriggerEvent(GameEvent.BloodSucking, damage);
    }
}
