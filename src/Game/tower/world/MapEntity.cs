namespace Youlei.Game;

/// <summary>What an entity is in the middle of. A save made meanwhile stores the outcome, so that nothing is lost or doubled.</summary>
public enum Fate { Staying, Hiding, Vanishing }

/// <summary>Something that stands on a floor and is saved with it.</summary>
public abstract class MapEntity : Component
{
    const float CoolDown = 0.5f;

    public Fate Fate { get; set; }

    /// <summary>The world position that it is on its way to.</summary>
    public Vector2? Destination { get; set; }

    protected static TowerGame Game => TowerGame.Current;

    /// <summary>A bump is being dealt with.</summary>
    protected bool collided { get; set; }

    /// <summary>A refusal is cooling down.</summary>
    protected bool _checked { get; private set; }

    /// <summary>The hero has walked up to it on purpose.</summary>
    public virtual void OnCollided() { }

    /// <summary>It stands in the way of a walk to somewhere else.</summary>
    public virtual void OnCollidedEnter() => OnCollided();

    public void RevertChecked() => _checked = false;

    /// <summary>Says why not, and ignores bumps for a moment.</summary>
    protected void Refuse(string tip)
    {
        (collided, _checked) = (false, true);
        Invoke(nameof(RevertChecked), CoolDown);
        UIManager.Instance.ShowTips(tip);
    }

    /// <summary>Asks before it is dealt with in passing, and points it out on the map while the question is open.</summary>
    protected void AskFirst(string question, Action ok) =>
        UIManager.Instance.Confirm(question, ok).Object.Require<CellMark>().Show(Object.Require<SpriteRenderer>(), Figure);

    /// <summary>The figure that the map shows on it, if any, which must stay in sight while a question is about it.</summary>
    protected virtual Text? Figure => null;

    protected void RebuildGrid() => Object.Nearest<FloorGrid>()?.Refresh();

    protected override void OnDisable()
    {
        if (Fate == Fate.Hiding) Fate = Fate.Staying;
    }

    protected override void OnDestroy()
    {
        if (Object.Parent is { IsAlive: true }) RebuildGrid();
    }
}
