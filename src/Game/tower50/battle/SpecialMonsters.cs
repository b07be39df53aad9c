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

public sealed class Zorvex_MagicMonster : StepReaction
{
    public int MAGIC_ATK;

    protected override void React(Cell hero, Cell own)
    {
        if (MAGIC_ATK > 0 && !IsHeroShielded) Strike(MAGIC_ATK, Zorvex_PlayerManager.Fatal);
    }
}

/// <summary>Two of these, with the hero between them, take a share of his hit points; never the last.</summary>
public sealed class Zorvex_SqueezeMonster : StepReaction
{
    public int SQUEEZE_ATK_RATE;

    /// <summary>It has had its turn in this step, so its partner must not squeeze again.</summary>
    bool _checked;

    protected override void React(Cell hero, Cell own)
    {
        if (_checked || SQUEEZE_ATK_RATE <= 0 || IsHeroShielded) return;
        _checked = true;
        SimpleDelayCall.AddDelay(Uncheck, null, 1);
        if (Grid.GetTile(hero + (hero - own))?.Entity?.Get<Zorvex_SqueezeMonster>() is not { _checked: false }) return;

        var before = Game.Stats.HP;
        if (before <= 0) return;
        var damage = (int)((long)before * SQUEEZE_ATK_RATE / 100);
        Strike(damage, least: 1);
        EventManager.Instance.TriggerEvent(GameEvent.Squeeze, before, damage);
    }

    void Uncheck(object? _) => _checked = false;
}

/// <summary>Steps back from the hero while there is room behind it.</summary>
public sealed class Zorvex_FallbackMonster : StepReaction
{
    const float StepSeconds = 0.1f;

    public bool fallback = true;

    protected override void React(Cell hero, Cell own)
    {
        var behind = own + (own - hero);
        if (!fallback || !Grid.IsFree(behind)) return;
        Game.Object.After(StepSeconds, MovementHold.Take().Release);
        Object.Require<Zorvex_Monster>().SetPosition(Utils.GridToXY(behind));
    }
}
