using System.ComponentModel;
using System.Diagnostics;

namespace Youlei.Desktop;

static class Browser
{
    /// <summary>Hands a web address to the desktop's opener as one argument; no shell ever reads it.</summary>
    public static void Open(Uri address)
    {
        ProcessStartInfo opener = OperatingSystem.IsWindows()
            ? new(Path.Combine(Environment.SystemDirectory, "rundll32.exe"), ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(opener)?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning("Could not open the browser: " + error.Message);
        }
    }
}
