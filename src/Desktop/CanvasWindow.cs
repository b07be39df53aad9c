using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Youlei.Desktop;

/// <summary>
/// The window on the desktop, showing draw lists. MonoGame provides it and its graphics device, but not the loop:
/// its polled input would miss a press and release inside one frame.
/// </summary>
public sealed class CanvasWindow : IDisposable
{
    const string Title = "幽垒";
    const float ShareOfDesktop = 0.9f;
    const int SmallestHeight = 320;
    const int LargestHeight = 4096;

    // The canvas is twenty map cells high, so at these heights every cell is equally many pixels.
    const int HeightStep = 20;

    readonly Microsoft.Xna.Framework.Game platform;
    readonly Painter painter;
    DrawList shown = new(), next = new();
    bool isStale = true;

    /// <exception cref="CannotStartException">There is no display to draw on.</exception>
    public CanvasWindow(Settings settings, Func<SystemFonts> fonts)
    {
        var displays = new[] { "DISPLAY", "WAYLAND_DISPLAY" }.Select(Environment.GetEnvironmentVariable);
        if (OperatingSystem.IsLinux() && displays.All(string.IsNullOrEmpty))
            throw new CannotStartException("There is no display to open the window on: DISPLAY is not set.");
        platform = Open(settings);
        painter = new(Device, fonts);
        Measure();

        // Mesa learns the window's size only when something is presented, and would misplace the first real picture.
        Device.Clear(Microsoft.Xna.Framework.Color.Black);
        Device.Present();
    }

    public Letterbox Box { get; private set; }

    GraphicsDevice Device => platform.GraphicsDevice;

    nint Handle => platform.Window.Handle;

    /// <summary>Lets frames be timed, and routes run, faster than the display refreshes.</summary>
    public static void DoNotWaitForDisplay() => _ = Sdl.SDL_GL_SetSwapInterval(0);

    /// <summary>Draws the application's picture unless the window shows it already. True when it drew.</summary>
    public bool Show(Application app)
    {
        Application.Guard((app, next), static picture => picture.app.Draw(picture.next));
        if (!isStale && !painter.IsSketch && next.Commands.SequenceEqual(shown.Commands)) return false;
        (shown, next, isStale) = (next, shown, false);
        painter.Paint(shown, Box);
        painter.Present();
        return true;
    }

    /// <summary>A picture as the window would show it at its present size, or at another.</summary>
    public Sprite Capture(DrawList list, Letterbox? size = null)
    {
        var box = size ?? Box;
        painter.Paint(list, box);
        if (painter.IsSketch) painter.Paint(list, box);
        return painter.Read();
    }

    /// <summary>Has the next picture drawn even if it is the same: the desktop has lost the last one, or resized the window.</summary>
    public void Invalidate()
    {
        isStale = true;
        Measure();
    }

    public unsafe void SetIcon(Sprite icon)
    {
        const int Side = 128;
        var pixels = new uint[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) = (i % Side * icon.Width / Side, i / Side * icon.Height / Side);
            pixels[i] = icon.Pixels[y * icon.Width + x];
        }
        fixed (uint* first = pixels)
        {
            var surface = Sdl.SDL_CreateRGBSurfaceFrom(first, Side, Side, 32, Side * sizeof(uint), 0xff, 0xff00, 0xff0000, 0xff000000);
            Sdl.SDL_SetWindowIcon(Handle, surface);
            Sdl.SDL_FreeSurface(surface);
        }
    }

    /// <summary>Keeps the window responsive for an owner that takes no input from it.</summary>
    public void DiscardEvents()
    {
        while (Sdl.SDL_PollEvent(out var happened) != 0)
            if (happened.Type == Sdl.EventType.Window) Invalidate();
    }

    /// <summary>
    /// The window itself goes with the process: closing the display can deadlock Mesa's software renderer, and the game
    /// would then never end.
    /// </summary>
    public void Dispose()
    {
        Sdl.FinishDrawing();
        painter.Dispose();
    }

    void Measure()
    {
        Sdl.SDL_GetWindowSize(Handle, out var width, out var height);
        Box = new(Math.Max(width, 1), Math.Max(height, 1));
        (Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight) = (Box.Width, Box.Height);
        Device.Viewport = new(0, 0, Box.Width, Box.Height);
    }

    static Microsoft.Xna.Framework.Game Open(Settings settings)
    {
        try
        {
            Sdl.SetHints();
            var platform = new Microsoft.Xna.Framework.Game { IsMouseVisible = true, IsFixedTimeStep = false, InactiveSleepTime = TimeSpan.Zero };
            if (!Sdl.HasDisplay)
                throw new CannotStartException("There is no display to open the window on: the one named by DISPLAY does not answer.");
            var size = Letterbox.OfHeight(OpeningHeight(settings));
            _ = new GraphicsDeviceManager(platform)
            {
                PreferredBackBufferWidth = size.Width,
                PreferredBackBufferHeight = size.Height,
                PreferredDepthStencilFormat = DepthFormat.None,
            };
            (platform.Window.AllowUserResizing, platform.Window.Title) = (true, Title);
            platform.SuppressDraw();
            platform.RunOneFrame();

            var smallest = Letterbox.OfHeight(SmallestHeight);
            Sdl.SDL_SetWindowMinimumSize(platform.Window.Handle, smallest.Width, smallest.Height);
            Sdl.SDL_ShowWindow(platform.Window.Handle);
            return platform;
        }
        catch (Exception error) when (error is not CannotStartException)
        {
            // MonoGame has no one exception for a machine that cannot draw.
            var reason = error.GetBaseException().Message.ReplaceLineEndings(" ");
            throw new CannotStartException($"Could not open an OpenGL window (is libgl1 installed?): {reason}");
        }
    }

    static int OpeningHeight(Settings settings) => Math.Clamp(
        int.TryParse(settings["windowHeight"], out var chosen)
            ? chosen
            : (int)(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height * ShareOfDesktop) / HeightStep * HeightStep,
        SmallestHeight, LargestHeight);
}
