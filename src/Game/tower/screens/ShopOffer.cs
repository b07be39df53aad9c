namespace Youlei.Game;

/// <summary>What one row of a shop takes and gives. A key is named by its item id, in place of an amount, and changes hands singly.</summary>
public sealed record ShopOffer(string costType, int cost, string type, int num)
{
    public const string ForGold = "gold";
    public const string ForExp = "exp";
    public const string ForKey = "key";

    public const string Hp = "HP";
    public const string Atk = "ATK";
    public const string Def = "DEF";
    public const string Level = "LEVEL";
    public const string Key = "KEY";
    public const string Gold = "GOLD";

    public string Icon => $"Sprites/UI/icon/{IconName}.png";

    string IconName => (costType == ForKey ? cost : type == Key ? num : 0) switch
    {
        Items.YellowKey => "key_yellow",
        Items.BlueKey => "key_blue",
        Items.RedKey => "key_red",
        _ => type.ToLowerInvariant(),
    };
}
