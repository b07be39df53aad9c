namespace Youlei.Dev;

/// <summary>One row of a shop: what it takes and what it gives.</summary>
/// <param name="Key">A key's id: bought when <paramref name="Keys"/> is 1, sold when it is -1.</param>
readonly record struct Offer(int Gold = 0, int Exp = 0, int Hp = 0, int Atk = 0, int Def = 0, int Levels = 0, int Key = 0, int Keys = 0);

/// <summary>The six shops of the 24-floor tower and the four altars of the other.</summary>
static class Shops
{
    public const int Rows = 3;

    static readonly int[] Of24 = [1, 2, 3, 4, 5, 6], Of50 = [4, 12, 32, 46];
    static readonly string[] AltarCounters = ["ShopBuyHP", "ShopBuyATK", "ShopBuyDEF"];
    static readonly string[] Flags = [.. Enumerable.Range(0, 47).Select(shop => $"Shop{shop}")];

    static readonly Offer[][] Offers24 =
    [
        [new(Gold: 25, Hp: 800), new(Gold: 25, Atk: 4), new(Gold: 25, Def: 4)],
        [new(Gold: 100, Hp: 4000), new(Gold: 100, Atk: 20), new(Gold: 100, Def: 20)],
        [new(Exp: 100, Hp: 1000, Atk: 7, Def: 7, Levels: 1), new(Exp: 30, Atk: 5), new(Exp: 30, Def: 5)],
        [new(Exp: 270, Hp: 3000, Atk: 20, Def: 20, Levels: 3), new(Exp: 95, Atk: 17), new(Exp: 95, Def: 17)],
        [new(Gold: 10, Key: ItemIds.YellowKey, Keys: 1), new(Gold: 50, Key: ItemIds.BlueKey, Keys: 1), new(Gold: 100, Key: ItemIds.RedKey, Keys: 1)],
        [new(Gold: -7, Key: ItemIds.YellowKey, Keys: -1), new(Gold: -35, Key: ItemIds.BlueKey, Keys: -1), new(Gold: -70, Key: ItemIds.RedKey, Keys: -1)],
    ];

    public static int[] Of(Tower tower) => tower.Is50 ? Of50 : Of24;

    public static bool IsKnown(GameState game, int shop) => game.Variable(Flags[shop]) != 0;

    /// <param name="purchases">The altar purchases so far.</param>
    public static Offer Offer(Tower tower, int shop, int row, int purchases)
    {
        if (!tower.Is50) return Offers24[shop - 1][row];
        var price = 20 + (tower.Mode == Tower.Easy ? (purchases + 1) * (purchases - 1) * 8 : purchases * (purchases + 1) * 10);
        var attack = shop switch { 4 => 2, 12 => 4, 32 => 8, _ => 10 };
        return row switch { 0 => new(price, Hp: (purchases + 1) * 100), 1 => new(price, Atk: attack), _ => new(price, Def: 2 * attack) };
    }

    /// <summary>Where the quick shop opens, among the cells in reach.</summary>
    public static Bits Counters(GameState game, FloorModel floor)
    {
        var state = game[floor];
        if (game.Item(game.Tower.Is50 ? ItemIds.Wings : ItemIds.Wings24) == 0 || floor.Number == game.Tower.LastFloor) return default;
        return game.Tower.Is50 ? state.Reach & (state.Stairs | Board.Beside(state.Stairs)) : floor.Number == 21 ? default : state.Reach;
    }

    /// <summary>An open shop window: the question is which row to buy once, which to buy with half the purse, or to leave.</summary>
    public static void Visit(Play play, int shop)
    {
        var game = play.Game;
        if (!Of(game.Tower).Contains(shop)) return;
        if (!game.Tower.Is50)
        {
            play.Write(game.Tower.Slot(Flags[shop]), 1);
            Awards24.OnShop(game, shop);
        }
        var bulkRows = game.Tower.Is50 ? 0 : Rows;
        var answer = CanAffordAnything(game, shop) ? play.Ask(bulkRows + Rows + 1) : int.MaxValue;
        if (answer < bulkRows + Rows)
        {
            var row = answer % Rows;
            var times = answer < bulkRows ? Affordable(game, Offer(game.Tower, shop, row, 0)) / 2 : 1;
            if (answer < bulkRows && times < 2) play.Refuse();
            for (var bought = 0; bought < times && !play.Halted; bought++) Buy(play, shop, row);
        }
        play.Route?.LeaveShop();
    }

    public static bool CanAffordAnything(GameState game, int shop)
    {
        for (var row = 0; row < Rows; row++)
            if (Affordable(game, Offer(game.Tower, shop, row, game.Variable(game.Tower.ShopCountSlot))) > 0) return true;
        return false;
    }

    public static int Affordable(GameState game, Offer offer) =>
        offer.Keys < 0 ? game.Item(offer.Key) : offer.Exp > 0 ? game.Exp / offer.Exp : game.Gold / offer.Gold;

    static void Buy(Play play, int shop, int row)
    {
        var game = play.Game;
        var purchases = game.Variable(game.Tower.ShopCountSlot);
        var offer = Offer(game.Tower, shop, row, purchases);
        if (Affordable(game, offer) < 1 || play.Goal.HoldsRow(game, shop, row))
        {
            play.Refuse();
            return;
        }
        play.Route?.Click($"@Button_{row}");
        (game.Gold, game.Exp, game.Level) = (game.Gold - offer.Gold, game.Exp - offer.Exp, game.Level + offer.Levels);
        (game.Hp, game.Atk, game.Def) = (game.Hp + offer.Hp, game.Atk + offer.Atk, game.Def + offer.Def);
        if (offer.Keys != 0) game.AddItem(offer.Key, offer.Keys);
        if (!game.Tower.Is50) return;
        foreach (var counter in (ReadOnlySpan<string>)["SHOP_COUNT", $"Shop_{shop}", AltarCounters[row]]) game.SetVariable(counter, game.Variable(counter) + 1);
        Awards50.OnPurchase(game, purchases + 1);
    }
}
