/*
 * Copies the login between GlobalData and one save file, and the advert placement between
 * AdSDKManager and another. Saving builds a new SaveDocument and merges it into the file; loading
 * reads the file and assigns the values. The session id and the two idCard values pass through the
 * key store in both directions. UISDKLogin saves after a logout, and AdSDKManager loads the
 * placement before its first preload.
 */
namespace Youlei.Game;

// The two small files that keep the account and the advert placement from one run to the next.
public sealed partial class SaveLoad
{
    public const string LoginFile = "LoginInfo";

    const string ConfigFile = "Config";
    const string PlacementKey = "videoId";

    /// <summary>
    /// Returns false when the merge fails, even if the fallback has then deleted the file.
    /// </summary>
    public bool SaveLoginInfo()
    {
        var (data, keys, file) = (GlobalData.Instance, App.Service<IKeyStore>(), new SaveDocument());
        // The member names serve as the keys in the file, so after a rename the value in an
        // existing save is no longer found.
        file.Set(nameof(data.openid), data.openid);
        file.Set(nameof(data.uid), data.uid);
        file.Set(nameof(data.sid), keys.Protect(data.sid));
        file.Set(nameof(data.platform), data.platform);
        file.Set(nameof(data.platform_openid), data.platform_openid);
        file.Set(nameof(data.platform_unionid), data.platform_unionid);
        file.Set(nameof(data.loginName), data.loginName);
        file.Set(nameof(data.loginIcon), data.loginIcon);
        file.Set(nameof(data.idCard), keys.Protect(data.idCard));
        file.Set(nameof(data.idCardName), keys.Protect(data.idCardName));
        if (App.Saves.Merge(LoginFile, file)) return true;

        // A full disk must not bring a session that has ended back at the next start.
        if (data.uid == 0) App.Saves.Delete(LoginFile);
        return false;
    }

    public void LoadLoginInfo()
    {
        // When there is nothing to read, an empty document stands in and each value falls back to
        // its default; uid becomes 0, which the account panel shows as logged out.
        var (data, keys, file) = (GlobalData.Instance, App.Service<IKeyStore>(), App.Saves.Read(LoginFile) ?? new());
        data.openid = file.Get(nameof(data.openid), "");
        data.uid = file.Get(nameof(data.uid), 0);
        data.sid = keys.Reveal(file.Get(nameof(data.sid), ""));
        data.platform = file.Get(nameof(data.platform), "");
        data.platform_openid = file.Get(nameof(data.platform_openid), "");
        data.platform_unionid = file.Get(nameof(data.platform_unionid), "");
        data.loginName = file.Get(nameof(data.loginName), "");
        data.loginIcon = file.Get(nameof(data.loginIcon), "");
        data.idCard = keys.Reveal(file.Get(nameof(data.idCard), ""));
        data.idCardName = keys.Reveal(file.Get(nameof(data.idCardName), ""));
    }

    public bool SaveConfig()
    {
        var file = new SaveDocument();
        file.Set(PlacementKey, AdSDKManager.Instance.AD_VIDEO);
        return App.Saves.Merge(ConfigFile, file);
    }

    public void LoadConfig()
    {
        // A missing file, a missing key or a blank value leaves AD_VIDEO as it is.
        if (App.Saves.Read(ConfigFile)?.Get(PlacementKey, "") is { Length: > 0 } placement) AdSDKManager.Instance.AD_VIDEO = placement;
    }
}
