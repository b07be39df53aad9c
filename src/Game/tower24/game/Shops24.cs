/*
 * Lists what each shop sells as ShopOffer values under named ids. DialogManager.OpenShop looks a
 * shop up in Stock by its id and makes one button of each row, in the order given here.
 */
using static Youlei.Game.ShopOffer;

namespace Youlei.Game;

/// <summary>The six shops and what they offer.</summary>
public static class Shops24
{
    /// <summary>
    /// The ids are also passed to ShopWindow.FlagOf, whose result names a story flag, so
    /// renumbering a shop changes its flag too.
    /// </summary>
    public const int Altar = 1;
    /// <summary>
    /// Four times the altar's price buys five times the gain: 100 gold for 20 attack instead of 25
    /// for 4.
    /// </summary>
    public const int GreatAltar = 2;
    public const int Trainer = 3;
    /// <summary>
    /// Three levels cost 270 here against 300 at the first trainer. A level row must offer 1 or 3,
    /// as PlayerManager.AddLevel ignores other counts.
    /// </summary>
    public const int GreatTrainer = 4;
    public const int KeySeller = 5;
    /// <summary>
    /// Pays 70 percent of the seller's price, such as 7 gold for a key that costs 10, so trading in
    /// circles earns nothing.
    /// </summary>
    public const int KeyBuyer = 6;
    const string TrainerTitle = "你可以把经验换成让你更强大的东西";

    public static readonly IReadOnlyDictionary<int, (string Title, (string Label, ShopOffer Offer)[] Rows)> Stock =
        new Dictionary<int, (string, (string, ShopOffer)[])>
        {
            [Altar] = ("增加你的能力，只需要25金币", [
                ("生命 + 800", new(ForGold, 25, Hp, 800)),
                ("攻击 + 4", new(ForGold, 25, Atk, 4)),
                ("防御 + 4", new(ForGold, 25, Def, 4))]),
            [GreatAltar] = ("增加你的能力，只需要100金币", [
                ("生命 + 4000 ", new(ForGold, 100, Hp, 4000)),
                ("攻击 + 20", new(ForGold, 100, Atk, 20)),
                ("防御 + 20", new(ForGold, 100, Def, 20))]),
            [Trainer] = (TrainerTitle, [
                ("提升1级 (100经验) ", new(ForExp, 100, Level, 1)),
                ("攻击+5 (30经验)", new(ForExp, 30, Atk, 5)),
                ("防御+5 (30经验)", new(ForExp, 30, Def, 5))]),
            [GreatTrainer] = (TrainerTitle, [
                ("提升3级 (270经验) ", new(ForExp, 270, Level, 3)),
                ("攻击+17 (95经验)", new(ForExp, 95, Atk, 17)),
                ("防御+17 (95经验)", new(ForExp, 95, Def, 17))]),
            [KeySeller] = ("你缺钥匙吗？可以用金币买我的", [
                ("黄钥匙+1 (10金币) ", new(ForGold, 10, ShopOffer.Key, Items.YellowKey)),
                ("蓝钥匙+1 (50金币)", new(ForGold, 50, ShopOffer.Key, Items.BlueKey)),
                ("红钥匙+1 (100金币)", new(ForGold, 100, ShopOffer.Key, Items.RedKey))]),
            [KeyBuyer] = ("你有多余的钥匙吗？卖给我吧", [
                ("卖出1把黄钥匙 (7金币) ", new(ForKey, Items.YellowKey, Gold, 7)),
                ("卖出1把蓝钥匙 (35金币)", new(ForKey, Items.BlueKey, Gold, 35)),
                ("卖出1把红钥匙 (70金币)", new(ForKey, Items.RedKey, Gold, 70))]),
        };
}
