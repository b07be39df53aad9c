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
    const int SmallestHeight = 540;
    const int LargestHeight = 4096;

    // The canvas is twenty map cells high, so at these heights every cell is equally many pixels.
    const int HeightStep = 20;

    readonly Microsoft.Xna.Framework.Game platform;
    readonly Painter painter;
    DrawList shown = new(), next = new();
    bool isStale = true;
    float pixelsPerPoint = 1;

    /// <exception cref="CannotStartException">There is no display to draw on.</exception>
    /// <param name="kept">Where the window was at the end of the last run, if it is to open there again.</param>
    public CanvasWindow(Settings settings, Func<SystemFonts> fonts, WindowPlace? kept = null)
    {
        var displays = new[] { "DISPLAY", "WAYLAND_DISPLAY" }.Select(Environment.GetEnvironmentVariable);
        if (OperatingSystem.IsLinux() && displays.All(string.IsNullOrEmpty))
            throw new CannotStartException(
                "There is no display to open the window on: DISPLAY is not set.", "没有可以打开窗口的显示器：没有设置 DISPLAY。");
        platform = Open(settings, kept);
        painter = new(Device, fonts);
        Measure();

        // Mesa learns the window's size only when something is presented, and would misplace the first real picture.
        Device.Clear(Microsoft.Xna.Framework.Color.Black);
        Device.Present();
    }

    /// <summary>The canvas in the window's pixels, which on a high-resolution screen are more than its points.</summary>
    public Letterbox Box { get; private set; }

    /// <summary>The window's frame on the desktop, or null while it is minimised or maximised and so says nothing of it.</summary>
    public WindowPlace? Place
    {
        get
        {
            if ((Sdl.SDL_GetWindowFlags(Handle) & (Sdl.Minimized | Sdl.Maximized)) != 0) return null;
            Sdl.SDL_GetWindowPosition(Handle, out var x, out var y);
            Sdl.SDL_GetWindowSize(Handle, out var width, out var height);
            var (top, left, bottom, right) = Borders(Handle);
            return new(x - left, y - top, width + left + right, height + top + bottom);
        }
    }

    /// <summary>The window of the system, for what SDL does not pass on: on Windows its HWND, elsewhere zero.</summary>
    public nint NativeHandle => Sdl.NativeWindow(Handle);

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

    /// <summary>A place in the window, in the points that SDL reports for the mouse, on the canvas.</summary>
    public System.Numerics.Vector2 ToCanvas(int x, int y) => Box.ToCanvas((int)(x * pixelsPerPoint), (int)(y * pixelsPerPoint));

    /// <summary>An area of the canvas in the window's points, as SDL takes them.</summary>
    public ScreenRect ToPoints(Rect area)
    {
        var pixels = Box.ToPixels(area);
        return new((int)(pixels.Min.X / pixelsPerPoint), (int)(pixels.Min.Y / pixelsPerPoint),
            (int)(pixels.Size.X / pixelsPerPoint), (int)(pixels.Size.Y / pixelsPerPoint));
    }

    void Measure()
    {
        Sdl.SDL_GetWindowSize(Handle, out var pointsWide, out _);
        Sdl.SDL_GL_GetDrawableSize(Handle, out var width, out var height);
        Box = new(Math.Max(width, 1), Math.Max(height, 1));
        pixelsPerPoint = pointsWide > 0 && width > 0 ? (float)width / pointsWide : 1;
        (Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight) = (Box.Width, Box.Height);
        Device.Viewport = new(0, 0, Box.Width, Box.Height);
    }

    static (int Top, int Left, int Bottom, int Right) Borders(nint window) =>
        Sdl.SDL_GetWindowBordersSize(window, out var top, out var left, out var bottom, out var right) == 0 ? (top, left, bottom, right) : default;

    static Microsoft.Xna.Framework.Game Open(Settings settings, WindowPlace? kept)
    {
        try
        {
            Sdl.SetHints();
            var platform = new Microsoft.Xna.Framework.Game { IsMouseVisible = true, IsFixedTimeStep = false, InactiveSleepTime = TimeSpan.Zero };
            if (!Sdl.HasDisplay)
                throw new CannotStartException("There is no display to open the window on: the one named by DISPLAY does not answer.",
                    "没有可以打开窗口的显示器：DISPLAY 所指的显示器没有应答。");
            var chosenHeight = int.TryParse(settings["windowHeight"], out var chosen) ? chosen : (int?)null;
            var size = Letterbox.OfHeight(Math.Clamp(chosenHeight ?? DesktopShare(), SmallestHeight, LargestHeight));
            _ = new GraphicsDeviceManager(platform)
            {
                PreferredBackBufferWidth = size.Width,
                PreferredBackBufferHeight = size.Height,
                PreferredDepthStencilFormat = DepthFormat.None,
            };
            platform.Window.AllowUserResizing = true;
            platform.SuppressDraw();
            platform.RunOneFrame();

            // Set before the window exists, the title would pass through Windows' ANSI code page, which has no room for it.
            platform.Window.Title = Title;
            var window = platform.Window.Handle;
            var smallest = Letterbox.OfHeight(SmallestHeight);
            Sdl.SDL_SetWindowMinimumSize(window, smallest.Width, smallest.Height);
            if (kept is { } place) MoveTo(window, place, chosenHeight, smallest);
            Sdl.SDL_ShowWindow(window);
            return platform;
        }
        catch (Exception error) when (error is not CannotStartException)
        {
            // MonoGame has no one exception for a machine that cannot draw.
            var reason = error.GetBaseException().Message.ReplaceLineEndings(" ");
            throw new CannotStartException($"Could not open an OpenGL window ({Advice.OpenGl.English}): {reason}",
                $"无法打开 OpenGL 窗口（{Advice.OpenGl.Chinese}）：{reason}");
        }
    }

    /// <summary>Puts the window back where it was, within the displays as they are now. A chosen height still holds.</summary>
    static void MoveTo(nint window, WindowPlace kept, int? chosenHeight, Letterbox smallest)
    {
        var (top, left, bottom, right) = Borders(window);
        var frame = (Width: left + right, Height: top + bottom);
        if (chosenHeight is { } height)
        {
            Sdl.SDL_GetWindowSize(window, out var width, out height);
            kept = kept with { Width = width + frame.Width, Height = height + frame.Height };
        }
        var place = kept.Within([.. Sdl.Displays()], (smallest.Width + frame.Width, smallest.Height + frame.Height));
        Sdl.SDL_SetWindowSize(window, place.Width - frame.Width, place.Height - frame.Height);
        Sdl.SDL_SetWindowPosition(window, place.X + left, place.Y + top);
    }

    static int DesktopShare() =>
        (int)(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height * ShareOfDesktop) / HeightStep * HeightStep;
}
