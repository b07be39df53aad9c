/*
 * Tests one tower's floors with the help of what StoryCheck gathered when it ran the story: the
 * things it handles, the walls it removes and the cells it lands the hero on. Faults joins the
 * tests of the set of floors, of flights, of single things and of reachability. Cells are kept as
 * Bits, one set per floor, and ways are found by flooding the open ones. The start state is only
 * read, to see what stands where in a new game.
 */
namespace Youlei.Dev;

/// <summary>Checks one difficulty's floors: stairs, names, guards, and that a hero with every key and tool could get to everything.</summary>
sealed class FloorCheck(Tower tower, StoryCheck story)
{
    readonly GameState start = new(tower);

    /// <summary>
    /// A thing gets at most one of the four problems, because ?? stops at the first that is found.
    /// </summary>
    public IEnumerable<ContentException> Faults() =>
    [
        .. MissingFloors(),
        .. from floor in tower.Floors
           where !Exists(floor.Number)
           select floor.Plan.Source.Fault($"the game knows no floor {floor.Number}, and would take a save made on it for damaged"),
        .. tower.Floors.SelectMany(MissingFlightStairs),
        .. from thing in tower.Things
           let problem = StairsProblem(thing) ?? NameProblem(thing) ?? GuardProblem(thing) ?? BareDoorProblem(thing)
           where problem != null
           select thing.Plan.Source.Fault(problem),
        .. Unreachable(),
    ];

    bool Exists(int number) => tower.Is50 ? Floors50.Exists(number) : Floors24.Exists(number);

    /// <summary>
    /// The range spans the floor numbers of both towers, ends included, and Exists narrows it to
    /// those of this one.
    /// </summary>
    IEnumerable<ContentException> MissingFloors() =>
        from number in Enumerable.Range(Floors50.Lowest, Floors24.Basement - Floors50.Lowest + 1)
        where Exists(number) && tower.Floor(number) == null
        select new ContentException($"{tower.Content.Folder}/Floors/Floor_{number}.yaml", 1, "the floor is missing");

    /// <summary>
    /// A flight from floor 8 down to 7 ends at the stairs up of 7, and one from 6 up to 7 at its
    /// stairs down. Stairs are asked for only where such a flight can start.
    /// </summary>
    IEnumerable<ContentException> MissingFlightStairs(FloorModel floor)
    {
        if (!tower.CanFlyTo(floor.Number)) yield break;
        if (floor.StairsUp == null && FliesFrom(floor.Number + 1))
            yield return floor.Plan.Source.Fault($"a flight down needs {EntityPlan.StairsUp} to end on");
        if (floor.StairsDown == null && FliesFrom(floor.Number - 1))
            yield return floor.Plan.Source.Fault($"a flight up needs {EntityPlan.StairsDown} to end on");

        bool FliesFrom(int number) => tower.Floor(number) != null && tower.CanFlyFrom(number);
    }

    string? StairsProblem(Thing stairs)
    {
        if (stairs.Plan.Stairs is not { } way) return null;
        if (stairs.Target is not { } target) return $"the stairs lead to floor {way.Floor}, which does not exist";
        // A step trigger does not block the arrival, nor does a thing that the story handles.
        var isTaken = start[target].Top(stairs.Arrival) is { Kind: not EntityKind.StepTrigger } top && !story.Handled.Contains(top);
        if (isTaken || target.Walls.Has(stairs.Arrival)) return $"the stairs lead onto {way.Cell} of floor {way.Floor}, which is not free";
        // The way back need not use the same cells. It is enough that the hero can walk from his
        // arrival to stairs that return to this floor, and from where those end to the stairs he
        // first took.
        var leadsBack = target.Things.Any(back => back.Target == stairs.Floor
            && AreJoined(target, stairs.Arrival, back.Cell) && AreJoined(stairs.Floor, back.Arrival, stairs.Cell));
        return way.OneWay || leadsBack ? null : $"no stairs lead back from {way.Cell} of floor {way.Floor}; mark these oneWay if that is meant";
    }

    // The lists of killed monsters and found walls span the tower.
    string? NameProblem(Thing thing)
    {
        // Only listed things and hidden walls are tested, but the twin may be a thing of any kind.
        if (!thing.Listed && thing.Kind != EntityKind.HiddenWall) return null;
        var twin = tower.ByName[thing.Name].FirstOrDefault(other => other != thing);
        return twin == null ? null : $"the name '{thing.Name}' is also used on floor {twin.Floor.Number}";
    }

    /// <summary>
    /// Guards and Needs run in parallel, so the index of a bad guard finds the name that the door
    /// asked for. A guard that was not found is null and fails the same test.
    /// </summary>
    static string? GuardProblem(Thing door) => door.Guards.Index().Where(guard => guard.Item?.Listed != true)
        .Select(guard => $"the door waits for '{door.Needs[guard.Index]}', which is no monster with ADD_TO_DIE_LIST").FirstOrDefault();

