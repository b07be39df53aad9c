namespace Youlei.Game;

public sealed partial class Zorvex_BagManager : ItemBag
{
    public static Zorvex_BagManager Instance => Of<Zorvex_BagManager>();

    protected override string GainEvent => GameEvent.GainItem50;

    public void Init() => items = Zorvex_SaveLoad.Instance.LoadBag() ?? [];

    /// <summary>Also remembers every tool that was ever taken, for the achievements.</summary>
    public override bool Increase(int itemId, int num)
    {
        base.Increase(itemId, num);
        if (!Items.Keys.Contains(itemId) && !Items.IsEquipment(itemId))
            Utils.FungusStringsAdd(null, StoryKeys50.ItemsTaken, itemId.ToString(), unique: true);
        return true;
    }

    /// <summary>These two change what fights cost.</summary>
    protected override void OnGained(Pickup item)
    {
        if (item.ITEMID is Items50.Cross or Items50.Dagger) Zorvex_PlayerManager.Instance.Announce();
    }
}
