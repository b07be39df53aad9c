using System.Text.Json;

namespace Youlei.Game;

/// <summary>The client of the maker's API: one operation to an endpoint. A callback without a status is called only on success.</summary>
public sealed partial class SelfSDK : MonoSingletonTemplate<SelfSDK>
{
    const float SpinnerSeconds = 10;
    const string LoginRefused = "登录失败，请重试";
    const string LoginBroken = "登录失败，请过会重试";

    static GlobalData Account => GlobalData.Instance;

    /// <summary>A reply may arrive in a scene that has no screens.</summary>
    static UIManager? Screens => SceneManager.Find<UIManager>();

    /// <param name="callback">
    /// Gets a status at once, and later the reason for a failure or the empty text for success. A reply that never came is a
    /// failure too, so that the status does not go on saying that the login is under way.
    /// </param>
    public void Login(
        string platform, string platform_openid, string platform_unionid, string login_name, string icon, string extra_info,
        Action<string> callback)
    {
        Log.Info("[SelfSDK] Login");
        callback("登录中..");
        var form = new ApiForm().WithPlatform(platform, platform_openid, platform_unionid).WithDeviceType()
            .With("name", login_name).With("icon", icon).With("extra_info", extra_info);
        Api.Post(this, Api.AppLogin, form, null, body =>
        {
            try
            {
                callback(body == "" ? LoginRefused : Accept(ReplyObject.Parse(body)));
            }
            catch (JsonException error)
            {
                callback(LoginBroken);
                ApiLog.Unreadable(Api.AppLogin, error);
            }
        }, onFailure: () => callback(LoginBroken));

        string Accept(ReplyObject reply)
        {
            // A refusal without a reason must not pass for the empty text of success.
            if (!reply.Succeeded) return reply.Message is { Length: > 0 } reason ? reason : LoginRefused;
            (Account.uid, Account.openid, Account.sid) = (reply.Int("uid"), reply.Text("openid"), reply.Text("sid"));
            (Account.platform, Account.platform_openid, Account.platform_unionid) = (platform, platform_openid, platform_unionid);
            (Account.loginName, Account.loginIcon) = (login_name, icon);
            AccountChanged();
            return "";
        }
    }

    public void DeleteAccount(string platform, string platform_openid, string platform_unionid, Action callback) =>
        PostWithSpinner(Api.AccountDelete, new ApiForm().WithIdentity().WithPlatform(platform, platform_openid, platform_unionid), null, body =>
        {
            if (body == "") Alert("系统异常，请联系管理员");
            else if (Accepted(body, Alert) != null)
            {
                Account.EndSession();
                AccountChanged();
                callback();
            }
        });

    public void UseCdKey(string cdkey, Action? callback) =>
        Trade(Api.UseCdKey, new ApiForm().WithIdentity().With("cdkey", cdkey), "[UseCdKey] Finish: ", Alert, callback);

    /// <param name="callback">Gets the list, or null when the reply has none, and the help text.</param>
    public void StoreGetList(Action<ReplyObject?, string> callback) =>
        Api.Post(this, Api.StoreList, new ApiForm().WithSession(), "[StoreGetList] Finish: ", body =>
        {
            if (Accepted(body, Tip) is not { } reply) return;

            // A list that is there but no object, such as [], is an empty one.
            var list = reply.HasObject("list") ? reply.Object("list") : reply.Has("list") ? new() : null;
            callback(list, reply.Text("help"));
        });

    public void StoreBuy(int store_id, Action callback) => Trade(Api.StoreBuy, ItemForm(store_id), "[StoreBuy] Finish: ", Alert, callback);

    /// <param name="callback">Gets whether the item's advert may be shown, and the server's word on it.</param>
    public void StoreCheck(int store_id, Action<bool, string> callback) => Api.Post(this, Api.StoreCheck, ItemForm(store_id), null, body =>
    {
        if (Accepted(body, Tip) is { } reply) callback(reply.Bool("canShow"), reply.Message);
    });

    public void StoreADShow(int store_id, Action callback) => Trade(Api.StoreAdShow, ItemForm(store_id), "[StoreADShow] Finish: ", Tip, callback);

    public void ReportAdStart(
        string order_id, string ad_from, int network_firm_id, string network_name, double revenue, string currency_type, string country,
        int segment_id)
    {
        var form = new ApiForm().WithIdentity().With("order_id", order_id).With("ad_from", ad_from)
            .With("network_firm_id", network_firm_id).With("network_name", network_name)
            .With("revenue", revenue).With("currency_type", currency_type).With("country", country).With("segment_id", segment_id);
        Api.Post(this, Api.ReportAdStart, form, "[ReportAd] Start: ");
    }

    public void ReportAdFinish(string order_id) =>
        Api.Post(this, Api.ReportAdFinish, new ApiForm().WithDeviceType().With("order_id", order_id), "[ReportAd] Finish: ");

    /// <summary>A request that may change the gem balance.</summary>
    void Trade(string endpoint, ApiForm form, string logAs, Action<string> refuse, Action? callback) => PostWithSpinner(endpoint, form, logAs, body =>
    {
        if (Accepted(body, refuse) is not { } reply) return;
        Account.GEM = reply.Int("GEM", Account.GEM);
        callback?.Invoke();
    });

    void PostWithSpinner(string endpoint, ApiForm form, string? logAs, Action<string> onReply)
    {
        Screens?.Loading(SpinnerSeconds);
        Api.Post(this, endpoint, form, logAs, body =>
        {
            Screens?.closeLoading();
            onReply(body);
        });
    }

    static ApiForm ItemForm(int storeId) => new ApiForm().WithSession().With("store_id", storeId);

    /// <summary>The reply, or null after showing why the server refused.</summary>
    static ReplyObject? Accepted(string body, Action<string> refuse)
    {
        var reply = ReplyObject.Parse(body);
        if (reply.Succeeded) return reply;
        refuse(reply.Message);
        return null;
    }

    static void AccountChanged()
    {
        SceneManager.Find<SaveLoad>()?.SaveLoginInfo();
        InitConfigs.Instance.DoInit();
    }

    static void Alert(string text) => Screens?.Alert(text);

    static void Tip(string text) => Screens?.ShowTips(text);
}
