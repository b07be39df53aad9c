namespace Youlei.Dev;

/// <summary>A move with a first guess at what it gains over leaving things as they are.</summary>
readonly record struct Prospect(Move Move, double Gain);

/// <summary>One floor at one stage's prices: what is still to be had on it, and the moves worth trying there.</summary>
sealed class Survey
{
    readonly FloorState floor;
    readonly GateTree tree;
    Prospect[]? prospects;
    bool isBlocked;

    public Survey(Prices prices, FloorState floor, Gear gear)
    {
        (Prices, this.floor, Gear) = (prices, floor, gear);
        Touching = [.. Things(floor.Model.Speakers | floor.Model.Stairs).Where(thing => Board.Beside(floor.Reach).Has(floor.CellOf(thing)))];
        tree = Grow(gear with { Pickaxe = false }, 1);
        Duty = tree.Gates.FindLast(gate => gate.IsDuty);
        Missing = Things(floor.Active).Sum(Prize) + (isBlocked ? 2 * prices.Unit : 0);
        Worth = tree.Gates[0].WorthBeyond - Missing;
    }

    public Prices Prices { get; }
    public Gear Gear { get; }

    /// <summary>The gain still to be had, less the cost of the way on and <see cref="Missing"/>.</summary>
    public double Worth { get; }

    /// <summary>The prizes on things that may move the story on and have not been met.</summary>
    public double Missing { get; }

    /// <summary>The end of the way that the hero has to go, if it lies on this floor.</summary>
    public Gate? Duty { get; }

    /// <summary>The characters, triggers and stairs next to the reach.</summary>
    public Thing[] Touching { get; }

    /// <summary>The empty cells that no gate leads to.</summary>
    public Bits Sealed => floor.Empty - tree.Covered;

    public Prospect[] Prospects => prospects ??=
    [
        .. new[] { tree, Grow(Gear with { Pickaxe = false }, 0.1), Grow(Gear with { Pickaxe = false }, 8) }
            .Concat(Gear.Pickaxe && floor.Walls.Meets(floor.Model.Bricks) ? [Grow(Gear, 1)] : [])
            .SelectMany(MovesOf).DistinctBy(prospect => prospect.Move.Cells.Aggregate(0UL, (hash, cell) => hash * 131 + cell + 1)),
    ];

    IEnumerable<Thing> Things(Bits among)
    {
        foreach (var index in floor.Active & among) yield return floor.Model.Things[index];
    }

    GateTree Grow(Gear gear, double keyFactor)
    {
        var grown = new GateTree(Prices, floor, gear, keyFactor);
        MarkDuty(grown);
        for (var i = grown.Gates.Count - 1; i > 0; i--)
        {
            var gate = grown.Gates[i];
            var gain = gate.LootLater + 0.5 * PrizesAt(gate) + gate.WorthBeyond;
            gate.Worth = gate.IsDuty ? gain - 1.1 * gate.CostNow - 0.02 * Prices.Unit : Math.Max(0, gain - gate.CostLater);
            gate.Parent!.WorthBeyond += gate.Worth;
        }
        return grown;
    }

    void MarkDuty(GateTree grown)
    {
        var game = Prices.Game;
        var step = Prices.Play.Goal.Due(game);
        var hasDuty = step == null ? floor.Model == game.Frontier : step.Move?.Floor == floor.Model && step.Move.Cells.Length > 0;
        var duty = step == null ? grown.Gates.Find(gate => gate.Thing?.Target is { } target && IsWayOn(target))
            : grown.Gates.Find(gate => hasDuty ? IsAt(gate, step) : LeadsTowards(gate, step));
        if (tree == null) isBlocked = hasDuty && duty == null;
        if (!(floor.Reach | Board.Beside(floor.Reach)).Meets(floor.Stairs)) duty ??= grown.Gates.Find(gate => gate.Thing?.Kind == EntityKind.Stairs);
        for (var gate = duty; gate?.Parent != null; gate = gate.Parent) gate.IsDuty = true;
    }

    bool IsWayOn(FloorModel target) => target.Number > Prices.Game.MaxFloor;

    // The side floors below the first form one chain, so any new one is on the way to a step there.
    bool LeadsTowards(Gate gate, Step step) => gate.Thing?.Target is { } target && !Prices.Game.Visited.Has(target.Index)
        && step.Move?.Floor is { } aim && aim != floor.Model && !Prices.Game.Visited.Has(aim.Index) && (target.Number <= 0) == (aim.Number <= 0);

