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
