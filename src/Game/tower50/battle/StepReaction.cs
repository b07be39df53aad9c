namespace Youlei.Game;

/// <summary>What a monster does when the hero ends a step on one of the four cells beside it.</summary>
public abstract class StepReaction : Component
{
    readonly Subscriptions events = new();

    protected static Zorvex_GameManager Game => Zorvex_GameManager.Instance;
    protected static Zorvex_TilemapManager Grid => Zorvex_MapManager.Instance.tilemapManager;
    protected static bool IsHeroShielded => Game.Bag.Has(Items.DivineShield);

    protected abstract void React(Cell hero, Cell own);

    /// <summary>Takes hit points, and holds the hero until the blow has been seen.</summary>
    protected static void Strike(int damage, int least)
    {
        var release = Game.HoldForFight();
        Zorvex_PlayerManager.Instance.SubHp(damage, least);
        UIManager.Instance.ShowTips("受到魔法攻击，生命减少 " + damage);
        Zorvex_BattleManager.Instance.ShowMagicBoom(Game.Stats.Hero!.pos);
        Game.Sound.PlaySound(Game.Sound.fight);

        // The game keeps this time, not the monster: the same step may end on stairs that take the floor away.
        Game.Object.After(Zorvex_BattleManager.SettleSeconds, () =>
        {
            release();
            if (Game.Stats.IsDead) Game.GameOver();
        });
    }

    protected override void Awake() => events.Add(GameEvent.StepEnd, OnStepEnd);

    protected override void OnDestroy() => events.Clear();

    void OnStepEnd()
    {
        if (Object.ActiveInHierarchy && Game.Stats.Hero is { } hero && Vector2.DistanceSquared(hero.pos, Object.Position) == 1)
            React(hero.grid, FloorGrid.CellOf(Object));
    }
}
