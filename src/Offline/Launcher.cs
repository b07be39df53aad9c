namespace Youlei.Offline;

/// <summary>Puts the game together. The window, the driver and the tests all start it here.</summary>
public static class Launcher
{
    /// <summary>A new application at its boot scene. Stand-ins serve wherever the host brings no service of its own.</summary>
    public static Application Start(Host host)
    {
        var app = new Application(host with
        {
            Services =
            [
                .. host.Services,
                Api.Origin(host.Settings) == "" ? new OfflineApi() : new NetworkTransport(),
                new MemoryKeyStore(),
                new OfflineLogin(),
                new OfflineAdverts(),
                new OfflinePlatform(),
                new OfflineStatistics(),
            ],
            ExpandTemplate = FloorTemplate.Expand,
            ComponentAssemblies = [typeof(GameInit).Assembly, typeof(Launcher).Assembly, .. host.ComponentAssemblies],
        });
        OfflineLogin.ForgetUnlessServing(app.Saves);
        GameInit.Boot(app);
        return app;
    }
}
