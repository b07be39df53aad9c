namespace Youlei.Game;

/// <summary>The fields of a request. Every endpoint takes the device's id.</summary>
public sealed class ApiForm : Dictionary<string, object>
{
    public ApiForm() => this["device_id"] = Device.UniqueIdentifier;

    static GlobalData Account => GlobalData.Instance;

    public ApiForm With(string name, object value)
    {
        this[name] = value;
        return this;
    }

    public ApiForm WithDeviceType() => With("device_type", Device.Model);

    public ApiForm WithSession() => With("uid", Account.uid).With("sid", Account.sid);

    /// <summary>The session, the account's id and the device's model.</summary>
    public ApiForm WithIdentity() => WithSession().With("openid", Account.openid).WithDeviceType();

    public ApiForm WithPlatform(string platform, string openid, string unionid) =>
        With("platform", platform).With("platform_openid", openid).With("platform_unionid", unionid);
}
