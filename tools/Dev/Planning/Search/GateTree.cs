/*
 * Grows a shortest-path tree over one floor, all within the constructor. The root gate stands for
 * the cells already in reach. After it, the waiting gate with the smallest Distance is settled,
 * the free cells behind it are flooded and their items credited to it, and the cells around it are
 * priced and queued in turn. The result is left in Gates and Covered.
 */
namespace Youlei.Dev;

/// <summary>The cheapest way from a floor's reach to every gate on it.</summary>
sealed class GateTree
{
    // Of two ways that cost nothing, the one through fewer gates is the nearer.
    const double LeastCost = 0.01;

    readonly Prices prices;
    readonly FloorState floor;
    readonly double keyFactor;
    readonly Bits free, unsafeCells, diggable;
    readonly List<Gate> waiting = [];
    /// <summary>
    /// Cells queued or covered so far, so it contains Covered. A gate's own price does not depend
    /// on its parent, so the first settled parent to queue a cell gives the cheapest way to it, as
    /// long as no price is negative.
    /// </summary>
    Bits seen;

    /// <param name="keyFactor">Weighs keys against hit points, for trees that find other ways.</param>
    public GateTree(Prices prices, FloorState floor, Gear gear, double keyFactor)
    {
        (this.prices, this.floor, this.keyFactor, unsafeCells) = (prices, floor, keyFactor, floor.Unsafe(gear.Shield));
        diggable = floor.Walls & ((gear.Ice ? floor.Model.Embers : default) | (gear.Pickaxe ? floor.Model.Bricks : default));
        free = floor.Open(gear.Shield);
        List<Thing> items = [];
        foreach (var index in floor.Active)
        {
            var item = floor.Model.Things[index];
            // Items that the goal holds are left out of the loot. The others also add their cell
            // to the free ones, unless it is unsafe or has holy water, so that a flood runs over
            // them.
            if (item.Kind != EntityKind.Item || !floor.Items.Has(floor.CellOf(item)) || prices.Play.Goal.Holds(prices.Game, item)) continue;
            items.Add(item);
            if (!unsafeCells.Has(floor.CellOf(item)) && item.Id != Items24.HolyWater) free = free.With(floor.CellOf(item));
        }

        seen = Covered = floor.Reach;
        Gates.Add(new(null, floor.Reach.First, null) { Behind = floor.Reach, IsUnsafe = floor.Reach.Count == 1 && unsafeCells.Meets(floor.Reach) });
        AddGatesAround(Gates[0]);
        while (waiting.Count > 0)
        {
            var gate = TakeNearest();
            // A cell can be covered while its gate waits, by another gate's flood or by the
            // footprint of a big thing.
            if (Covered.Has(gate.Cell)) continue;
            var cells = gate.Thing is { Big: true } big ? floor.Footprint(big) - floor.Walls : Bits.Of(gate.Cell);
            // No flood starts from a dead end or an unsafe cell, so even bare cells beside an
            // unsafe one become gates of their own. Taking Covered away leaves cells and their
            // items with the nearer gate.
            gate.Behind = gate.IsDeadEnd || gate.IsUnsafe ? cells : Board.Flood(cells, free - Covered);
            (Covered, seen) = (Covered | gate.Behind, seen | gate.Behind);
            foreach (var item in items)
                if (gate.Behind.Has(floor.CellOf(item))) AddItem(gate, item);
            Gates.Add(gate);
            if (!gate.IsDeadEnd) AddGatesAround(gate);
        }
    }

    /// <summary>The reach itself first, then every gate after the one before it on its way.</summary>
    public List<Gate> Gates { get; } = [];

    public Bits Covered { get; }

    Gate TakeNearest()
    {
        var nearest = 0;
        for (var i = 1; i < waiting.Count; i++)
            if (waiting[i].Distance < waiting[nearest].Distance) nearest = i;
        var gate = waiting[nearest];
        // The last entry fills the gap, so nothing is shifted but the list keeps no order.
        waiting[nearest] = waiting[^1];
        waiting.RemoveAt(waiting.Count - 1);
        return gate;
    }

    void AddGatesAround(Gate parent)
    {
        var cells = Board.Beside(parent.Behind) - (floor.Walls - diggable) - (parent.Parent == null ? seen - floor.Stairs : seen);
        seen |= cells;
        foreach (var cell in cells)
        {
            var thing = floor.Walls.Has(cell) ? null
                : (floor.Solid | floor.Items).Has(cell) ? floor.Top(cell)
                : floor.On(cell, floor.Model.Stairs | floor.Live);
            var gate = new Gate(parent, cell, thing) { IsUnsafe = unsafeCells.Has(cell) };
            Price(gate);
            // The factor bends the order of the search, not the price: with a factor of 2 and a
            // parent at 10, a door with CostNow 50 gets Distance 110.01 and still costs 50.
            gate.Distance = parent.Distance + LeastCost + gate.CostNow * (thing?.Kind == EntityKind.Door ? keyFactor : 1);
            waiting.Add(gate);
        }
    }

    void Price(Gate gate)
    {
        var game = prices.Game;
        gate.CostNow = gate.CostLater = (gate.IsUnsafe && !game.Shielded && game.Tower.Is50 ? Combat.StepCost(floor, gate.Cell, game.Hp) : 0)
            + ((floor.Walls & floor.Model.Bricks).Has(gate.Cell) ? prices.Tool : 0);
        if (gate.Thing is not { } thing) return;
        gate.IsDeadEnd = prices.Play.Goal.Holds(game, thing)
            || thing.Kind is EntityKind.Npc or EntityKind.BumpTrigger or EntityKind.HiddenWall or EntityKind.Stairs;
        if (gate.IsDeadEnd) return;
        if (thing.Kind == EntityKind.Monster)
        {
            AddFight(gate, thing);
            (gate.LootNow, gate.LootLater) = (prices.Loot(thing, later: false), prices.Loot(thing, later: true));
        }
        else if (thing.Lock == DoorLock.Key && ItemIds.IsKey(thing.KeyId))
            (gate.CostNow, gate.CostLater) = (gate.CostNow + prices.Key(thing.KeyId), gate.CostLater + prices.Key(thing.KeyId));
        else if (thing.Kind == EntityKind.Door && !Play.Opens(game, thing))
        {
            // Doors locked by kills are priced at their own guards, other shut doors at the
            // floor's scripted monsters, counting those that still exist. Keepers at 30 and 40 add
            // 70. With no keeper left, or with a flag or key lock, the gate is a dead end too.
            var keepers = (thing.Lock == DoorLock.Kills ? thing.Guards.OfType<Thing>() : floor.Model.Things.Where(other => other.Scripted))
                .Where(keeper => keeper.Kind == EntityKind.Monster && keeper.Floor == floor.Model && floor.Existing.Has(keeper.Index)).ToList();
            foreach (var keeper in keepers) AddFight(gate, keeper);
            (gate.IsShut, gate.IsDeadEnd) = (true, keepers.Count == 0 || thing.Lock is DoorLock.Flag or DoorLock.Key);
        }
    }

    void AddFight(Gate gate, Thing monster)
    {
        gate.CostNow += prices.FightCost(monster, later: false);
        gate.CostLater += prices.FightCost(monster, later: true);
    }

    void AddItem(Gate gate, Thing item)
    {
        gate.HasItems = true;
        gate.LootNow += prices.Loot(item, later: false);
        gate.LootLater += prices.Loot(item, later: true);
    }
}