    // A key spent on a door should buy something: a door with nothing but bare floor on one side is a cheat.
    string? BareDoorProblem(Thing door)
    {
        if (door.Lock != DoorLock.Key) return null;
        var floor = door.Floor;
        // Bricks and embers count as open here. The door's own cell is shut, so each side is
        // flooded without passing through it.
        var open = Board.All - (floor.Walls - floor.Bricks - floor.Embers) - Bits.Of(door.Cell);
        var occupied = Bits.Of(floor.Things.Select(thing => thing.Cell)
            .Concat(story.Landings.Where(landing => landing.Floor == floor).Select(landing => landing.Cell))
            .Concat(floor == start.Floor ? [start.Cell] : []));
        foreach (var side in Board.Beside(door.Cell) & open)
            if (!Board.Flood(Bits.Of(side), open).Meets(occupied)) return $"the door opens onto bare floor at {Board.CellAt(side)}";

        // Nor should a door stand where its sides already meet round a bare corner: it would save not even a step.
        var floorTiles = Board.All - floor.Walls - Bits.Of(door.Cell);
        var sides = Board.Beside(door.Cell) & floorTiles;
        if (sides.Count < 2) return null;
        // A corner is an empty floor tile that touches a side. With the door at (5,5) and sides at
        // (4,5) and (5,4), the tile (4,4) joins them. The loop below goes on from side to side
        // until no new one is gained.
        var corners = Board.Beside(sides) & floorTiles - Bits.Of(floor.Things.Select(thing => thing.Cell));
        var joined = Bits.Of(sides.First);
        while ((Board.Beside(Board.Beside(joined) & corners) & sides - joined) is { Any: true } more) joined |= more;
        if (joined.Count == sides.Count) return "the door saves no step: its sides meet round its corner";

        // Nor where a longer way joins its sides over open floor that no monster taxes (a mage's reach, a gap between two
        // wardens): the key would buy a few steps and nothing else.
        var things = floor.Things.Where(thing => thing.Kind is not (EntityKind.Item or EntityKind.StepTrigger)).ToList();
        // The cells beside these monsters are kept out of the flood, so a way past them does not
        // count as free.
        var taxing = Bits.Of(things.Where(thing => thing.Kind == EntityKind.Monster && thing.Magic + thing.Squeeze > 0).Select(thing => thing.Cell));
        var bare = floorTiles - Bits.Of(things.Select(thing => thing.Cell));
        // A side that holds a monster, a door or another such thing is not bare floor, so the door
        // is left alone.
        if ((sides - bare).Any) return null;
        // The first side is put back in case a taxing monster stands beside it, since the flood
        // must start there.
        var reached = Board.Flood(Bits.Of(sides.First), bare - Board.Beside(taxing) | Bits.Of(sides.First));
        return (sides - Around(reached)).Any ? null : "the door buys only steps: open floor already joins its sides";
    }

    /// <summary>
    /// The end need only be next to the flooded cells, because stairs themselves block the flood.
    /// </summary>
    bool AreJoined(FloorModel floor, int from, int to) => Around(Board.Flood(Bits.Of(from), Passable(floor))).Has(to);

    static Bits Around(Bits cells) => cells | Board.Beside(cells);

    /// <summary>
    /// Monsters, items and doors that can be opened do not block, as this hero is taken to get past
    /// them all. Inactive things and those that the story handles do not block either.
    /// </summary>
    Bits Passable(FloorModel floor) => Board.All - (floor.Walls - floor.Bricks - floor.Embers - story.WallsRemoved.GetValueOrDefault(floor))
        - Bits.Of(floor.Things.Where(thing => thing.Plan.Active && IsFixed(thing) && !story.Handled.Contains(thing)).Select(thing => thing.Cell));

    static bool IsFixed(Thing thing) =>
        thing.Kind is EntityKind.Npc or EntityKind.BumpTrigger or EntityKind.HiddenWall or EntityKind.Stairs || thing.Lock == DoorLock.Never;

    IEnumerable<ContentException> Unreachable()
    {
        var reach = new Bits[tower.Floors.Length];
        var passable = Array.ConvertAll(tower.Floors, Passable);
        // These walks are complete before the loop below copies reach, so a cell won by a jump is
        // not the start of another jump.
        foreach (var (floor, cell) in story.Landings.Append((start.Floor, start.Cell))) Enter(floor, cell);

        // Each tool is good for one jump, so a jump starts from where the hero can walk.
        foreach (var (floor, walked) in tower.Floors.Zip([.. reach]).Where(_ => tower.Is50))
            foreach (var cell in walked)
                foreach (var tool in (ReadOnlySpan<int>)[Items50.MirrorWings, Items50.WarpDown, Items50.WarpUp])
                    if (Tools.Destination(start, tool, floor, cell) is var (there, landing)) Enter(there, landing);

        // Items and step triggers must be stepped on, while for other things it is enough to stand
        // beside them. Actors of the story are excused.
        return from thing in tower.Things
               let reached = reach[thing.Floor.Index]
               where !(thing.Kind is EntityKind.Item or EntityKind.StepTrigger ? reached : Around(reached)).Meets(start[thing.Floor].Footprint(thing))
               where !story.Actors.Contains(thing)
               select thing.Plan.Source.Fault($"the hero cannot get to {thing.Plan.Path} at {thing.Plan.Cell}");

        // Floods a floor from one cell and follows its stairs to other floors. The flood is stored
        // before the stairs are followed, so stairs that lead in a circle come back to a known
        // cell and stop.
        void Enter(FloorModel floor, int cell)
        {
            if (reach[floor.Index].Has(cell)) return;
            reach[floor.Index] |= Board.Flood(Bits.Of(cell), passable[floor.Index]);
            foreach (var stairs in floor.Things)
                if (stairs.Target != null && Around(reach[floor.Index]).Has(stairs.Cell)) Enter(stairs.Target, stairs.Arrival);
        }
    }
}
