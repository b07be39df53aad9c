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
