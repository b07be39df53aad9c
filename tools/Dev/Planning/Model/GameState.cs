using System.Runtime.CompilerServices;

namespace Youlei.Dev;

/// <summary>A whole game at one moment. A copy shares everything that it does not change.</summary>
sealed class GameState
{
    const int BagSize = ItemIds.Count;

    // Plain fields, since the search copies and reads them millions of times.
    public int Hp = 1000, Atk, Def, Level = 1, Exp, Gold;
    public int Yellow, Blue, Red, Unhurt;
    public int Cell = Board.Entrance, MaxFloor, MagicRate, WinType;
    public Ending Ending;
    public FloorModel Floor;

    /// <summary>Floors entered, and floors with cells that the hero can reach and come back from for nothing, by index.</summary>
    public Bits Visited, Zone;

    /// <summary>Achievement ids, and item ids less <see cref="ItemIds.First"/> that were ever in the bag or used up.</summary>
    public Bits Awards, EverHeld, Used;

    /// <summary>The floor that last raised <see cref="Progress"/>.</summary>
    public FloorModel Frontier;

    /// <summary>How far the climb has come: one for each floor gained and each of the plan's steps taken.</summary>
    public int Progress;

    /// <summary>Counts of the plan's steps taken, of story events, and of tools and growing boons used up.</summary>
    public int Steps, Events, Spent;

    /// <summary>How often the search has lent it strength to get on.</summary>
    public int Loans;

    /// <summary>When set, takes down how near each achievement that is a stunt came to being earned.</summary>
    public double[]? NearMisses;

    public Trail<Move>? Trail;

    /// <summary>The shop rows bought, by <see cref="Shops.RowNumber"/>.</summary>
    public Trail<byte>? Bought;

    FloorState[] floors;
    int[] counters;
    ulong countersHash;

    // The hashes of the floors that this game has changed but no longer owns, against those of a new game.
    ulong sharedHash;
    Bits ownFloors;
    bool ownsCounters;

    public GameState(Tower tower)
    {
        Tower = tower;
        floors = [.. tower.Floors.Select(floor => new FloorState(floor).Fresh())];
        counters = new int[BagSize + tower.VariableCount];
        Floor = Frontier = tower.Floor(tower.FirstFloor)
            ?? throw new ContentException(tower.Content.Folder, 1, $"floor {tower.FirstFloor} is missing");
        MaxFloor = tower.FirstFloor;
        Atk = Def = tower.Is50 ? 100 : 10;
    }

    public Tower Tower { get; }
    public FloorState Here => floors[Floor.Index];
    public bool Shielded => Item(Items.DivineShield) > 0;
    public ulong CountersHash => countersHash;

    /// <summary>Tells games apart by everything but their hit points and the hero's place within the zone.</summary>
    public ulong Hash
    {
        get
        {
            var hash = WorldHash ^ countersHash;
            foreach (var number in (ReadOnlySpan<int>)[Atk, Def, Level, Exp, Gold, Yellow, Blue, Red, MaxFloor, MagicRate, Steps, (int)Ending])
                hash = (hash ^ (uint)number) * 0x100000001B3UL;
            return Bits.Mix(hash + Zone.Hash + 3 * Awards.Hash + 5 * Visited.Hash);
        }
    }

    /// <summary>Tells games apart by their floors alone.</summary>
    public ulong WorldHash
    {
        get
        {
            var hash = sharedHash;
            foreach (var index in ownFloors) hash ^= floors[index].Hash;
            return hash;
        }
    }

    [IndexerName("Floors")]
    public FloorState this[int floorIndex] => floors[floorIndex];

    [IndexerName("Floors")]
    public FloorState this[FloorModel floor] => floors[floor.Index];

    public GameState Copy()
    {
        Share();
        var copy = (GameState)MemberwiseClone();
        copy.floors = [.. floors];
        return copy;
    }

    /// <summary>Gives up the right to change its parts in place, so that copies and other threads may read them.</summary>
    public void Share()
    {
        if (!ownFloors.Any && !ownsCounters) return;
        foreach (var index in ownFloors) sharedHash ^= floors[index].Fresh().Hash;
        (ownFloors, ownsCounters) = (default, false);
    }

    /// <summary>A floor that this game alone holds, and so may change.</summary>
    public FloorState Edit(FloorModel floor)
    {
        if (ownFloors.Has(floor.Index)) return floors[floor.Index];
        ownFloors = ownFloors.With(floor.Index);
        sharedHash ^= floors[floor.Index].Hash;
        return floors[floor.Index] = floors[floor.Index].Copy();
    }

    public bool Exists(Thing? thing) => thing != null && this[thing.Floor].Existing.Has(thing.Index);

    public bool Shows(Thing? thing) => thing != null && this[thing.Floor].Shows(thing);

    public bool Met(Thing thing) => this[thing.Floor].Met.Has(thing.Index);

    /// <summary>Whether the climb has come to a floor; those below the first count only once entered.</summary>
    public bool Reached(int floor) => floor >= Tower.FirstFloor ? MaxFloor >= floor : Tower.Floor(floor) is { } model && Visited.Has(model.Index);

    public int Item(int id) => id switch
    {
        Items.YellowKey => Yellow,
        Items.BlueKey => Blue,
        Items.RedKey => Red,
        >= ItemIds.First and < ItemIds.Limit => counters[id - ItemIds.First],
        _ => 0,
    };

    public void AddItem(int id, int count)
    {
        switch (id)
        {
            case Items.YellowKey: Yellow += count; break;
            case Items.BlueKey: Blue += count; break;
            case Items.RedKey: Red += count; break;
            case >= ItemIds.First and < ItemIds.Limit: SetCounter(id - ItemIds.First, Item(id) + count); break;
            default: throw new ContentException(Tower.Content.Folder, 1, $"the item id {id} is outside {ItemIds.First} to {ItemIds.Limit - 1}");
        }
    }

    /// <summary>A variable by its slot: 0 or 1 for a flag, the <see cref="Tower.TextId"/> for a text, and 0 when undeclared.</summary>
    public int Variable(int slot) => slot < 0 ? 0 : slot == Tower.NoHurtSlot ? Unhurt : counters[BagSize + slot];

    public int Variable(string name) => Variable(Tower.Slot(name));

    public void SetVariable(int slot, int value)
    {
        if (slot >= 0) SetCounter(BagSize + slot, value);
    }

    public void SetVariable(string name, int value) => SetVariable(Tower.Slot(name), value);

    void SetCounter(int index, int value)
    {
        if (counters[index] == value) return;
        if (!ownsCounters) (counters, ownsCounters) = ([.. counters], true);
        countersHash ^= Bits.Mix((ulong)index << 32 | (uint)counters[index]) ^ Bits.Mix((ulong)index << 32 | (uint)value);
        counters[index] = value;
    }
}
