namespace Youlei.Dev;

/// <summary>One row of a shop: what it takes and what it gives.</summary>
/// <param name="Key">A key's id: bought when <paramref name="Keys"/> is 1, sold when it is -1.</param>
readonly record struct Offer(int Gold = 0, int Exp = 0, int Hp = 0, int Atk = 0, int Def = 0, int Levels = 0, int Key = 0, int Keys = 0)
{
    /// <summary>A row of the game's own, as plain sums.</summary>
    public static Offer From(ShopOffer row)
    {
        Offer price = row.costType switch
        {
            ShopOffer.ForGold => new(Gold: row.cost),
            ShopOffer.ForExp => new(Exp: row.cost),
            _ => new(Key: row.cost, Keys: -1),
        };
        var gain = row.num == LevelGain.OneBought.Levels ? LevelGain.OneBought : LevelGain.ThreeBought;
        return row.type switch
        {
            ShopOffer.Hp => price with { Hp = row.num },
            ShopOffer.Atk => price with { Atk = row.num },
            ShopOffer.Def => price with { Def = row.num },
            ShopOffer.Level => price with { Levels = gain.Levels, Hp = gain.HP, Atk = gain.ATK, Def = gain.DEF },
            ShopOffer.Key => price with { Key = row.num, Keys = 1 },
            _ => price with { Gold = price.Gold - row.num },
        };
    }
}
