namespace Youlei.Game;

public sealed class Door : Doorway
{
    const int Free = 0;
    const int Sealed = -1;

    /// <summary>Whether the story opens it rather than a key.</summary>
    public bool isEvent;

    /// <summary>The story's condition, or the key's item id.</summary>
    public string eventName = "";

    /// <summary>The story variable that opens the doors of a condition, or null when there is no such condition.</summary>
    public static string? FlagOf(string eventName) => eventName switch
    {
        "DaoZei_TALKED" => StoryKeys24.ThiefTalked,
        "GetMoil" => StoryKeys24.ChiselDelivered,
        _ => null,
    };

    /// <summary>What a bump tells of a door that no key opens and the story has not opened yet.</summary>
    static string? WhyShut(string eventName) => eventName switch
    {
        "DaoZei_TALKED" => "铁栅门没有锁眼，钥匙打不开",
        "GetMoil" => "闸门铆死了，钥匙打不开",
        _ => null,
    };

    public void CheckEvent(string eventName)
    {
        if (eventName == "") Log.Error("没有配置 eventName");
        if (FlagOf(eventName) is { } flag && Game.Dialog.GetFlowChatBoolariable(flag)) Open();
        else if (WhyShut(eventName) is { } why) UIManager.Instance.ShowTips(why);
    }

    public void Open()
    {
        if (Fate == Fate.Vanishing) return;
        Swing(Fate.Vanishing, null);
        Invoke(nameof(DestoryDoor), Animation.frameInterval * Animation.sprites.Length);
    }

    protected override void Try()
    {
        if (isEvent)
        {
            CheckEvent(eventName);
            return;
        }
        var keyId = int.Parse(eventName);
        if (keyId == Sealed) UIManager.Instance.ShowTips("这个门打不开，你需要换其他的门");
        else if (keyId == Free || keyId > 0 && TakeKey(keyId)) Open();
    }
}
