namespace Youlei.Dev;

enum DoorLock { Free, Key, Flag, Kills, Never }

/// <summary>What never changes about one entity of a floor, with its fields read once.</summary>
sealed class Thing
{
    public Thing(EntityPlan plan, FloorModel floor, int index, int serial)
    {
        (Plan, Floor, Index, Serial) = (plan, floor, index, serial);
        (Kind, Name, Cell) = (plan.Kind, plan.Name, Board.Number(plan.Cell));
        var tower = floor.Tower;
        // A monster's figures are 1 unless given, as the fields of its component are.
        var unset = Kind == EntityKind.Monster ? 1 : 0;
        Id = Number("monsterId", Number("ITEMID", Number("DoorId")));
        Count = tower.Is50 ? Number("NUM", 1) : 1;
        Stats = new(
            Number("HP", unset), Number("ATK", unset), Number("DEF", unset),
            Exp: Number("DROP_EXP", Number("EXP", unset)), Gold: Number("DROP_GOLD", Number("GOLD", unset)));
        if (tower.Mode == Difficulty.Ancient && Number("ANCIENT_DROP_GOLD", -1) is >= 0 and var gold) Stats = Stats with { Gold = gold };
        Levels = tower.Is50 ? 0 : Number("LEVEL");
        (Magic, Drain, Squeeze) = (Number("MAGIC_ATK"), Number("BloodSucking"), Number("SQUEEZE_ATK_RATE"));
        (FallsBack, Scripted, Listed) = (Flag("fallback"), Flag("TRIGGER_EVENT"), Flag("ADD_TO_DIE_LIST"));
        BlockKey = Text("TRIGGER_EVENT_NAME") is { Length: > 0 } key ? key : Name;
        Counter = Text("countTo");
        Big = tower.Is50 && Kind == EntityKind.Monster && tower.Content.IsBig(plan.Sprite);
        Promotions = [.. Monster.Promotions.Where(raise => !tower.Is50 && Kind == EntityKind.Monster && raise.Id == Id)
            .Select(raise => (raise.Flag, new Figures(raise.HP, raise.ATK, raise.DEF, raise.Exp, raise.Gold)))];
        if (Kind == EntityKind.Door) (Lock, Needs) = tower.Is50 ? ReadLock50() : ReadLock24();
        if (Lock == DoorLock.Key) KeyId = plan.Fields.Scalar(Needs[0]).Int;
        PassesForWall = Kind == EntityKind.Door && (tower.Is50 ? Id == Zorvex_Door.Secret : Lock == DoorLock.Free);
    }

    public EntityPlan Plan { get; }
    public FloorModel Floor { get; }

    /// <summary>Its place among its floor's things; a later one hides an earlier one on the same cell.</summary>
    public int Index { get; }

    /// <summary>Its place among all things of the tower.</summary>
    public int Serial { get; }

    public EntityKind Kind { get; }
    public string Name { get; }
    public int Cell { get; }

    /// <summary>The monster's, item's or door's id.</summary>
    public int Id { get; }

    /// <summary>A monster's strength and drops, or an item's bonuses.</summary>
    public Figures Stats { get; }

    /// <summary>The figures that a monster takes once a story flag is set; a later one wins.</summary>
    public (string Flag, Figures Stats)[] Promotions { get; }

    public int Count { get; }
    public int Levels { get; }
    public int Magic { get; }
    public int Drain { get; }
    public int Squeeze { get; }
    public bool FallsBack { get; }
    public bool Scripted { get; }
    public bool Listed { get; }
    public bool Big { get; }
    public string BlockKey { get; }
    public string Counter { get; }
    public DoorLock Lock { get; }

    /// <summary>The key's id, the flag's name or the guards' names, by <see cref="Lock"/>.</summary>
    public IReadOnlyList<string> Needs { get; } = [];

    public int KeyId { get; }

    /// <summary>A door that looks like the wall: the game's walks go round it unless it is the cell tapped.</summary>
    public bool PassesForWall { get; }

    /// <summary>The monsters that a door waits for; null stands for a name that no monster has.</summary>
    public IReadOnlyList<Thing?> Guards { get; private set; } = [];

    /// <summary>Where stairs lead; null while that floor is not drawn.</summary>
    public FloorModel? Target { get; private set; }

    public int Arrival { get; private set; }

    /// <summary>A character or trigger: meeting it runs the block of its name.</summary>
    public bool Speaks => Kind is EntityKind.Npc or EntityKind.BumpTrigger or EntityKind.StepTrigger;

    public override string ToString() => $"{Plan.Path} (floor {Floor.Number})";

    /// <summary>Finds what it refers to, once the whole tower is read.</summary>
    public void Link()
    {
        if (Lock == DoorLock.Kills)
            Guards = [.. Needs.Select(name => Floor.Tower.ByName[name].FirstOrDefault(thing => thing.Kind == EntityKind.Monster))];
        if (Plan.Stairs is { } stairs) (Target, Arrival) = (Floor.Tower.Floor(stairs.Floor), Board.Number(stairs.Cell));
    }

    int Number(string field, int unset = 0) => Plan.Fields[field]?.Int ?? unset;

    bool Flag(string field) => Plan.Fields[field]?.Bool ?? false;

    string Text(string field) => Plan.Fields[field]?.Text ?? "";

    (DoorLock, string[]) ReadLock24() => (Flag("isEvent"), Text("eventName")) switch
    {
        (true, var condition) when Door.FlagOf(condition) is { } flag => (DoorLock.Flag, [flag]),
        (true, _) => (DoorLock.Never, []),
        (_, var key) => (Number("eventName") switch { 0 => DoorLock.Free, > 0 => DoorLock.Key, _ => DoorLock.Never }, [key]),
    };

    (DoorLock, string[]) ReadLock50()
    {
        string[] needs = [.. Plan.Fields["eventParams"]?.Items.Select(item => item.Text) ?? []];
        return Text("eventName") switch
        {
            "" or nameof(DoorEvents.NONE) => (DoorLock.Free, needs),
            nameof(DoorEvents.NEED_ITEM) when needs.Length > 0 => (DoorLock.Key, needs),
            nameof(DoorEvents.DIE_MONSTERS) => (DoorLock.Kills, needs),
            nameof(DoorEvents.NEVER) => (DoorLock.Never, needs),
            var other => throw Plan.Source.Fault($"the door's event '{other}' is unknown or lacks its eventParams"),
        };
    }
}

readonly record struct Figures(int Hp, int Atk, int Def, int Exp, int Gold);
