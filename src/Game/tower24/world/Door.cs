using System.Globalization;

namespace Youlei.Game;

public sealed class Door : Doorway
{
    const int Free = 0;
    const int Sealed = -1;

    /// <summary>Whether the story opens it rather than a key.</summary>
    public bool isEvent;

    /// <summary>The story's condition, or the key's item id.</summary>
    public string eventName = "";

    // The story's conditions: the variable that opens their doors, and what a bump tells while it is unset.
    static readonly Dictionary<string, (string Flag, string WhyShut)> StoryDoors = new()
    {
        ["DaoZei_TALKED"] = (StoryKeys24.ThiefTalked, "铁栅门没有锁眼，钥匙打不开"),
        ["GetMoil"] = (StoryKeys24.ChiselDelivered, "闸门铆死了，钥匙打不开，得有把好凿子才凿得开"),
    };

    /// <summary>The story variable that opens the doors of a condition, or null when there is no such condition.</summary>
    public static string? FlagOf(string eventName) => StoryDoors.TryGetValue(eventName, out var door) ? door.Flag : null;

    /// <summary>A door that opens for anyone is a loose stretch of wall.</summary>
    public override bool PassesForWall =>
        !isEvent && int.TryParse(eventName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var keyId) && keyId == Free;

    public void CheckEvent(string eventName)
    {
        if (eventName == "") Log.Error("没有配置 eventName");
        if (!StoryDoors.TryGetValue(eventName, out var door)) return;
        if (Game.Dialog.GetFlowChatBoolariable(door.Flag)) Open();
        else UIManager.Instance.ShowTips(door.WhyShut);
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
