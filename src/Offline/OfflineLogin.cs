namespace Youlei.Offline;

/// <summary>Stands in for the social login: a nickname is all there is to an identity.</summary>
public sealed class OfflineLogin : ISocialLoginService
{
    string nickname = "";

    public Action<LoginAnswer>? ResultHandler { private get; set; }

    /// <summary>Drops a login that was made up here before the game was pointed at a real server, which must never see it.</summary>
    public static void ForgetUnlessServing(SaveFiles saves)
    {
        if (StandIns.MayServe) return;
        var id = saves.Read(SaveLoad.LoginFile)?.Get(nameof(GlobalData.platform_openid), "") ?? "";
        if (id.StartsWith(StandIns.IdPrefix, StringComparison.Ordinal)) saves.Delete(SaveLoad.LoginFile);
    }

    public void SubmitPolicyGrantResult(bool granted) { }

    public void GetUserInfo(PlatformType platform)
    {
        if (!StandIns.MayServe)
        {
            UIManager.Instance.ShowTips("登录服务不可用");
            Answer(LoginState.Fail, new() { ["msg"] = "there is no login service for this server" });
            return;
        }
        StandIns.Open<OfflineLoginPanel>("Login").answered = name =>
        {
            nickname = name ?? "";
            Answer(name == null ? LoginState.Cancel : LoginState.Success, new() { ["nickname"] = nickname });
        };

        void Answer(LoginState state, Dictionary<string, string> result) => ResultHandler?.Invoke(new LoginAnswer(state, platform, result));
    }

    public IReadOnlyDictionary<string, string> GetAuthInfo(PlatformType platform)
    {
        var id = StandIns.IdPrefix + Utils.MD5Encrypt(nickname);
        return new Dictionary<string, string> { ["userID"] = id, ["unionID"] = id };
    }
}
