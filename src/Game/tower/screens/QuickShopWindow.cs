/*
 * Admits the hero to a shop only if the story variable named by ShopWindow.FlagOf is set. Start
 * marks the closed shops once, by looks alone, so OpenShop reads the variable again and, on
 * refusal, leaves this window open.
 */
namespace Youlei.Game;

/// <summary>Opens, from afar, any shop that the hero has been to.</summary>
public abstract class QuickShopWindow : ChoiceWindow
{
    static readonly Color Unvisited = new(130 / 255f, 130 / 255f, 130 / 255f);

    protected abstract IEnumerable<int> shop_ids { get; }

    public void OpenShop(int shop_id)
    {
        if (!IsOpen(shop_id))
        {
            UIManager.Instance.ShowTips("需要开启该商店后才能使用");
            return;
        }
        Enter(shop_id);
        Object.Destroy();
    }

    protected abstract void Enter(int shopId);

    protected override void Start()
    {
        base.Start();
        foreach (var id in shop_ids.Where(id => !IsOpen(id)))
        {
            // Each id needs a child named after it: id 3 looks for Shop3_Button, with a Text and
            // an Icon below it.
            var button = Object.Child($"GameObject/Items/Shop{id}_Button");
            button.Child<Text>("Text").color = Unvisited;
            Utils.ChangeSprite(button.Child("Icon"), "Sprites/UI/icon/lock.png");
        }
    }

    static bool IsOpen(int shopId) => TowerGame.Current.Flowchart.Variables.GetBool(ShopWindow.FlagOf(shopId));
}
