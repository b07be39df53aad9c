namespace Youlei.Engine;

/// <summary>Has its object's subtree drawn as a screen. One nested in another is lifted out of it and drawn by its own order.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvas units to a pixel of the art.</summary>
    public const float Pixel = 6;

    public static readonly Vector2 Size = new(1080, 1920);
    public static readonly Rect Area = Rect.Around(Vector2.Zero, Size);

    public int order;

    protected internal override void OnEnable() => App.Ui.Add(this);

    protected internal override void OnDisable() => App.Ui.Remove(this);
}
