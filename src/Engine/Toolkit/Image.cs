namespace Youlei.Engine;

/// <summary>A sprite, stretched to its object's size by its border if it has one; without a sprite, a plain rectangle.</summary>
public sealed class Image : Widget, ITinted
{
    public Sprite? sprite;
    public Material? material;
    public bool preserveAspect;
    public bool blocksPointer;

    /// <summary>Canvas units to a pixel, for the border and for an image that is given no size.</summary>
    public float pixel = Canvas.Pixel;

    public Color color { get; set; } = Color.White;

    /// <summary>Shown in the sprite's place while a button is hovered, pressed or disabled.</summary>
    internal Sprite? StateSprite { get; set; }

    /// <summary>How much darker than its contents a button's own image is drawn.</summary>
    internal Color StateTint { get; set; } = Color.White;

    protected internal override bool BlocksPointer => blocksPointer;

    public void SetNativeSize() => Object.Size = (sprite?.PixelSize ?? Vector2.Zero) * pixel;

    protected internal override void Awake()
    {
        if (Object.Size == Vector2.Zero) SetNativeSize();
    }

    protected internal override void Draw(DrawList list, in DrawState state)
    {
        var (area, tint) = (state.Area, color * StateTint * state.Tint);
        if ((StateSprite ?? sprite) is not { } shown) list.Fill(area, tint, state.Clip);
        else if (shown.Border != default) list.Sliced(shown, area, pixel * state.Scale.X, tint, state.Clip);
        else list.Sprite(material?.Apply(shown) ?? shown, preserveAspect ? Fitted(area, shown.PixelSize) : area, tint, state.Clip, Object.Rotation);
    }

    static Rect Fitted(Rect area, Vector2 shape) => Rect.Around(area.Centre, shape * MathF.Min(area.Size.X / shape.X, area.Size.Y / shape.Y));
}
