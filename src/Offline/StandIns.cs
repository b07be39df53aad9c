namespace Youlei.Offline;

/// <summary>What the stand-ins for login, adverts and the anti-addiction kit have in common.</summary>
static class StandIns
{
    /// <summary>Begins every id that a stand-in makes up.</summary>
    public const string IdPrefix = "offline-";

    /// <summary>What they report is made up, so it may reach only the built-in API or a server on this computer.</summary>
    public static bool MayServe =>
        Api.Origin(Application.Current.Settings) is var origin && (origin == "" || WebAddress.Parse(origin) is { IsLoopback: true });

    public static T Open<T>(string panel) where T : Component => UIManager.Instance.Open<T>("Prefabs/Offline/" + panel);
}
