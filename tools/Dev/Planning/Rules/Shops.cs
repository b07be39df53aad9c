/*
 * Prices and carries out purchases in both towers. A shop and row become one row number, the
 * shop's place in the sorted ids times Rows plus the row, which indexes the offers and is what
 * Settle and Bought work with. Visit opens a shop for a Play, takes the row and times from the
 * move's order or from Choose, and calls Buy for each purchase. Settle only pays and gives,
 * without checking whether the hero can afford it, so its callers must check first.
 */
namespace Youlei.Dev;

/// <summary>The six shops of the 24-floor tower and the four altars of the other.</summary>
static class Shops
{
    /// <summary>
    /// Row numbers are split and joined with this, so each shop must have exactly this many rows.
    /// </summary>
    public const int Rows = 3;

    /// <summary>
    /// Sorted, so that a shop's place is fixed. Static fields are initialised from top to bottom,
    /// so these must stay above the tables built from them.
    /// </summary>
    static readonly int[] Of24 = [.. Shops24.Stock.Keys.Order()], Of50 = [.. Altars.Gains.Keys.Order()];

    // The game's tables as arrays, which the search reads millions of times: the flags by shop id, the others by place.
    static readonly string[] Flags = [.. Enumerable.Range(0, Of50[^1] + 1).Select(ShopWindow.FlagOf)];
    static readonly Offer[] Offers24 = [.. Of24.SelectMany(shop => Shops24.Stock[shop].Rows).Select(row => Dev.Offer.From(row.Offer))];
    /// <summary>
    /// Indexed by the altar's place in Of50, not by its id.
    /// </summary>
    static readonly (int Atk, int Def)[] AltarGains = [.. Of50.Select(altar => Altars.Gains[altar])];

    /// <summary>The variables that count altar purchases: by row, by altar, and in all.</summary>
    public static readonly string[] AltarCounters =
    [
        .. new[] { ShopOffer.Hp, ShopOffer.Atk, ShopOffer.Def }.Select(StoryKeys50.PurchasesOf),
        .. Of50.Select(StoryKeys50.PurchasesAt),
        StoryKeys50.Purchases,
    ];

    public static int[] Of(Tower tower) => tower.Is50 ? Of50 : Of24;

    /// <summary>
    /// The cast turns a negative id into a huge number, so one comparison rejects ids on both sides
    /// of the range.
    /// </summary>
    public static bool IsKnown(GameState game, int shop) => (uint)shop < Flags.Length && game.Variable(Flags[shop]) != 0;

    /// <param name="purchases">The altar purchases so far.</param>
    public static Offer Offer(Tower tower, int shop, int row, int purchases) => Offer(tower, RowNumber(tower, shop, row), purchases);

    /// <summary>
    /// For an altar, row number 7 is place 2 and row 1, so it gives Atk. The 24-floor offers are
    /// fixed and ignore purchases.
    /// </summary>
    public static Offer Offer(Tower tower, int rowNumber, int purchases)
    {
        if (!tower.Is50) return Offers24[rowNumber];
        var (price, gain) = (Altars.Price(purchases, tower.IsEasy), AltarGains[rowNumber / Rows]);
        return (rowNumber % Rows) switch
        {
            0 => new(price, Hp: Altars.HpGain(purchases)),
            1 => new(price, Atk: gain.Atk),
            _ => new(price, Def: gain.Def),
        };
    }

