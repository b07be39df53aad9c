namespace Youlei.Game;

/// <summary>The story variables that only this tower's rules use.</summary>
public static class StoryKeys50
{
    public const string GameVersion = "GameVersion";
    public const string DeadMonsters = "DIE_MONSTERS";
    public const string HiddenWalls = "HIDDEN_WALLS";
    public const string ItemsTaken = "ItemsGeted";

    /// <summary>The purchases at all altars together.</summary>
    public const string Purchases = "SHOP_COUNT";

    public static string PurchasesAt(int altarId) => "Shop_" + altarId;

    /// <param name="offerType">What was bought, as in <see cref="ShopOffer.type"/>.</param>
    public static string PurchasesOf(string offerType) => "ShopBuy" + offerType;
}