    bool IsAt(Gate gate, Step step)
    {
        var cell = step.Target == null ? step.Move!.Cells[0] : floor.CellOf(step.Target);
        return step.Move!.Kind == MoveKind.Use ? gate.Behind.Has(cell) : !gate.IsDeadEnd && Board.Beside(cell).Meets(gate.Behind);
    }

    double PrizesAt(Gate gate)
    {
        var sum = gate.Thing is { Kind: not EntityKind.Item } thing ? Prize(thing) : 0;
        if (gate.HasItems)
            foreach (var index in floor.Active)
                if (floor.Model.Things[index] is { Kind: EntityKind.Item } item && gate.Behind.Has(floor.CellOf(item))) sum += Prize(item);
        return sum;
    }

    double Prize(Thing thing)
    {
        var game = Prices.Game;
        var curiosity = isBlocked ? Math.Max(Prices.Curiosity, Prices.Unit) : Prices.Curiosity;
        var prize = thing.Kind switch
        {
            EntityKind.Item when thing.Id < 0 => 4 * curiosity,
            EntityKind.Item when thing.Id > Items.RedKey && thing.Stats == default && (game.Tower.Is50 || thing.Id != Items24.KeyRing) =>
                Prices.Tool + curiosity,
            EntityKind.Monster when thing.Scripted || thing.Listed && (isBlocked || Prices.Desperate) => curiosity,
            EntityKind.Stairs when thing.Target is { } target && !IsWayOn(target)
                && !Zone.Holds(game, target, thing.Arrival) && !Touching.Contains(thing) =>
                game.Visited.Has(target.Index) ? curiosity : 3 * curiosity,
            _ when thing.Speaks && (isBlocked || !Touching.Contains(thing)) && !Prices.Play.IsIdle(game, floor.Model, thing.Name) => curiosity,
            _ => 0,
        };
        return prize == 0 || floor.Met.Has(thing.Index) || Prices.Play.Goal.Holds(game, thing) ? 0 : prize;
    }

    IEnumerable<Prospect> MovesOf(GateTree grown)
    {
        foreach (var gate in grown.Gates.Skip(1))
        {
            var isFirst = gate.Parent!.Parent == null;
            if (isFirst && gate.Thing != null && Touching.Contains(gate.Thing) || !IsWorthStoppingAt(gate, isFirst)) continue;
            var way = gate.Way.ToList();
            if (way.Exists(passed => passed.IsShut)) continue;
            if (!gate.IsDuty && way.SkipLast(1).Any(passed => passed.HasItems || passed.Thing?.Speaks == true)) continue;
            var gain = way.Sum(passed => passed.LootNow + PrizesAt(passed) - passed.CostNow + passed.WorthBeyond - passed.Worth);
            yield return new(new(MoveKind.Go, floor.Model, [.. way.SelectMany(CellsOf)]), gate.IsDuty ? Math.Max(gain, 0) + Prices.Unit : gain);
        }
    }

    bool IsWorthStoppingAt(Gate gate, bool isFirst) => gate.HasItems || gate.IsDuty || isFirst && Prices.Desperate || gate.Thing switch
    {
        null => isFirst && (gate.Parent!.IsUnsafe || gate.IsUnsafe),
        { Kind: EntityKind.Monster } monster => isFirst || gate.Parent!.IsUnsafe || gate.LootNow > gate.CostNow || monster.Scripted || monster.Listed,
        { Kind: EntityKind.Door } door => door.Scripted || gate.Parent!.IsUnsafe && isFirst,
        { Kind: EntityKind.HiddenWall } wall => !floor.Met.Has(wall.Index) && wall.Counter != "",
        _ => true,
    };

    // Where the hero cannot walk freely, the cell that has been cleared must also be stepped on.
    IEnumerable<byte> CellsOf(Gate gate)
    {
        var isPassed = !gate.IsDeadEnd && (floor.Solid | floor.Walls).Has(gate.Cell) && (gate.HasItems || gate.WorthBeyond != 0);
        return Enumerable.Repeat((byte)gate.Cell, isPassed && (gate.IsUnsafe || gate.Parent!.IsUnsafe) ? 2 : 1);
    }
}
