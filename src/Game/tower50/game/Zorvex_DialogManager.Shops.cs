/*
 * Opens an altar's window with three offers for gold and raises the price after a purchase. Price,
 * title and HP gain are worked out from the story's purchase counter at each read, so nothing here
 * has to be kept in step with it.
 */
namespace Youlei.Game;

// An altar's window.
public sealed partial class Zorvex_DialogManager
{
    static int Purchases => Utils.FungusGetInteger(null, StoryKeys50.Purchases);
    static int AltarHp => Altars.HpGain(Purchases);
    static int AltarPrice => Altars.Price(Purchases, Game.Difficult == Difficulty.Easy);
    static string AltarTitle => $"你若给我 <color=red>{AltarPrice}</color> 个金币\n我就替你提升以下一种能力";

    [Command]
    public void OpenShop(int shopId)
    {
        var window = uIManager.Open<Zorvex_UIShop>("Prefabs_50/UI/Shop");
        if (Altars.Gains.TryGetValue(shopId, out var gain))
        {
            // The order of these buttons matters: RaisePrice addresses them as 0, 1 and 2.
            window.AddButton("生命 + " + AltarHp, ShopOffer.ForGold, AltarPrice, ShopOffer.Hp, AltarHp);
            window.AddButton("攻击 + " + gain.Atk, ShopOffer.ForGold, AltarPrice, ShopOffer.Atk, gain.Atk);
            window.AddButton("防御 + " + gain.Def, ShopOffer.ForGold, AltarPrice, ShopOffer.Def, gain.Def);
        }
        window.Show(shopId, AltarTitle, MovementHold.Take().Release, () => RaisePrice(window));
    }

    static void RaisePrice(Zorvex_UIShop window)
    {
        // The counter goes up first, because every price and gain below is computed from it.
        Utils.FungusIntergerAdd(null, StoryKeys50.Purchases, 1);
        window.refreshTitle(AltarTitle);
        // Only this label changes with the purchases; the attack and defence gains are fixed for
        // each altar.
        window.refreshButton(0, "生命 + " + AltarHp, ShopOffer.ForGold, AltarPrice, ShopOffer.Hp, AltarHp);
        window.refreshCost(1, AltarPrice);
        window.refreshCost(2, AltarPrice);
        EventManager.Instance.TriggerEvent(GameEvent.ShopBuy, window.shopId, Purchases);
        Utils.FungusIntergerAdd(null, StoryKeys50.PurchasesAt(window.shopId), 1);
    }
}
