namespace Youlei.Game;

/// <summary>Calls a function in every frame while its button is held.</summary>
public sealed class ButtonLongPress : PointerWidget
{
    public Action? callback;

    bool pressing;
    long pressedInStep = -1;

    protected override void OnPointerDown(Vector2 point)
    {
        (pressing, pressedInStep) = (true, App.Time.FixedSteps);
        callback?.Invoke();
    }

    protected override void OnPointerDrag(Vector2 point) => pressing &= Object.Bounds.Contains(point);

    protected override void OnPointerUp() => pressing = false;

    protected override void OnDisable() => pressing = false;

    protected override void OnApplicationPause(bool paused) => pressing = false;

    protected override void Update()
    {
        // Even a press within one frame lasts until a fixed step has seen it.
        if (pressing || App.Time.FixedSteps == pressedInStep) callback?.Invoke();
    }
}
