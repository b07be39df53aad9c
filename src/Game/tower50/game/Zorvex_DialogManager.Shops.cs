namespace Youlei.Game;

// The four altars. They share one price, which rises with every purchase at any of them.
public sealed partial class Zorvex_DialogManager
{
    const string ShopCount = "SHOP_COUNT";

    static readonly Dictionary<int, (int Atk, int Def)> Altars = new() { [4] = (2, 4), [12] = (4, 8), [32] = (8, 16), [46] = (10, 20) };

    public static IEnumerable<int> AltarIds => Altars.Keys;

    static int Purchases => Utils.FungusGetInteger(null, ShopCount);
    static int AltarHp => (Purchases + 1) * 100;
    static string AltarTitle => $"你若给我 <color=red>{AltarPrice}</color> 个金币\n我就替你提升以下一种能力";

    static int AltarPrice => TowerGame.Current.Difficult == Difficulty.Easy
        ? (Purchases + 1) * (Purchases - 1) * 8 + 20
        : Purchases * (Purchases + 1) * 10 + 20;

    [Command]
    public void OpenShop(int shopId)
    {
        var window = uIManager.Open<Zorvex_UIShop>("Prefabs_50/UI/Shop");
        if (Altars.TryGetValue(shopId, out var gain))
        {
            window.AddButton("生命 + " + AltarHp, ShopOffer.ForGold, AltarPrice, ShopOffer.Hp, AltarHp);
            window.AddButton("攻击 + " + gain.Atk, ShopOffer.ForGold, AltarPrice, ShopOffer.Atk, gain.Atk);
            window.AddButton("防御 + " + gain.Def, ShopOffer.ForGold, AltarPrice, ShopOffer.Def, gain.Def);
        }
        window.Show(shopId, AltarTitle, MovementHold.Take().Release, () => RaisePrice(window));
    }

    static void RaisePrice(Zorvex_UIShop window)
    {
        Utils.FungusIntergerAdd(null, ShopCount, 1);
        window.refreshTitle(AltarTitle);
        window.refreshButton(0, "生命 + " + AltarHp, ShopOffer.ForGold, AltarPrice, ShopOffer.Hp, AltarHp);
        window.refreshCost(1, AltarPrice);
        window.refreshCost(2, AltarPrice);
        EventManager.Instance.TriggerEvent(GameEvent.ShopBuy, window.shopId, Purchases);
        Utils.FungusIntergerAdd(null, "Shop_" + window.shopId, 1);
    }
}
