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
        Game.Map.Find(layer)?.Children.Any(entity => entity.ActiveSelf && FloorGrid.CellOf(entity) == cell && entity.Get<StepListener>() != null) == true;

    void OnStepEnd()
    {
        if (Object.ActiveInHierarchy && Game.Stats.Hero?.pos == Object.Position) OnSteppedOn();
    }
}

/// <summary>An unseen spot that runs the block of its own name.</summary>
public abstract class StepTrigger : StepListener
{
    protected override void Start() => Get<SpriteRenderer>()?.Enabled = false;

    protected override void OnSteppedOn() => Game.Dialog.Show(Object.Name);
}

public abstract class Stairway : StepListener
{
    public int toFloorNum = -1;
    public Cell toGrid = Cell.None;

    protected abstract int LowestFloor { get; }

    protected virtual void Climb() => Game.Map.LoadMap(toFloorNum, toGrid);

    protected override void OnSteppedOn()
    {
        if (toFloorNum >= LowestFloor && toGrid is { X: >= 0, Y: >= 0 }) Climb();
        else Log.Error($"Stairs Config Error. toFloorNum: {toFloorNum} , toGrid: {toGrid}");
    }
}
