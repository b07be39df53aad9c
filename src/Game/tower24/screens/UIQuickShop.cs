/*
 * Offers every shop id in the stock and opens the chosen one through the dialog manager.
 */
namespace Youlei.Game;

public sealed class UIQuickShop : QuickShopWindow
{
    protected override IEnumerable<int> shop_ids => Shops24.Stock.Keys;

    protected override void Enter(int shopId) => DialogManager.Instance.OpenShop(shopId);
}
