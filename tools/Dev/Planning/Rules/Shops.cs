namespace Youlei.Dev;

/// <summary>One row of a shop: what it takes and what it gives.</summary>
/// <param name="Key">A key's id: bought when <paramref name="Keys"/> is 1, sold when it is -1.</param>
readonly record struct Offer(int Gold = 0, int Exp = 0, int Hp = 0, int Atk = 0, int Def = 0, int Levels = 0, int Key = 0, int Keys = 0);

/// <summary>The six shops of the 24-floor tower and the four altars of the other.</summary>
static class Shops
{
    public const int Rows = 3;

    /// <summary>The variables that count altar purchases: by row, by altar, and in all.</summary>
    public static readonly string[] AltarCounters = ["ShopBuyHP", "ShopBuyATK", "ShopBuyDEF", "Shop_4", "Shop_12", "Shop_32", "Shop_46", "SHOP_COUNT"];

    static readonly int[] Of24 = [1, 2, 3, 4, 5, 6], Of50 = [4, 12, 32, 46];
    static readonly string[] Flags = [.. Enumerable.Range(0, 47).Select(shop => $"Shop{shop}")];

    static readonly Offer[][] Offers24 =
    [
        [new(Gold: 25, Hp: 800), new(Gold: 25, Atk: 4), new(Gold: 25, Def: 4)],
        [new(Gold: 100, Hp: 4000), new(Gold: 100, Atk: 20), new(Gold: 100, Def: 20)],
        [new(Exp: 100, Hp: 1000, Atk: 7, Def: 7, Levels: 1), new(Exp: 30, Atk: 5), new(Exp: 30, Def: 5)],
        [new(Exp: 270, Hp: 3000, Atk: 20, Def: 20, Levels: 3), new(Exp: 95, Atk: 17), new(Exp: 95, Def: 17)],
        [new(Gold: 10, Key: Items.YellowKey, Keys: 1), new(Gold: 50, Key: Items.BlueKey, Keys: 1), new(Gold: 100, Key: Items.RedKey, Keys: 1)],
        [new(Gold: -7, Key: Items.YellowKey, Keys: -1), new(Gold: -35, Key: Items.BlueKey, Keys: -1), new(Gold: -70, Key: Items.RedKey, Keys: -1)],
    ];

    public static int[] Of(Tower tower) => tower.Is50 ? Of50 : Of24;

    public static bool IsKnown(GameState game, int shop) => (uint)shop < Flags.Length && game.Variable(Flags[shop]) != 0;

    /// <param name="purchases">The altar purchases so far.</param>
    public static Offer Offer(Tower tower, int shop, int row, int purchases)
    {
        if (!tower.Is50) return Offers24[shop - 1][row];
        var price = AltarPrice(tower, purchases);
        var attack = shop switch { 4 => 2, 12 => 4, 32 => 8, _ => 10 };
        return row switch { 0 => new(price, Hp: (purchases + 1) * 100), 1 => new(price, Atk: attack), _ => new(price, Def: 2 * attack) };
    }

    public static Offer Offer(Tower tower, int rowNumber, int purchases) => Offer(tower, Of(tower)[rowNumber / Rows], rowNumber % Rows, purchases);

    /// <summary>A row's place among the rows of all the tower's shops.</summary>
    public static int RowNumber(Tower tower, int shop, int row) => Array.IndexOf(Of(tower), shop) * Rows + row;

    public static int AltarPrice(Tower tower, int purchases) => 20 + (tower.IsEasy ? (purchases + 1) * (purchases - 1) * 8 : purchases * (purchases + 1) * 10);

    public static bool HasQuickShop(GameState game)
    {
        foreach (var index in game.Zone)
            if (Counters(game, game.Tower.Floors[index]).Any) return true;
        return false;
    }

    /// <summary>Where the quick shop opens, among the cells in reach.</summary>
    public static Bits Counters(GameState game, FloorModel floor)
    {
        var state = game[floor];
        if (game.Item(game.Tower.Is50 ? Items50.FlyTool : Items24.FlyTool) == 0 || floor.Number == game.Tower.LastFloor) return default;
        return game.Tower.Is50 ? state.Reach & (state.Stairs | Board.Beside(state.Stairs)) : floor.Number == 21 ? default : state.Reach;
    }

    /// <summary>An open shop window.</summary>
    public static void Visit(Play play, int shop)
    {
        var game = play.Game;
        if (!Of(game.Tower).Contains(shop)) return;
        if (!game.Tower.Is50)
        {
            play.Write(game.Tower.Slot(Flags[shop]), 1);
            Awards24.OnShop(game, shop);
        }
        if (play.Speaker is { } keeper) play.Ledger?.Vendors.TryAdd(shop, Move.Go(keeper.Floor, game.Here.CellOf(keeper)) with { Answers = play.AnswersSoFar });
        var (row, times) = play.Order ?? Choose(play, shop);
        for (var bought = 0; bought < times && !play.Halted; bought++) Buy(play, shop, row);
        play.Route?.LeaveShop();
    }

    /// <summary>Pays for a row and takes what it gives.</summary>
    public static void Settle(GameState game, int rowNumber)
    {
        var tower = game.Tower;
        var purchases = game.Variable(tower.ShopCountSlot);
        var offer = Offer(tower, rowNumber, purchases);
        (game.Gold, game.Exp, game.Level) = (game.Gold - offer.Gold, game.Exp - offer.Exp, game.Level + offer.Levels);
        (game.Hp, game.Atk, game.Def) = (game.Hp + offer.Hp, game.Atk + offer.Atk, game.Def + offer.Def);
        if (offer.Keys != 0) game.AddItem(offer.Key, offer.Keys);
        if (!tower.Is50) return;
        foreach (var slot in (ReadOnlySpan<int>)[tower.AltarSlots[rowNumber % Rows], tower.AltarSlots[Rows + rowNumber / Rows], tower.ShopCountSlot])
            game.SetVariable(slot, game.Variable(slot) + 1);
        Awards50.OnPurchase(game, purchases + 1);
    }

    // The question is which row to buy with half the purse, which to buy once, or to leave.
    static (int Row, int Times) Choose(Play play, int shop)
    {
        var game = play.Game;
        var bulkRows = game.Tower.Is50 ? 0 : Rows;
        var answer = CanAffordAnything(game, shop) ? play.Ask(bulkRows + Rows + 1) : bulkRows + Rows;
        var times = answer < bulkRows ? Affordable(game, Offer(game.Tower, shop, answer, 0)) / 2 : answer < bulkRows + Rows ? 1 : 0;
        if (answer < bulkRows && times < 2) play.Refuse();
        return (answer % Rows, times);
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
        var number = RowNumber(game.Tower, shop, row);
        if (Affordable(game, Offer(game.Tower, number, game.Variable(game.Tower.ShopCountSlot))) < 1 || play.Goal.HoldsRow(game, shop, row)) play.Refuse();
        if (play.Halted) return;
        play.Route?.Click($"@Button_{row}");
        Settle(game, number);
        game.Bought = new((byte)number, game.Bought);
    }
}
