/*
 * Holds the stock of the six shops as plain rows and opens a shop's window from it. OpenShop looks
 * up the id, adds one button per row, marks the shop's story flag and shows the window. ShopIds
 * gives the same ids to the quick shop window.
 */
using static Youlei.Game.ShopOffer;

namespace Youlei.Game;

// The six shops and what they offer.
public sealed partial class DialogManager
{
    const string TrainerTitle = "你可以把经验换成让你更强大的东西";

    /// <summary>
    /// The meaning of the two numbers depends on the types beside them. With ForKey, Cost is the
    /// item id of the key handed over, and with ShopOffer.Key, Num is the id of the key received;
    /// elsewhere they are amounts.
    /// </summary>
    static readonly Dictionary<int, (string Title, (string Label, string CostType, int Cost, string Type, int Num)[] Rows)> Shops = new()
    {
        [1] = ("增加你的能力，只需要25金币", [
            ("生命 + 800", ForGold, 25, Hp, 800),
            ("攻击 + 4", ForGold, 25, Atk, 4),
            ("防御 + 4", ForGold, 25, Def, 4)]),
        [2] = ("增加你的能力，只需要100金币", [
            ("生命 + 4000 ", ForGold, 100, Hp, 4000),
            ("攻击 + 20", ForGold, 100, Atk, 20),
            ("防御 + 20", ForGold, 100, Def, 20)]),
        [3] = (TrainerTitle, [
            ("提升1级 (100经验) ", ForExp, 100, Level, 1),
            ("攻击+5 (30经验)", ForExp, 30, Atk, 5),
            ("防御+5 (30经验)", ForExp, 30, Def, 5)]),
        [4] = (TrainerTitle, [
            ("提升3级 (270经验) ", ForExp, 270, Level, 3),
            ("攻击+17 (95经验)", ForExp, 95, Atk, 17),
            ("防御+17 (95经验)", ForExp, 95, Def, 17)]),
        [5] = ("你缺钥匙吗？可以用金币买我的", [
            ("黄钥匙+1 (10金币) ", ForGold, 10, ShopOffer.Key, Items.YellowKey),
            ("蓝钥匙+1 (50金币)", ForGold, 50, ShopOffer.Key, Items.BlueKey),
            ("红钥匙+1 (100金币)", ForGold, 100, ShopOffer.Key, Items.RedKey)]),
        [6] = ("你有多余的钥匙吗？卖给我吧", [
            ("卖出1把黄钥匙 (7金币) ", ForKey, Items.YellowKey, Gold, 7),
            ("卖出1把蓝钥匙 (35金币)", ForKey, Items.BlueKey, Gold, 35),
            ("卖出1把红钥匙 (70金币)", ForKey, Items.RedKey, Gold, 70)]),
    };

    public static IEnumerable<int> ShopIds => Shops.Keys;

    [Command]
    public void OpenShop(int shopId)
    {
        EventManager.Instance.TriggerEvent(GameEvent.OpenShop, shopId);
        var window = uIManager.Open<UIShop>("Prefabs/UI/Shop");
        // An id that isn't in the table gives a window without buttons and sets no flag.
        if (Shops.TryGetValue(shopId, out var shop))
        {
            foreach (var (label, costType, cost, type, num) in shop.Rows) window.AddButton(label, costType, cost, type, num);
            flowChat.Variables.SetBool(ShopWindow.FlagOf(shopId), true);
        }
        // After a failed lookup Title is null, hence the fallback. The hold is taken here, and the
        // window gets its Release to call.
        window.Show(shopId, shop.Title ?? "", MovementHold.Take().Release);
    }
}
