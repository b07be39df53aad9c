/*
 * Keeps the offline store's goods in one table and answers questions about them. List turns that
 * table into the JSON of the store, adding one advert entry and the caption for gift codes.
 * PriceOf and RewardOf look a store id up as text and give its cost or its reward in gems, so an
 * id means the same in the listing and in a purchase.
 */
using System.Text.Json.Nodes;

namespace Youlei.Offline;

/// <summary>What the stand-in server's store offers.</summary>
static class OfflineStock
{
    public const string Help = "离线商城：魔晶记在本机登录的账号上，不涉及真实付费。\n道具买下立即生效。";

    const string Pictures = "Sprites/UI/store/";
    const int AdvertId = 101;
    const int AdvertGems = 20;

    // Only the towers offer these: outside them there is no hero to take what the gems were spent on.
    static readonly (int Id, string Effect, int Amount, int Price, int Discount, string Name, string Detail)[] Items =
    [
        (1, "KEY1", 1, 10, 0, "黄钥匙", "打开一扇黄门"),
        (2, "KEY2", 1, 20, 0, "蓝钥匙", "打开一扇蓝门"),
        (3, "KEY3", 1, 40, 20, "红钥匙", "打开一扇红门"),
        (4, "HP", 500, 20, 0, "生命之心", "生命 +500"),
        (5, "ATK", 3, 30, 0, "淬火之刃", "攻击 +3"),
        (6, "DEF", 3, 30, 0, "守夜之盾", "防御 +3"),
        (7, "GOLD", 100, 30, 25, "一袋金币", "金币 +100"),
    ];

    /// <summary>
    /// The cast to int? matters: an unknown id gives null, where FirstOrDefault on plain ints would
    /// give 0, a free item. The discount plays no part, so "3" gives 40.
    /// </summary>
    public static int? PriceOf(string storeId) =>
        Items.Where(item => item.Id.ToString() == storeId).Select(item => (int?)item.Price).FirstOrDefault();

    /// <summary>
    /// Only "101" has a reward, 20 gems; the ids of the goods give null.
    /// </summary>
    public static int? RewardOf(string storeId) => storeId == AdvertId.ToString() ? AdvertGems : null;

    public static JsonObject List() => new()
    {
        ["gem"] = new JsonArray([.. Items.Select(item => new JsonObject
        {
            ["id"] = item.Id,
            ["price"] = item.Price,
            ["desc"] = $"{item.Name}\n<size=30><color=#b2b3c2>{item.Detail}</color></size>",
            ["bonus"] = item.Discount,
            ["stage"] = Towers.Tower24 + "|" + Towers.Tower50,
            ["effectType"] = item.Effect,
            ["effectNum"] = item.Amount,
            ["image"] = Pictures + item.Effect.ToLowerInvariant(),
        })]),
        ["iap"] = new JsonArray(new JsonObject
        {
            ["id"] = AdvertId,
            ["product_id"] = "advert",
            ["price"] = -1,
            ["priceShow"] = "看广告",
            ["desc"] = "",
            ["gem"] = AdvertGems,
            ["image"] = Pictures + "gems",
            ["limit"] = 1,
        }),
        ["cdkey"] = new JsonObject { ["text"] = "兑换礼包码" },
    };
}
