namespace Youlei.Engine;

/// <summary>What a screen element inherits from those above it.</summary>
public record struct DrawState(Rect Area, Vector2 Scale, Color Tint, Rect Clip);

/// <summary>A screen element. Below a <see cref="Canvas"/> they are drawn in tree order, so later siblings cover earlier ones.</summary>
public abstract class Widget : Component
{
    /// <summary>Whether the pointer at a point inside the element's area stops here.</summary>
    protected internal virtual bool BlocksPointer => false;

    /// <summary>Sizes and places things. Children are arranged before their parents.</summary>
    protected internal virtual void Arrange() { }

    /// <summary>Changes what this object and its children are drawn with.</summary>
    protected internal virtual void Enter(ref DrawState state) { }

    protected internal virtual void Draw(DrawList list, in DrawState state) { }

    /// <summary>Draws over the object's children.</summary>
    protected internal virtual void DrawOver(DrawList list, in DrawState state) { }
}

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
