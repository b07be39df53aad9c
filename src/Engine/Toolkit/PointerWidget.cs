namespace Youlei.Engine;

/// <summary>A screen element that answers the pointer on itself and on its children.</summary>
public abstract class PointerWidget : Widget
{
    protected internal override bool BlocksPointer => true;

    protected internal virtual void OnPointerDown(Vector2 point) { }

    /// <summary>The pointer has moved while down.</summary>
    protected internal virtual void OnPointerDrag(Vector2 point) { }

    /// <summary>The press is over, wherever and however it ended.</summary>
    protected internal virtual void OnPointerUp() { }

    protected internal virtual void OnPointerClick(Vector2 point) { }

    /// <summary>Whether dragging from here belongs to this element rather than to a scroll view around it.</summary>
    protected internal virtual bool KeepsDrag => false;
}
