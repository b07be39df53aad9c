namespace Youlei.Engine;

/// <summary>Has its object's subtree drawn as a screen. One nested in another is lifted out of it and drawn by its own order.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvas units to a pixel of the art.</summary>
    public const float Pixel = 6;

    public static readonly Vector2 Size = new(1080, 1920);
    public static readonly Rect Area = Rect.Around(Vector2.Zero, Size);

    /// <summary>The canvas with the bars beside it, in a window up to four times as wide as it is high.</summary>
    public static readonly Rect Reach = Rect.Around(Vector2.Zero, new(4 * Size.Y, Size.Y));

    public int order;

    protected internal override void OnEnable() => App.Ui.Add(this);

    protected internal override void OnDisable() => App.Ui.Remove(this);
}
