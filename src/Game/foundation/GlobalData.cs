namespace Youlei.Game;

/// <summary>What the run carries from scene to scene: the account, and the game that is being played or is to be loaded.</summary>
public sealed class GlobalData : MonoSingletonTemplate<GlobalData>
{
    public string openid = "";

    /// <summary>0 when nobody is logged in.</summary>
    public int uid;

    /// <summary>The session id. It must never reach the log.</summary>
    public string sid = "";

    public string platform = "";
    public string platform_openid = "";
    public string platform_unionid = "";
    public string loginName = "";
    public string loginIcon = "";
    public int GEM;

    /// <summary>Uses of the damage display until its notice is shown again.</summary>
    public int remainMonsterCostAdTimes;

    public string game = Towers.Tower24;
    public string difficult = Difficulty.Classic;

    /// <summary>The slot that the next tower scene loads; "" is the current game.</summary>
    public string curSaveName = "";

    public bool inReview = true;
    public bool idCardVerify;
    public string idCardVerifyPlatform = "";
    public string idCard = "";
    public string idCardName = "";

    /// <summary>From here on nobody is logged in. What the login platform said of the player stays.</summary>
    public void EndSession() => (openid, uid, sid, GEM) = ("", 0, "", 0);
}
