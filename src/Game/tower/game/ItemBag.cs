namespace Youlei.Game;

/// <summary>How many of each item the hero carries.</summary>
public abstract class ItemBag : SceneManager, IBag
{
    const string RatingRequest = "哇，你的攻击力翻倍了。如果觉得好，请给开发者一个评分吧！谢谢";
    const string ChatGroupLine = "\n有任何问题请加QQ群：";

    public Dictionary<int, int> items { get; protected set; } = [];

    /// <summary>The event that tells the tower's achievements of a new item.</summary>
    protected abstract string GainEvent { get; }

    public int GetItem(int itemId) => items.GetValueOrDefault(itemId);

    public bool Has(int itemId) => GetItem(itemId) > 0;

    public virtual bool Increase(int itemId, int num)
    {
        items[itemId] = GetItem(itemId) + num;
        Announce();
        EventManager.Instance.TriggerEvent(GainEvent, itemId);
        return true;
    }

    /// <summary>False, and no change, unless there are that many.</summary>
    [Command]
    public bool Decrease(int itemId, int num)
    {
        if (num <= 0 || GetItem(itemId) < num) return false;
        items[itemId] -= num;
        Announce();
        return true;
    }

    /// <summary>Applies what was picked up, that many times.</summary>
    public void Gain(Pickup item, int num)
    {
        var stats = TowerGame.Current.Stats;
        if (item.HP > 0) stats.AddHP(num * item.HP);
        if (item.ATK > 0) stats.AddATK(num * item.ATK);
        if (item.DEF > 0) stats.AddDEF(num * item.DEF);
        if (item.SPEED > 0) stats.AddSpeed(num * item.SPEED);
        if (item.LEVEL > 0) GainLevels(num * item.LEVEL);
        if (item.EXP > 0) stats.AddExp(num * item.EXP);
        if (item.GOLD > 0) stats.AddGold(num * item.GOLD);
        if (item.ITEMID <= 0) return;
        Increase(item.ITEMID, num);
        OnGained(item);
        if (item.ITEMID == Items.IronSword) AskForRating();
    }

    public void Announce() => EventManager.Instance.TriggerEvent(GameEvent.BagChanged);

    protected virtual void GainLevels(int levels) { }

    protected abstract void OnGained(Pickup item);

    // Without a chat group, its line would end in a bare colon.
    void AskForRating()
    {
        var contact = App.Settings["chatGroup"] is { Length: > 0 } group ? ChatGroupLine + group : "";

        // A desktop has no rating prompt to open, so OK only closes the request, and Escape may close it as well.
        UIManager.Instance.Alert(RatingRequest + contact, ReviewSDK.Instance.GotoOpenReview).OkOnlyCloses();
    }
}
