/*
 * Lists the shops from DialogManager.ShopIds and opens the chosen one through OpenShop.
 */
namespace Youlei.Game;

public sealed class UIQuickShop : QuickShopWindow
{
    protected override IEnumerable<int> shop_ids => DialogManager.ShopIds;

    protected override void Enter(int shopId) => DialogManager.Instance.OpenShop(shopId);
}
