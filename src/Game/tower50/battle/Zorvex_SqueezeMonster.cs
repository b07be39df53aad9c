namespace Youlei.Game;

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
