namespace Youlei.Offline;

/// <summary>Stands in for the game platform. Its anti-addiction kit checks nobody: the player picks the result.</summary>
public sealed class OfflinePlatform : IGamePlatformService
{
    const int Adult = 18;
    const int Minor = 16;
    const int Unknown = -1;

    Action<int, string>? onResult;
    Action<string>? onError;

    public int CurrentUserAgeLimit { get; private set; } = Unknown;

    public void Start(string clientId, string clientKey, string serverUrl) { }

    public void InitAntiAddiction(
        string gameIdentifier, bool useTimeLimit, bool usePaymentLimit, bool showSwitchAccount, Action<int, string> onResult,
        Action<string> onError) =>
        (this.onResult, this.onError) = (onResult, onError);

    public void StartAntiAddiction(string userIdentifier, bool hasLogin)
    {
        if (!StandIns.MayServe)
        {
            StandIns.Open<OfflineCheckPanel>("CheckUnavailable");
            onError?.Invoke("there is no anti-addiction service for this server");
            return;
        }
        StandIns.Open<OfflineCheckPanel>("Check").answered = code =>
        {
            // Set before the callback, so a listener that reads the limit gets the new one. Passed
            // gives 18, Abandoned -1, and the remaining codes 16.
            CurrentUserAgeLimit = code switch { KitCode.Passed => Adult, KitCode.Abandoned => Unknown, _ => Minor };
            onResult?.Invoke(code, code == KitCode.MinorOutOfHours ? "健康游戏提示" : "");
        };
    }
}
