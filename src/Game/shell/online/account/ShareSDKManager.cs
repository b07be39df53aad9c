/*
 * Connects the social-login service to a named method on a component. AuthGetUserInfo stores the
 * target and asks the service for the user; the answer comes in through ResultHandler, and
 * OnAnswer packs it into a table and delivers that to the stored target. Start sets the handler,
 * so it has to run before an answer can be received. UISDKLogin starts the QQ login this way and
 * reads the table in QQLoginCallback.
 */
namespace Youlei.Game;

/// <summary>The adapter over the social-login service. It remembers one login at a time.</summary>
public sealed class ShareSDKManager : Component
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int Cancelled = 2;

    /// <summary>
    /// A second AuthGetUserInfo overwrites this pair, so a late answer to the first request would
    /// go to the second caller.
    /// </summary>
    Component? callbackClass;
    string callbackMethod = "";

    public static ShareSDKManager Instance => _instance ?? throw new InvalidOperationException($"No scene has brought a {nameof(ShareSDKManager)}.");

    static ShareSDKManager? _instance => Run.Peek<ShareSDKManager>();

    ISocialLoginService Service => App.Service<ISocialLoginService>();

    /// <summary>Starts a login, and later calls a method of <paramref name="obj"/> with the table of its result.</summary>
    public void AuthGetUserInfo(PlatformType platformType, Component obj, string callback)
    {
        (callbackClass, callbackMethod) = (obj, callback);
        Service.GetUserInfo(platformType);
    }

    protected override void Awake()
    {
        // The earlier instance must go before Put: afterwards the lookup would return this
        // component, and it would destroy itself.
        _instance?.Object.Destroy();
        Run.Put(this);
        Object.KeepAcrossScenes();
    }

    protected override void Start() => Service.ResultHandler = OnAnswer;

    void OnAnswer(LoginAnswer answer)
    {
        Dictionary<string, object> table = [];
        switch (answer.State)
        {
            case LoginState.Success:
                // The ids and the token come from the authorisation, the name and icon from the
                // answer. A missing entry becomes an empty string, so QQLoginCallback finds every
                // key it reads.
                var authorisation = Service.GetAuthInfo(answer.Platform);
                table["code"] = Success;
                table["unionID"] = authorisation.GetValueOrDefault("unionID", "");
                table["openID"] = authorisation.GetValueOrDefault("userID", "");
                table["token"] = authorisation.GetValueOrDefault("token", "");
                table["userIcon"] = answer.Result.GetValueOrDefault("figureurl_qq", "");
                table["userName"] = answer.Result.GetValueOrDefault("nickname", "");
                break;
            case LoginState.Fail:
                table["code"] = Failure;
                Log.Info($"fail! throwable stack = {answer.Result.GetValueOrDefault("stack")}; error msg = {answer.Result.GetValueOrDefault("msg")}");
                break;
            case LoginState.Cancel:
                table["code"] = Cancelled;
                Log.Info("cancel !");
                break;
            // Begin is not an outcome, so nothing is delivered and the caller goes on waiting.
            default: return;
        }
        callbackClass?.Deliver(callbackMethod, table);
    }
}
