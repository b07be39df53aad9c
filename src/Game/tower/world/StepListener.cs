namespace Youlei.Game;

/// <summary>Acts when the hero ends a step on its cell.</summary>
public abstract class StepListener : MapEntity
{
    readonly Subscriptions events = new();

    /// <summary>Whether the step that the hero is taking ends on one of these.</summary>
    public static bool IsAnyAboutToAct =>
        Game.Stats.Hero is { Walker: { state: PlayerState.FollowingPath } walker }
        && (IsAt(Layers.Stairs, walker.Heading) || IsAt(Layers.GridTrigger, walker.Heading));

    protected abstract void OnSteppedOn();

    protected override void Awake() => events.Add(GameEvent.StepEnd, OnStepEnd);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        events.Clear();
    }

    static bool IsAt(string layer, Cell cell) =>
        (Game.Map.Find(layer)?.Children ?? [])
            .Any(entity => entity.ActiveInHierarchy && FloorGrid.CellOf(entity) == cell && entity.Get<StepListener>() != null);

    void OnStepEnd()
    {
        if (Object.ActiveInHierarchy && Game.Stats.Hero?.pos == Object.Position) OnSteppedOn();
    }
}