    /// <summary>A row's place among the rows of all the tower's shops.</summary>
    public static int RowNumber(Tower tower, int shop, int row) => Array.IndexOf(Of(tower), shop) * Rows + row;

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
        // Without the fly tool, or on the last floor, there is nowhere to open it.
        if (game.Item(game.Tower.Is50 ? Items50.FlyTool : Items24.FlyTool) == 0 || floor.Number == game.Tower.LastFloor) return default;
        // The 50-floor tower wants a reachable cell on or beside stairs; in the other any cell in
        // reach will do, except in the lamp room.
        return game.Tower.Is50 ? state.Reach & (state.Stairs | Board.Beside(state.Stairs))
            : floor.Number == Floors24.LampRoom ? default
            : state.Reach;
    }

    /// <summary>An open shop window.</summary>
    public static void Visit(Play play, int shop)
    {
        var game = play.Game;
        if (!Of(game.Tower).Contains(shop)) return;
        if (!game.Tower.Is50)
        {
            // The flag is what IsKnown reads, so the shop can be opened as a quick shop from now
            // on.
            play.Write(game.Tower.Slot(Flags[shop]), 1);
            Awards24.OnShop(game, shop);
        }
        if (play.Speaker is { } keeper)
            play.Ledger?.Vendors.TryAdd(shop, Move.Go(keeper.Floor, game.Here.CellOf(keeper)) with { Answers = play.AnswersSoFar });
        var (row, times) = play.Order ?? Choose(play, shop);
        for (var bought = 0; bought < times && !play.Halted; bought++) Buy(play, shop, row);
        play.Route?.LeaveShop();
    }

    /// <summary>Pays for a row and takes what it gives.</summary>
    public static void Settle(GameState game, int rowNumber)
    {
        var tower = game.Tower;
        // Read before the counters rise, as both the price and the award depend on it.
        var purchases = game.Variable(tower.ShopCountSlot);
        var offer = Offer(tower, rowNumber, purchases);
        (game.Gold, game.Exp, game.Level) = (game.Gold - offer.Gold, game.Exp - offer.Exp, game.Level + offer.Levels);
        (game.Hp, game.Atk, game.Def) = (game.Hp + offer.Hp, game.Atk + offer.Atk, game.Def + offer.Def);
        // A negative number of keys is a sale, which takes them from the hero.
        if (offer.Keys != 0) game.AddItem(offer.Key, offer.Keys);
        if (!tower.Is50) return;
        // Counts the purchase by row, by altar and in all: row number 7 raises slots 1 and 5 and
        // the total.
        foreach (var slot in (ReadOnlySpan<int>)[tower.AltarSlots[rowNumber % Rows], tower.AltarSlots[Rows + rowNumber / Rows], tower.ShopCountSlot])
            game.SetVariable(slot, game.Variable(slot) + 1);
        Awards50.OnPurchase(game, purchases + 1);
    }

    // The question is which row to buy with half the purse, which to buy once, or to leave.
    static (int Row, int Times) Choose(Play play, int shop)
    {
        var game = play.Game;
        var bulkRows = game.Tower.Is50 ? 0 : Rows;
        // In the 24-floor tower answers 0 to 2 buy in bulk, 3 to 5 buy once and 6 leaves; for an
        // altar 0 to 2 buy once and 3 leaves. Leaving comes last because Ask gives the last option
        // by default. If nothing is affordable, no question is asked.
        var answer = CanAffordAnything(game, shop) ? play.Ask(bulkRows + Rows + 1) : bulkRows + Rows;
        // Half of what could be bought, rounded down: 9 affordable makes 4.
        var times = answer < bulkRows ? Affordable(game, Offer(game.Tower, shop, answer, 0)) / 2 : answer < bulkRows + Rows ? 1 : 0;
        // Buying fewer than two in bulk would only repeat the single purchase or leaving.
        if (answer < bulkRows && times < 2) play.Refuse();
        return (answer % Rows, times);
    }

    /// <summary>
    /// One affordable row is enough; prices are taken at the present purchase count.
    /// </summary>
    public static bool CanAffordAnything(GameState game, int shop)
    {
        for (var row = 0; row < Rows; row++)
            if (Affordable(game, Offer(game.Tower, shop, row, game.Variable(game.Tower.ShopCountSlot))) > 0) return true;
        return false;
    }

    /// <summary>
    /// Selling is limited by the keys held, buying by Exp if the offer asks for it and else by
    /// Gold: 95 Gold at a price of 20 gives 4. An offer that neither takes keys nor costs Exp must
    /// have a Gold price, or the division fails.
    /// </summary>
    public static int Affordable(GameState game, Offer offer) =>
        offer.Keys < 0 ? game.Item(offer.Key) : offer.Exp > 0 ? game.Exp / offer.Exp : game.Gold / offer.Gold;

    static void Buy(Play play, int shop, int row)
    {
        var game = play.Game;
        var number = RowNumber(game.Tower, shop, row);
        // Checked before each purchase, because an altar's price depends on how many were made
        // before.
        if (Affordable(game, Offer(game.Tower, number, game.Variable(game.Tower.ShopCountSlot))) < 1 || play.Goal.HoldsRow(game, shop, row))
            play.Refuse();
        if (play.Halted) return;
        play.Route?.Click($"@Button_{row}");
        Settle(game, number);
        game.Bought = new((byte)number, game.Bought);
    }
}
