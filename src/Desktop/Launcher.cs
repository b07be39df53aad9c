namespace Youlei.Desktop;

/// <summary>Puts the game together. The window, the driver and the tests all start it here.</summary>
public static class Launcher
{
    /// <summary>The application at its boot scene. Services that the host already has come before the usual ones.</summary>
    public static Application Start(Host host) => new(host);
}
