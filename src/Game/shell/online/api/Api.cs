using System.Text.Json;

namespace Youlei.Game;

/// <summary>The endpoints of the maker's server, and what all requests to them have in common.</summary>
public static class Api
{
    public const string Prefix = "/api/";
    public const string AppInit = "appInit2";
    public const string AppLogin = "appLogin";
    public const string AccountDelete = "accountDelete";
    public const string UseCdKey = "useCdKey";
    public const string StoreList = "storeList";
    public const string StoreBuy = "storeBuy";
    public const string StoreCheck = "storeCheck";
    public const string StoreAdShow = "storeAdShow";
    public const string ReportAdStart = "reportAdStart";
    public const string ReportAdFinish = "reportAdFinish";
    public const string IdCardVerifyRecord = "idCardVerifyRecord";

    /// <summary>Empty when the built-in stand-in answers.</summary>
    public static string Origin(Settings settings) => settings["apiOrigin"].Trim().TrimEnd('/');

    /// <summary>Posts a form. A reply that its handler cannot make sense of ends that handler with a logged error.</summary>
    /// <param name="logAs">What the body is logged after, if it is logged.</param>
    /// <param name="onFailure">Told when no reply came, after the player has been.</param>
    public static void Post(Component owner, string endpoint, ApiForm form, string? logAs, Action<string>? onReply = null, Action? onFailure = null)
    {
        ApiLog.NoteSession();
        HttpHelper.Request(owner, Origin(owner.App.Settings) + Prefix + endpoint, HttpHelper.MethodType.POST, form, body =>
        {
            if (logAs != null && logAs + body != "") Log.Info(logAs + ApiLog.WithoutSecrets(body));
            try
            {
                onReply?.Invoke(body);
            }
            catch (JsonException error)
            {
                ApiLog.Unreadable(endpoint, error);
            }
        }, onFailure: onFailure);
    }
}
