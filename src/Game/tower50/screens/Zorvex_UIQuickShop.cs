/*
 * Offers the altars that are keys of Altars.Gains and opens the chosen one through
 * Zorvex_DialogManager.
 */
namespace Youlei.Game;

public sealed class Zorvex_UIQuickShop : QuickShopWindow
{
    protected override IEnumerable<int> shop_ids => Altars.Gains.Keys;

    protected override void Enter(int shopId) => Zorvex_DialogManager.Instance.OpenShop(shopId);
}
