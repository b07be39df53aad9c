namespace Youlei.Engine;

/// <summary>Keeps the pointer and the keys from everything drawn beneath its object, and dims it, the bars of a wide window too.</summary>
public sealed class Modal : Widget
{
    public Color dim;

    /// <summary>The button that Escape presses.</summary>
    public Button? cancel;

    protected internal override void OnEnable() => App.Ui.Modals.Add(this);

    protected internal override void OnDisable() => App.Ui.Modals.Remove(this);

    protected internal override void Draw(DrawList list, in DrawState state) => list.Fill(Canvas.Reach, dim * state.Tint, Canvas.Reach);
}
