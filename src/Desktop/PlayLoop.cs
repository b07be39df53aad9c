using System.Diagnostics;

namespace Youlei.Desktop;

/// <summary>Plays an application in the window, in real time.</summary>
public sealed class PlayLoop(CanvasWindow window, Application app, SoundOutput? sound)
{
    /// <summary>Logged, with its name, once a scene is on the screen.</summary>
    public const string Showing = "[Window] Showing ";

    const string IconLocation = AssetPackage.Root + "Sprites/UI/window_icon.png";

    readonly WindowInput input = new(window, app);
    string shownScene = "";
    bool hasIcon;

    public void Run()
    {
        // The boot scene is shown before its work begins.
        Turn(1);
        var pacer = new FramePacer();
        var before = Stopwatch.GetTimestamp();
        while (!app.HasQuit)
        {
            var now = Stopwatch.GetTimestamp();
            var drew = Turn(pacer.Advance(Stopwatch.GetElapsedTime(before, now)));
            before = now;

            // Presenting waits for the display, if the driver allows it. Otherwise there is nothing to do until the next frame.
            var pause = (drew ? 1 : 2) * 1000 / GameTime.FrameRate - (int)Stopwatch.GetElapsedTime(now).TotalMilliseconds - 1;
            if (pause > 0) Sdl.WaitForEvent(pause);
        }
    }

    /// <summary>Takes the input, runs so many frames and shows the result. True when there was anything new to draw.</summary>
    public bool Turn(int frames)
    {
        input.Poll();
        for (var frame = 0; frame < frames; frame++) app.RunFrame();
        if (sound != null)
        {
            Microsoft.Xna.Framework.FrameworkDispatcher.Update();
            sound.Pump();
        }
        if (!hasIcon && app.DefaultPackage is { Version: not "" } package) ShowIcon(package);
        if (app.HasQuit || !window.Show(app)) return false;
        if (shownScene != app.Scene.Name) Log.Info(Showing + app.Scene.Name);
        shownScene = app.Scene.Name;
        return true;
    }

    void ShowIcon(AssetPackage package)
    {
        hasIcon = true;
        Application.Guard(() =>
        {
            if (package.Load<Sprite>(IconLocation) is { } icon) window.SetIcon(icon);
        });
    }
}
