namespace Youlei.Game;

/// <summary>The kit's result as the game sees it.</summary>
/// <param name="success">Whether the player may go on.</param>
/// <param name="retCode">0 for a plain success, 1 for a minor, and below 0 when nothing was established.</param>
public readonly record struct SDKAdapterAntiAddtion(bool success, int retCode, int ageRange, string retTitle = "", string retDesc = "");

/// <summary>The adapter over the game platform and its anti-addiction kit.</summary>
public sealed class SDKAdapter : MonoSingletonTemplate<SDKAdapter>
{
    const string MinorsRule = "你当前为未成年账号。根据国家相关规定，仅可在周五、周六、周日和法定节假日每日20时至21时向未成年人提供60分钟游戏服务";

    /// <summary>The name by which the server's configuration asks for this kit.</summary>
    public string platform => "taptap";

    /// <summary>The game offers no login at the platform, so the kit always works on the device's identity.</summary>
    public bool hasLogin => false;

    string clientId => App.Settings[nameof(clientId)];
    string clientKey => App.Settings[nameof(clientKey)];
    string sdkServerUrl => App.Settings[nameof(sdkServerUrl)];

    IGamePlatformService Service => App.Service<IGamePlatformService>();

    public void Init()
    {
        Log.Info("[SDKAdapter] Init");
        Service.Start(clientId, clientKey, sdkServerUrl);
    }

    public void InitAntiAddiction(Action<SDKAdapterAntiAddtion> callback)
    {
        Log.Info("[SDKAdapter] AntiAddiction Init");
        Service.InitAntiAddiction(clientId, useTimeLimit: false, usePaymentLimit: false, showSwitchAccount: false,
            (code, title) =>
            {
                Log.Info("[SDKAdapter] AntiAddiction, code: " + code);
                callback(ResultOf(code, Service.CurrentUserAgeLimit, title));
            },
            error => Log.Error("[SDKAdapter] AntiAddiction, error: " + error));
    }

    public void ShowAntiAddiction(string userIdentifier)
    {
        Log.Info("[SDKAdapter] ShowAntiAddiction: " + userIdentifier);
        Service.StartAntiAddiction(userIdentifier, hasLogin);
    }

    static SDKAdapterAntiAddtion ResultOf(int code, int ageRange, string title) => code switch
    {
        KitCode.Passed => new(true, 0, ageRange),
        KitCode.MinorOutOfHours => new(false, 1, ageRange, title, MinorsRule),
        KitCode.MinorWithinHours => new(true, 1, ageRange),
        KitCode.Abandoned => new(false, -1, ageRange),
        _ => new(true, -2, ageRange),
    };
}
