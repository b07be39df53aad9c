using System.Runtime.InteropServices;

namespace Youlei.Desktop;

/// <summary>The few calls into the SDL library under MonoGame that MonoGame does not pass on.</summary>
static unsafe partial class Sdl
{
    const string Library = "SDL2";

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, paths) =>
        name != Library || OperatingSystem.IsWindows()
            ? 0
            : NativeLibrary.Load(OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0", assembly, paths));

    public enum EventType : uint
    {
        Quit = 0x100,
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
    }

    public enum WindowEvent : byte
    {
        Exposed = 3,
        SizeChanged = 6,
        Leave = 11,
        FocusGained = 12,
        FocusLost = 13,
        Close = 14,
    }

    /// <summary>SDL's event union, with the members of the kinds above laid over one another.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        public const int TextCapacity = 32;

        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public WindowEvent Window;
        [FieldOffset(12)] public fixed byte Text[TextCapacity];
        [FieldOffset(13)] public byte IsRepeat;
        [FieldOffset(16)] public int ScanCode;
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(24)] public ushort Modifiers;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(32)] public float WheelY;
    }

    /// <summary>Without a display SDL still starts, on a driver that shows nothing.</summary>
    public static bool HasDisplay => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is not (null or "offscreen" or "dummy");

    /// <summary>Must come before SDL starts.</summary>
    public static void SetHints()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            _ = SDL_SetHint("SDL_VIDEODRIVER", "x11,dummy");
        _ = SDL_SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        _ = SDL_SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        _ = SDL_SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");

        // The input method shows its own candidates and the text being composed.
        _ = SDL_SetHint("SDL_IME_SHOW_UI", "1");
        _ = SDL_SetHint("SDL_IME_INTERNAL_EDITING", "1");
    }

    public static void FinishDrawing() => ((delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish"))();

    /// <summary>Sleeps until an event is there to be polled, or for so long.</summary>
    public static void WaitForEvent(int milliseconds) => _ = SDL_WaitEventTimeout(null, milliseconds);

    /// <summary>The window is hidden in the task bar or the dock; its place then says nothing.</summary>
    public const uint Minimized = 0x40;
    public const uint Maximized = 0x80;

    /// <summary>
    /// Shows an error in a box and waits until the player closes it. False when there is no desktop to show it on, or
    /// (under X11) none of X's own fonts to write it in.
    /// </summary>
    public static bool ShowError(string title, string message)
    {
        const uint Error = 0x10;
        return SDL_ShowSimpleMessageBox(Error, title, message, 0) == 0;
    }

    /// <summary>The usable area of each display: without the task bar, the menu bar or the dock.</summary>
    public static IEnumerable<ScreenRect> Displays()
    {
        for (var display = 0; display < SDL_GetNumVideoDisplays(); display++)
            if (SDL_GetDisplayUsableBounds(display, out var bounds) == 0) yield return bounds;
    }

    /// <summary>The window of the system beneath SDL's one: on Windows its HWND, elsewhere zero.</summary>
    public static nint NativeWindow(nint window)
    {
        if (!OperatingSystem.IsWindows()) return 0;
        var info = new WindowManagerInfo { Major = 2 };
        return SDL_GetWindowWMInfo(window, &info) != 0 ? info.Window : 0;
    }

    /// <summary>SDL's description of a window for the system: a version it fills in, the kind of system, and a union.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 80)]
    struct WindowManagerInfo
    {
        [FieldOffset(0)] public byte Major;
        [FieldOffset(8)] public nint Window;
    }

    public static string ClipboardText
    {
        get
        {
            var text = SDL_GetClipboardText();
            try
            {
                return Marshal.PtrToStringUTF8(text) ?? "";
            }
            finally
            {
                SDL_free(text);
            }
        }
    }

    [LibraryImport(Library)] public static partial int SDL_PollEvent(out Event taken);
    [LibraryImport(Library)] private static partial int SDL_WaitEventTimeout(Event* taken, int milliseconds);
    [LibraryImport(Library)] public static partial int SDL_GL_SetSwapInterval(int refreshes);
    [LibraryImport(Library)] public static partial void SDL_ShowWindow(nint window);
    [LibraryImport(Library)] public static partial void SDL_GetWindowSize(nint window, out int width, out int height);
    [LibraryImport(Library)] public static partial void SDL_StartTextInput();
    [LibraryImport(Library)] public static partial void SDL_StopTextInput();
    [LibraryImport(Library)] public static partial void SDL_SetTextInputRect(in ScreenRect area);
    [LibraryImport(Library)] public static partial void SDL_SetWindowIcon(nint window, nint surface);
    [LibraryImport(Library)] public static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);
    [LibraryImport(Library)] public static partial void SDL_FreeSurface(nint surface);
    [LibraryImport(Library)] public static partial void SDL_GL_GetDrawableSize(nint window, out int width, out int height);
    [LibraryImport(Library)] public static partial void SDL_GetWindowPosition(nint window, out int x, out int y);
    [LibraryImport(Library)] public static partial void SDL_SetWindowPosition(nint window, int x, int y);
    [LibraryImport(Library)] public static partial void SDL_SetWindowSize(nint window, int width, int height);
    [LibraryImport(Library)] public static partial uint SDL_GetWindowFlags(nint window);
    [LibraryImport(Library)] public static partial int SDL_GetWindowBordersSize(nint window, out int top, out int left, out int bottom, out int right);
    [LibraryImport(Library)] public static partial int SDL_GetNumVideoDisplays();
    [LibraryImport(Library)] public static partial int SDL_GetDisplayUsableBounds(int display, out ScreenRect bounds);
    [LibraryImport(Library)] private static partial int SDL_GetWindowWMInfo(nint window, WindowManagerInfo* info);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library)]
    public static partial nint SDL_CreateRGBSurfaceFrom(
        void* pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetHint(string name, string value);

    [LibraryImport(Library)] private static partial nint SDL_GetClipboardText();
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SDL_GL_GetProcAddress(string name);

    [LibraryImport(Library)] private static partial nint SDL_GetCurrentVideoDriver();
    [LibraryImport(Library)] private static partial void SDL_free(nint memory);
}
