namespace Youlei.Engine;

/// <summary>Shows the part of its content that falls inside its object. It scrolls by drag and wheel and follows the selection.</summary>
public sealed class ScrollView : Widget
{
    const float Notch = 140;
    const float RevealMargin = 16;
    const float ThumbWidth = 12;

    public SceneObject content = null!;
    public bool vertical = true;
    public bool horizontal;
    public Sprite? thumb;

    /// <summary>False for a view that code scrolls, and that may run past its end.</summary>
    public bool clamped = true;

    /// <summary>How far the view has moved right and down from the content's upper left corner.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = clamped ? Vector2.Clamp(value, Vector2.Zero, Range) : value;
            var slack = (content.Size - Object.Size) / 2;
            content.LocalPosition = new(horizontal ? slack.X - field.X : 0, horizontal && !vertical ? 0 : field.Y - slack.Y);
        }
    }

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1;
        set => Offset = Offset with { Y = (1 - value) * Range.Y };
    }

    public Vector2 Range => Vector2.Max(content.Size - Object.Size, Vector2.Zero) * new Vector2(horizontal ? 1 : 0, vertical ? 1 : 0);

    protected internal override bool BlocksPointer => true;

    /// <summary>Puts the content as near to a position as the view's ends allow.</summary>
    public void MoveContentTo(Vector2 position) => Drag(position - content.LocalPosition);

    internal void Drag(Vector2 distance) => Offset += new Vector2(-distance.X, distance.Y);

    internal void Wheel(float notches) => Offset -= (vertical ? Vector2.UnitY : Vector2.UnitX) * notches * Notch;

    internal void Reveal(SceneObject target)
    {
        var (view, wanted) = (Object.Bounds, Rect.Around(target.Position, (target.Size + new Vector2(RevealMargin * 2)) * target.Scale));
        var shift = Vector2.Max(view.Min - wanted.Min, Vector2.Zero) + Vector2.Min(view.Max - wanted.Max, Vector2.Zero);
        if (Object.Scale.X > 0) Drag(shift / Object.Scale);
    }

    protected internal override void Arrange() => Offset = Offset;

    protected internal override void Enter(ref DrawState state) => state.Clip = state.Clip.Within(state.Area);

    protected internal override void DrawOver(DrawList list, in DrawState state)
    {
        if (thumb == null || Range == Vector2.Zero) return;
        var (area, width) = (state.Area, ThumbWidth * state.Scale.X);
        var length = Vector2.Max(area.Size * Object.Size / content.Size, new(width * 5));
        var start = (area.Size - length) * Offset / Vector2.Max(Range, Vector2.One);
        var bar = Range.Y > 0
            ? new Rect(new(area.Max.X - width, area.Max.Y - start.Y - length.Y), area.Max with { Y = area.Max.Y - start.Y })
            : new Rect(area.Min with { X = area.Min.X + start.X }, new(area.Min.X + start.X + length.X, area.Min.Y + width));
        list.Sliced(thumb, bar, Canvas.Pixel * state.Scale.X, state.Tint, state.Clip);
    }
}
