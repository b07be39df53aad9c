namespace Youlei.Game;

/// <summary>Keeps the world's width in view on a screen narrower than 9 : 16.</summary>
public sealed class GameCamera : Component
{
    const float AuthoredAspect = 0.5625f;

    protected override void Start()
    {
        var (camera, screen) = (Object.Require<Camera>(), App.Host.ScreenSize);
        Log.Info($"Screen = {screen.X} x {screen.Y} , Size = {camera.orthographicSize}");
        if (screen.X / screen.Y >= AuthoredAspect) return;
        camera.orthographicSize *= AuthoredAspect / (screen.X / screen.Y);
        Log.Info("Camera New Size: " + camera.orthographicSize);
    }
}
