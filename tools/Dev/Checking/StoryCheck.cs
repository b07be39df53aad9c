namespace Youlei.Dev;

/// <summary>
/// Runs every block that a tower's floors can start, on the floor that starts it and with every answer that its questions,
/// variables and commands could give, and checks that all it names exists.
/// </summary>
sealed partial class StoryCheck
{
    const int MostRunsPerBlock = 300, MostForksPerRun = 40, MostStopsPerRun = 1000;

    static readonly object[] Flags = [false, true], Numbers = [0, 1, 1000];

    static readonly string[] CodeVariables50 =
        [StoryKeys50.GameVersion, StoryKeys50.DeadMonsters, StoryKeys50.HiddenWalls, StoryKeys50.ItemsTaken, .. Shops.AltarCounters];

    readonly Story story;
    readonly Variables variables;
    readonly List<(string Block, FloorModel Floor)> starts = [];
    readonly List<int> forks = [];
    int[] choices = [];
    FloorModel floor;

    public StoryCheck(Tower tower)
    {
        (Tower, floor) = (tower, tower.Floors[0]);
        story = new(tower.StoryFiles, variables = new(this));
        story.Bind(StoryCommands.Of(tower.Content.Number), Call);
        CheckDeclarations();
        foreach (var block in story.AutoBlocks) Start(block, tower.Floor(tower.FirstFloor) ?? floor);
        foreach (var model in tower.Floors)
            foreach (var block in model.EntryBlocks.Where(story.HasBlock)) Start(block, model);
        foreach (var thing in tower.Things) StartBlocksOf(thing);

        // The second time round, variables are also read as the values that the first wrote.
        for (var round = 0; round < 2; round++)
            for (var i = 0; i < starts.Count; i++) Explore(starts[i].Block, starts[i].Floor);
    }

    public Tower Tower { get; }
    public List<ContentException> Faults { get; } = [];
    public HashSet<string> Started { get; } = [];
    public HashSet<(string Block, StoryStop Stop)> Stops { get; } = [];

    /// <summary>The entities that the story opens, hides, removes or moves, and those of them that need never be walked up to.</summary>
    public HashSet<Thing> Handled { get; } = [];
    public HashSet<Thing> Actors { get; } = [];

    public Dictionary<FloorModel, Bits> WallsRemoved { get; } = [];
    public HashSet<(FloorModel Floor, int Cell)> Landings { get; } = [];

    void CheckDeclarations()
    {
        string[] needed =
        [
            StoryKeys.Difficult, StoryKeys.Gifts, StoryKeys.NoHurtMonster, .. Shops.Of(Tower).Select(ShopWindow.FlagOf),
            .. Tower.Is50 ? CodeVariables50 : StoryKeys24.All,
        ];
        Faults.AddRange(needed.Where(name => !variables.Has(name)).Select(name =>
            new ContentException(
                Tower.StoryFiles.FirstOrDefault().File ?? Tower.Content.Folder, 1,
                $"the game uses the variable '{name}', which is not declared")));
        Faults.AddRange(Tower.Things.Where(thing => thing.Counter != "" && !variables.Has(thing.Counter))
            .Select(thing => thing.Plan.Source.Fault($"variable '{thing.Counter}' is not declared")));
        Faults.AddRange(story.Cast.Where(role => !Tower.Content.Has($"Sprites/Portraits/{role.Value}.png"))
            .Select(role => story.FaultAtCast(role.Key, $"there is no portrait '{role.Value}'")));
    }

    void StartBlocksOf(Thing thing)
    {
        var key = thing.BlockKey;
        string[] atDeath = [key + BlockSuffix.Die, key + BlockSuffix.AfterDie];
        string[] blocks = thing switch
        {
            { Speaks: true } or { Kind: EntityKind.Item, Id: Items24.Cross or Items24.Chisel } => [thing.Name],
            { Kind: EntityKind.Door, Scripted: true } => [key + BlockSuffix.Open],
            { Kind: EntityKind.Monster, Scripted: true } when Tower.Is50 => [key + BlockSuffix.Before, .. atDeath],
            { Kind: EntityKind.Monster, Scripted: true } => atDeath,
            _ => [],
        };
        if (blocks.Length > 0 && !blocks.Any(story.HasBlock))
            Faults.Add(thing.Plan.Source.Fault($"the story has no block '{string.Join("' or '", blocks)}'"));
        foreach (var block in blocks.Append(thing.Name + BlockSuffix.Win).Where(story.HasBlock)) Start(block, thing.Floor);
    }

    void Start(string block, FloorModel where)
    {
        if (!story.HasBlock(block)) throw story.FaultAtLastCall($"there is no block '{block}'");
        Started.Add(block);
        if (!starts.Contains((block, where))) starts.Add((block, where));
    }

    // Each run follows a list of choices and then takes the first of everything; its other forks become further lists.
    void Explore(string block, FloorModel where)
    {
        List<int[]> lists = [[]];
        for (var next = 0; next < Math.Min(lists.Count, MostRunsPerBlock); next++)
        {
            (choices, floor) = (lists[next], where);
            forks.Clear();
            variables.Forget();
            try
            {
                var run = story.Start(block);
                for (var (answer, stops) = (0, 0); !run.Ended && forks.Count < MostForksPerRun; stops++)
                {
                    if (stops > MostStopsPerRun) throw story.FaultAtBlock(block, "the block never ends");
                    var stop = run.Resume(answer);
                    Stops.Add((block, stop));
                    answer = stop is StoryStop.Choose choose ? choose.Options.Count - Fork(choose.Options.Count) : 0;
                }
            }
            catch (ContentException fault)
            {
                // A number that the variable never really holds may well find nothing in a table.
                if (!(variables.GuessedANumber && fault.Message.Contains("nil"))) Faults.Add(fault);
            }
            for (var fork = choices.Length; fork < forks.Count; fork++)
                for (var choice = 1; choice < forks[fork]; choice++) lists.Add([.. choices, .. new int[fork - choices.Length], choice]);
        }
    }

    int Fork(int ways)
    {
        forks.Add(ways);
        return choices.ElementAtOrDefault(forks.Count - 1) % ways;
    }

    /// <summary>A variable may hold any value when a run first reads it, and then keeps it.</summary>
    sealed class Variables(StoryCheck check) : StoryVariables
    {
        const int MostValues = 6;

        readonly Dictionary<string, object> settled = [];
        readonly Dictionary<string, List<object>> values = [];

        public bool GuessedANumber => settled.Values.Any(value => value is int);

        public void Forget() => settled.Clear();

        public override object Read(string name) =>
            settled.TryGetValue(name, out var value) ? value : settled[name] = ValuesOf(name)[check.Fork(ValuesOf(name).Count)];

        protected override void Write(string name, object value)
        {
            settled[name] = value;
            if (ValuesOf(name) is { Count: < MostValues } known && !known.Contains(value)) known.Add(value);
        }

        // Only "ancient" has floors of its own, so one check serves all the other difficulties.
        static bool SharesFloors(string mode, string other) => (mode == Difficulty.Ancient) == (other == Difficulty.Ancient);

        List<object> ValuesOf(string name) => values.TryGetValue(name, out var known) ? known : values[name] = Declared[name] switch
        {
            VariableKind.Bool => [.. Flags],
            VariableKind.Int => [0, Math.Max(1, check.Tower.Things.Count(thing => thing.Counter == name))],
            _ when name == StoryKeys.Difficult => [.. check.Tower.Content.Modes.Where(mode => SharesFloors(mode, check.Tower.Mode))],
            _ => [""],
        };
    }
}
