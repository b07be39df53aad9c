namespace Youlei.Engine;

/// <summary>A second view of the world, inside a screen.</summary>
public sealed class CameraView : Widget
{
    public Vector2 centre;

    /// <summary>The world units across the view.</summary>
    public float span = 1;

    protected internal override void Draw(DrawList list, in DrawState state) =>
        App.Scene.Renderers.Draw(new WorldView(list, centre, state.Area.Size.X / span, state.Area, state.Clip.Within(state.Area), state.Tint));
}
