namespace Youlei.Engine;

/// <summary>Shows the world around its object on the whole canvas, under every screen.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float orthographicSize = 10;

    float Zoom => Canvas.Size.Y / 2 / orthographicSize;

    public Vector2 ScreenToWorld(Vector2 point) => Object.Position + point / Zoom;

    public Vector2 WorldToScreen(Vector2 point) => (point - Object.Position) * Zoom;

    internal void Draw(DrawList list) => App.Scene.Renderers.Draw(new WorldView(list, Object.Position, Zoom, Canvas.Area, Canvas.Area, Color.White));

    protected internal override void OnEnable() => App.Scene.MainCamera = this;

    protected internal override void OnDisable()
    {
        if (App.Scene.MainCamera == this) App.Scene.MainCamera = null;
    }
}
