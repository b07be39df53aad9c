/*
 * Keeps the hero's items in this tower and turns levels gained from items into strength.
 */
namespace Youlei.Game;

public sealed class BagManager : ItemBag
{
    public static BagManager Instance => Of<BagManager>();

    protected override string GainEvent => GameEvent.GainItem24;

    public void Init()
    {
        // Without a saved bag the game starts with an empty one.
        items = SaveLoad.Instance.LoadBag() ?? [];
        Announce();
    }

    protected override void GainLevels(int levels)
    {
        // AddPropLevel announces nothing itself, so the next line must.
        PlayerManager.Instance.AddPropLevel(levels);
        PlayerManager.Instance.Announce();
    }

    protected override void OnGained(Pickup item)
    {
        if (!Items.Keys.Contains(item.ITEMID) && item.itemName != "") UIManager.Instance.ShowTips("获得道具 " + item.itemName);
    }
}
