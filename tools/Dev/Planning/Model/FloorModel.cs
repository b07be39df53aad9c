/*
 * Turns a floor's plan into numbered things and precomputed sets that every state of the floor can
 * share. The constructor numbers the entities by layer, then sorts walls into sets of cells and
 * things into sets of indexes. FloorState starts from these sets and keeps its own changing
 * copies, so nothing here changes during play.
 */
namespace Youlei.Dev;

/// <summary>What never changes about a floor.</summary>
sealed class FloorModel
{
    /// <summary>
    /// A Bits holds only the numbers 0 to 127, and things are its members by index.
    /// </summary>
    const int MostThings = 128;

    // The order of the path grid's layers.
    static readonly EntityKind[] LayerOrder =
    [
        EntityKind.Door, EntityKind.Monster, EntityKind.Item, EntityKind.Npc, EntityKind.Stairs,
        EntityKind.BumpTrigger, EntityKind.StepTrigger, EntityKind.HiddenWall,
    ];

    readonly Dictionary<string, Thing> byPath;

    /// <summary>
    /// The order matters: Thing's constructor reads Tower, the set helpers read Plan and Things,
    /// and Find needs byPath.
    /// </summary>
    public FloorModel(FloorPlan plan, Tower tower, int index, int firstSerial)
    {
        (Plan, Tower, Index, Number) = (plan, tower, index, plan.Number);
        if (plan.Entities.Count > MostThings) throw plan.Source.Fault($"a floor holds at most {MostThings} entities");
        // The sort is stable, so entities of one layer keep the plan's order. The resulting index
        // decides which thing FloorState.Top returns on a shared cell: the last one.
        Things =
        [
            .. plan.Entities.OrderBy(entity => Array.IndexOf(LayerOrder, entity.Kind))
                .Select((entity, i) => new Thing(entity, this, i, firstSerial + i)),
        ];
        byPath = Things.ToDictionary(thing => thing.Plan.Path);
        Walls = WallsWhere(_ => true);
        Bricks = WallsWhere(wall => tower.Is50 && wall.Terrian == (int)TileTerrian.Terrian_1);
        Embers = WallsWhere(wall => tower.Is50 && wall.Terrian == (int)TileTerrian.Terrian_4);
        Stairs = ThingsWhere(thing => thing.Kind == EntityKind.Stairs);
        Monsters = ThingsWhere(thing => thing.Kind == EntityKind.Monster);
        StepTriggers = ThingsWhere(thing => thing.Kind == EntityKind.StepTrigger);
        Speakers = ThingsWhere(thing => thing.Speaks);
        // Things other than doors keep the default Lock, which is Free, so the kind must be tested
        // along with it.
        Chores = Speakers | ThingsWhere(thing => thing.Kind == EntityKind.HiddenWall
            || thing is { Kind: EntityKind.Door, Lock: DoorLock.Free or DoorLock.Flag or DoorLock.Kills }
            || thing is { Kind: EntityKind.Item, Id: Items24.Cross or Items24.Chisel });
        (StairsUp, StairsDown) = (Find($"Stairs/{EntityPlan.StairsUp}"), Find($"Stairs/{EntityPlan.StairsDown}"));
        EntryBlocks = tower.Is50 ? [] : Floors24.EntryBlocks(Number);
    }

    public FloorPlan Plan { get; }
    public Tower Tower { get; }

    /// <summary>Its place in <see cref="Tower.Floors"/>.</summary>
    public int Index { get; }

    public int Number { get; }
    public Thing[] Things { get; }
    public Thing? StairsUp { get; }
    public Thing? StairsDown { get; }
    public IReadOnlyList<string> EntryBlocks { get; }

    // Sets of cells.
    public Bits Walls { get; }
    public Bits Bricks { get; }
    public Bits Embers { get; }

    // Sets of things.
    public Bits Stairs { get; }
    /// <summary>
    /// Members are indexes into Things, not cells, unlike FloorState.Stairs.
    /// </summary>
    public Bits Monsters { get; }
    public Bits StepTriggers { get; }
    public Bits Speakers { get; }

    /// <summary>The things that may be worth meeting without being a decision.</summary>
    public Bits Chores { get; }

    /// <summary>
    /// Gives null for an unknown path, so a floor may lack either stairs.
    /// </summary>
    public Thing? Find(string path) => byPath.GetValueOrDefault(path);

    Bits WallsWhere(Func<WallPlan, bool> test) =>
        Bits.Of(FloorPlan.Cells.Where(cell => Plan.WallAt(cell) is { } wall && test(wall)).Select(Board.Number));

    Bits ThingsWhere(Func<Thing, bool> test) => Bits.Of(Things.Where(test).Select(thing => thing.Index));
}
