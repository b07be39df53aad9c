namespace Youlei.Engine;

// Sprite renderers read these values as world units and screen elements as canvas units. Both have y up.
public sealed partial class SceneObject
{
    Vector2 size;

    /// <summary>The object's centre, measured from its anchor.</summary>
    public Vector2 LocalPosition { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees counter-clockwise. It turns the object's own image and not its children.</summary>
    public float Rotation { get; set; }

    /// <summary>The point of the parent that the position is measured from: (0, 0) its centre, (-1, 1) its upper left corner.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>When set, the object is as large as its parent less this much.</summary>
    public Vector2? Fill { get; set; }

    public Vector2 Size
    {
        get => Fill is { } margin && Parent != null ? Parent.Size - margin : size;
        set
        {
            if (value == size) return;
            size = value;
            App.Ui.Invalidate();
        }
    }

    public Vector2 Scale => Parent == null ? LocalScale : Parent.Scale * LocalScale;

    public Vector2 Position
    {
        get => Parent == null ? LocalPosition : Parent.Position + Offset * Parent.Scale;
        set => LocalPosition = Parent == null ? value : (value - Parent.Position) / Vector2.Max(Parent.Scale, new(1e-6f)) - AnchorPoint;
    }

    /// <summary>The rectangle that a screen element covers on the canvas.</summary>
    public Rect Bounds => Rect.Around(Position, Size * Scale);

    internal Vector2 Offset => LocalPosition + AnchorPoint;

    Vector2 AnchorPoint => Anchor == Vector2.Zero || Parent == null ? Vector2.Zero : Anchor * Parent.Size / 2;
}
