/*
 * Follows one pointer from press to release and decides whether it means a click on a widget, a
 * drag of a scroll view or a click on the world. Handle moves the pointer first, so Press and
 * Release work with a fresh position and Hovered. A press becomes a scroll once it travels beyond
 * the threshold, which ends the press and so rules out a click.
 */
namespace Youlei.Engine;

/// <summary>Turns the pointer's events into hovers, presses, drags and clicks.</summary>
public sealed class Pointer(Application app)
{
    const float DragThreshold = 18;

    Vector2 position = new(float.NaN);
    Vector2 pressedAt;
    ScrollView? scrolled;
    bool isDragging;
    bool pressedTheWorld;

    /// <summary>The object that would answer a click now.</summary>
    public SceneObject? Hovered { get; private set; }

    public SceneObject? Pressed { get; private set; }

    internal void Handle(in InputEvent input)
    {
        if (input.Kind == InputKind.Wheel)
        {
            ScrollViewAt(app.Ui.HitTest(position))?.Wheel(input.Notches);
            // Scrolling can bring another object under a pointer that has not moved.
            Hover();
            return;
        }
        MoveTo(input.Point);
        if (input.Kind == InputKind.PointerDown) Press();
        else if (input.Kind == InputKind.PointerUp) Release();
    }

    internal void Hover() => Hovered = app.Ui.Responder(position);

    void MoveTo(Vector2 point)
    {
        var before = position;
        position = point;
        // Measuring from pressedAt keeps the distance covered before the threshold: pressed at 100
        // and moved to 110, then 120, the view is dragged by 20, not 10.
        if (!isDragging && scrolled is { IsAlive: true } && scrolled.Range != Vector2.Zero && Vector2.Distance(point, pressedAt) > DragThreshold)
        {
            (isDragging, before) = (true, pressedAt);
            EndPress();
        }
        if (isDragging) scrolled!.Drag(point - before);
        else Send(Pressed, widget => widget.OnPointerDrag(point));
        Hover();
    }

    void Press()
    {
        EndPress();
        var hit = app.Ui.HitTest(position);
        (pressedAt, pressedTheWorld, isDragging, Pressed) = (position, hit == null, false, Hovered);
        // A widget that keeps its drag leaves no view to scroll, so its press lasts until release.
        scrolled = Pressed?.Components.OfType<PointerWidget>().Any(widget => widget.KeepsDrag) == true ? null : ScrollViewAt(hit);
        Send(Pressed, widget => widget.OnPointerDown(position));
    }

    void Release()
    {
        // Read before EndPress clears Pressed. After a scroll Pressed is already null, so nothing
        // is clicked.
        var clicked = Pressed == Hovered ? Pressed : null;
        // A world click needs both the press and the release to miss the screen elements.
        if (pressedTheWorld && app.Ui.HitTest(position) == null) app.Input.WorldClick = position;
        (pressedTheWorld, isDragging, scrolled) = (false, false, null);
        EndPress();
        Send(clicked, widget => widget.OnPointerClick(position));
    }

    void EndPress()
    {
        Send(Pressed, widget => widget.OnPointerUp());
        Pressed = null;
    }

    static ScrollView? ScrollViewAt(SceneObject? hit) => hit?.Nearest<ScrollView>() is { clamped: true } view && Ui.IsInteractable(hit) ? view : null;

    static void Send(SceneObject? target, Action<PointerWidget> notice)
    {
        // Handlers may change the components or destroy a widget, hence the copy and the check
        // before each call.
        foreach (var widget in target?.Components.OfType<PointerWidget>().ToArray() ?? [])
            if (widget.IsAlive) Application.Guard(widget, notice);
    }
}
