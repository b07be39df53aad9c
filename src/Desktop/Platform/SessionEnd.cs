using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Youlei.Desktop;

/// <summary>
/// Windows ends a session (logging off, shutting down) by asking each window in turn, and may stop the process as soon as
/// the window has answered. SDL sees no event in that, so the game's own window procedure quits there and then, which
/// saves what closing the window would save.
/// </summary>
[SupportedOSPlatform("windows")]
static unsafe partial class SessionEnd
{
    /// <summary>Logged when the session's end closes the game.</summary>
    public const string Ending = "[Window] The session ends";

    const int WindowProcedure = -4;
    const uint EndSession = 0x16;

    static nint previous;
    static Action? quit;

    /// <summary>Runs <paramref name="quitting"/> on the window's thread when the session ends; once for a run.</summary>
    public static void Follow(nint window, Action quitting)
    {
        if (window == 0 || quit != null) return;
        quit = quitting;
        previous = SetWindowLongPtrW(window, WindowProcedure, (nint)(delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint>)&Receive);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    static nint Receive(nint window, uint message, nint wParam, nint lParam)
    {
        // An answer of "no" from another program cancels the end, and the session goes on.
        if (message == EndSession && wParam != 0)
            Application.Guard(() =>
            {
                Log.Info(Ending);
                quit?.Invoke();
            });
        return CallWindowProcW(previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32")] private static partial nint SetWindowLongPtrW(nint window, int index, nint value);
    [LibraryImport("user32")] private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nint wParam, nint lParam);
}
