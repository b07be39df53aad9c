namespace Youlei.Game;

/// <summary>Asks the server for the application's configuration and for the state of the account, and applies both.</summary>
public sealed class InitConfigs : MonoSingletonTemplate<InitConfigs>
{
    static GlobalData Data => GlobalData.Instance;

    /// <param name="callback">Gets the configuration, unless the request fails.</param>
    public void DoInit(Action<ReplyObject>? callback = null)
    {
        Log.Info("InitConfigs");
        var form = new ApiForm().WithIdentity().WithPlatform(Data.platform, Data.platform_openid, Data.platform_unionid);
        Api.Post(this, Api.AppInit, form, logAs: "", body =>
        {
            if (body == "" || ReplyObject.Parse(body) is not { Succeeded: true } reply) return;
            // Both are taken before anything is applied, so that a reply without a usable one changes nothing.
            var (configs, userinfo) = (reply.Object("configs"), reply.OptionalObject("userinfo") ?? new());
            ApplyConfigs(configs);
            ApplyUserInfo(userinfo);
            callback?.Invoke(configs);
        });
    }

    static void ApplyConfigs(ReplyObject configs)
    {
        if (configs.Has("v")) Data.inReview = configs.Bool("v");
        if (configs.Has("idCardVerify"))
        {
            Data.idCardVerify = configs.Bool("idCardVerify");
            Data.idCardVerifyPlatform = configs.Text("idCardVerifyPlatform");
        }
        CheckToponAdId(configs.Text("toponVideoId"));
    }

    static void ApplyUserInfo(ReplyObject userinfo)
    {
        // Cleared first, so that a balance that cannot be read does not leave the old one standing.
        Data.GEM = 0;
        Data.GEM = userinfo.Int("GEM", 0);
        if (userinfo.Bool("login")) return;
        Data.EndSession();
        Data.loginName = "";
        SceneManager.Find<SaveLoad>()?.SaveLoginInfo();
    }

    static void CheckToponAdId(string id)
    {
        var adverts = AdSDKManager.Instance;
        if (id == "" || id == adverts.AD_VIDEO) return;
        adverts.AD_VIDEO = id;
        Application.Guard(() =>
        {
            adverts.Preload();
            SceneManager.Find<SaveLoad>()?.SaveConfig();
        });
    }
}
