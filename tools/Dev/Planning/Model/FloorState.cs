namespace Youlei.Dev;

/// <summary>A floor as play has left it. Games share these until one of them needs to change it (<see cref="GameState.Edit"/>).</summary>
sealed class FloorState
{
    byte[] cells;
    ulong cellsHash;
    bool stale = true;
    Bits solid, items, stairs, magic, retreats, triggers;
    Landings? landings;

    public FloorState(FloorModel model)
    {
        (Model, Walls, Live) = (model, model.Walls, model.StepTriggers);
        cells = [.. model.Things.Select(thing => (byte)thing.Cell)];
        Existing = Bits.Of(model.Things.Select(thing => thing.Index));
        Active = Bits.Of(model.Things.Where(thing => thing.Plan.Active).Select(thing => thing.Index));
    }

    public FloorModel Model { get; }

    // Sets of things.
    public Bits Existing { get; private set; }
    public Bits Active { get; private set; }

    /// <summary>Monsters beaten, hidden walls found, and characters and triggers that have done something.</summary>
    public Bits Met { get; set; }

    /// <summary>The step triggers whose block would change something now.</summary>
    public Bits Live { get; private set; }

    // Sets of cells.
    public Bits Walls { get; private set; }

    /// <summary>Where the hero can go for nothing, or last could if the floor is now out of the zone.</summary>
    public Bits Reach { get; set; }

    /// <summary>The search's view of this floor, kept here because most games share the floor.</summary>
    public Survey? Survey { get; set; }

    public Bits Solid => Fresh().solid;
    public Bits Items => Fresh().items;
    public Bits Stairs => Fresh().stairs;
    public Bits Empty => Board.All - Walls - Solid - items - stairs;
    public ulong Hash =>
        Bits.Mix(Existing.Hash + 3 * Active.Hash + 5 * Met.Hash + 7 * Walls.Hash + 11 * Reach.Hash + 13 * Live.Hash + cellsHash + (ulong)Model.Index);

    /// <summary>The cells on which ending a step hurts, moves a monster or moves the story on.</summary>
    public Bits Unsafe(bool shielded) => Fresh().retreats | triggers | (shielded ? default : magic);

    /// <summary>The cells on which ending a step costs life: beside a mage, or between two wardens.</summary>
    public Bits Tolls(bool shielded) => shielded ? default : Fresh().magic;

    /// <summary>The cells that the hero can cross without anything happening.</summary>
    public Bits Open(bool shielded) => Empty - Unsafe(shielded);

    public int CellOf(Thing thing) => cells[thing.Index];

    public Bits Footprint(Thing thing) => thing.Big ? Board.Square(CellOf(thing)) : Bits.Of(CellOf(thing));

    public bool Shows(Thing? thing) => thing != null && Active.Has(thing.Index);

    /// <summary>The entity that the hero meets on a cell.</summary>
    public Thing? Top(int cell)
    {
        Thing? top = null;
        foreach (var index in Active - Model.Stairs - (Model.Tower.Is50 ? Model.StepTriggers : default))
            if (cells[index] == cell || Model.Things[index].Big && Board.Square(cells[index]).Has(cell)) top = Model.Things[index];
        return top;
    }

    /// <summary>The first of some things that is active on a cell.</summary>
    public Thing? On(int cell, Bits among)
    {
        foreach (var index in Active & among)
            if (cells[index] == cell) return Model.Things[index];
        return null;
    }

    /// <summary>What a flight reaches on foot after landing on the up or the down stairs.</summary>
    public Bits Landing(bool up, bool shielded)
    {
        var known = landings;
        if (known == null || known.Shielded != shielded) landings = known = new(shielded, From(Model.StairsUp), From(Model.StairsDown));
        return up ? known.Up : known.Down;

        Bits From(Thing? flightEnd) => flightEnd != null && Existing.Has(flightEnd.Index) && (Shows(flightEnd) || !Model.Tower.Is50)
            ? Board.Flood(Footprint(flightEnd), Open(shielded))
            : default;
    }

    public FloorState Copy()
    {
        var copy = (FloorState)MemberwiseClone();
        copy.Survey = null;
        return copy;
    }

    public void Remove(Thing thing)
    {
        Existing = Existing.With(thing.Index, false);
        SetActive(thing, false);
    }

    public void SetActive(Thing thing, bool active)
    {
        Active = Active.With(thing.Index, active);
        Changed();
    }

    public void SetLive(Bits live)
    {
        Live = live;
        Changed();
    }

    public void RemoveWalls(Bits gone)
    {
        Walls -= gone;
        Changed();
    }

    public void Move(Thing thing, int cell)
    {
        cellsHash ^= Bits.Mix((ulong)(thing.Index << 8 | CellOf(thing))) ^ Bits.Mix((ulong)(thing.Index << 8 | cell));
        cells = [.. cells];
        cells[thing.Index] = (byte)cell;
        Changed();
    }

    void Changed() => (stale, landings) = (true, null);

    /// <summary>Brings the sets of cells up to date with the things.</summary>
    public FloorState Fresh()
    {
        if (stale) Recount();
        return this;
    }

    void Recount()
    {
        Bits blocked = default, lying = default, ways = default, hit = default, shy = default, live = default, squeezers = default;
        foreach (var index in Active)
        {
            var thing = Model.Things[index];
            var at = Footprint(thing);
            switch (thing.Kind)
            {
                case EntityKind.Item: (lying, blocked) = (lying | at, blocked - at); break;
                case EntityKind.Stairs: ways |= at; break;
                case EntityKind.StepTrigger:
                    if (Live.Has(index)) live |= at;
                    if (!Model.Tower.Is50) (lying, blocked) = (lying - at, blocked - at);
                    break;
                default: (blocked, lying) = (blocked | at, lying - at); break;
            }
            if (thing.Kind != EntityKind.Monster || !Model.Tower.Is50) continue;
            if (thing.Magic > 0) hit |= Board.Beside(cells[index]);
            if (thing.FallsBack) shy |= Board.Beside(cells[index]);
            if (thing.Squeeze > 0) squeezers |= at;
        }
        (solid, items, stairs, magic, retreats, triggers) = (blocked, lying - Walls, ways, hit | Board.Between(squeezers), shy, live);
        stale = false;
    }

    sealed record Landings(bool Shielded, Bits Up, Bits Down);
}
