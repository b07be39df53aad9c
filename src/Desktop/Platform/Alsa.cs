using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Youlei.Desktop;

/// <summary>
/// Keeps ALSA's own complaints off the terminal. On a machine without a sound card the sound library asks ALSA for one,
/// and ALSA writes eight lines about it to standard error, where the game says in one that it plays in silence.
/// </summary>
static unsafe class Alsa
{
    public static void Quieten()
    {
        // The library stays loaded, or the next to load it would find the handler reset.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler takes a format and its arguments; one that reads neither may leave the arguments out.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
