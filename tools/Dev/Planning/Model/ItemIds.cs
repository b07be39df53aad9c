namespace Youlei.Dev;

/// <summary>The range of item ids that the model's bag holds.</summary>
static class ItemIds
{
    public const int First = 10000, Count = 128, Limit = First + Count;

    // No items, but used up like them: gains in proportion to the hero's figures, which are worth more the later they are taken.
    public const int CrossBoon = Limit - 1, BlessingBoon = Limit - 2, DoublingBoon = Limit - 3;

    public static bool IsKey(int id) => id is >= Items.YellowKey and <= Items.RedKey;
}
