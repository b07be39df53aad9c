/*
 * Builds one tower for one mode: the constructor parses each floor file, gathers the things of all
 * floors, links them, loads the story and numbers its variables. Game states can then hold
 * variables by slot and texts by id instead of by string. After construction only the two text
 * tables grow, through TextId.
 */
using System.Collections.Concurrent;

namespace Youlei.Dev;

/// <summary>What never changes during a game: one tower's floors and story in one difficulty. Threads may share it.</summary>
sealed class Tower
{
    readonly Dictionary<int, FloorModel> byNumber;
    readonly Dictionary<string, int> slots;
    readonly ConcurrentDictionary<string, int> textIds = new() { [""] = 0 };
    readonly ConcurrentDictionary<int, string> texts = new() { [0] = "" };

    public Tower(TowerContent content, string mode)
    {
        (Content, Mode, Is50) = (content, mode, content.Number == 50);
        (IsEasy, EarnsAwards) = (mode == Difficulty.Easy, mode is Difficulty.Classic or Difficulty.Ancient);
        var catalogue = content.ReadCatalogue();
        List<FloorModel> floors = [];
        // The last two arguments are the floor's index in Floors and the number of things on the
        // floors before it. With floors of 5 and 7 things, the third floor gets 2 and 12.
        foreach (var (number, file) in content.FloorFiles(mode))
            floors.Add(new(FloorPlan.Parse(content.Read(file), number, catalogue), this, floors.Count, floors.Sum(floor => floor.Things.Length)));
        Floors = [.. floors];
        byNumber = floors.ToDictionary(floor => floor.Number);
        Things = [.. floors.SelectMany(floor => floor.Things)];
        ByName = Things.ToLookup(thing => thing.Name);
        // Linking waits until Floors, byNumber, Things and ByName are filled, but runs before
        // Story and the slots exist.
        foreach (var thing in Things) thing.Link();
        StoryFiles = content.StoryFiles();
        Story = new Story(StoryFiles);
        slots = Story.Variables.Declared.Keys.Index().ToDictionary(variable => variable.Item, variable => variable.Index);
        (NoHurtSlot, ShopCountSlot) = (Slot(StoryKeys.NoHurtMonster), Slot(StoryKeys50.Purchases));
        // Slot reads the slots, so this must come after they are numbered. A counter that the
        // story does not declare becomes -1.
        AltarSlots = [.. Shops.AltarCounters.Select(Slot)];
    }

    public TowerContent Content { get; }
    public string Mode { get; }
    public bool Is50 { get; }
    public bool IsEasy { get; }
    public bool EarnsAwards { get; }
    public FloorModel[] Floors { get; }
    public Thing[] Things { get; }
    public ILookup<string, Thing> ByName { get; }
    public (string File, string Source)[] StoryFiles { get; }

    /// <summary>For looking up names only; each thread runs blocks in a copy of its own.</summary>
    public Story Story { get; }

    public int VariableCount => slots.Count;
    public int NoHurtSlot { get; }
    public int ShopCountSlot { get; }
    public int[] AltarSlots { get; }
    public int FirstFloor => Is50 ? Floors50.First : Floors24.Gate;
    public int LastFloor => Is50 ? Floors50.Top : Floors24.Basement;

    /// <summary>
    /// Takes the floor's own number, not its index in Floors, and gives null when the tower has no
    /// such floor.
    /// </summary>
    public FloorModel? Floor(int number) => byNumber.GetValueOrDefault(number);

    /// <summary>A variable's place in a game's state, or -1 when it is not declared.</summary>
    public int Slot(string variable) => slots.GetValueOrDefault(variable, -1);

    /// <summary>States keep texts as numbers.</summary>
    public int TextId(string text)
    {
        if (textIds.TryGetValue(text, out var id)) return id;
        lock (texts)
        {
            // Another thread may have added the text since the check outside the lock, so it is
            // looked up again. A new text gets the next free number: 1 for the first, as "" holds
            // 0.
            id = textIds.GetValueOrDefault(text, texts.Count);
            // The text is stored before its id is published, so a thread that finds the id without
            // the lock can already read the text.
            texts[id] = text;
            return textIds[text] = id;
        }
    }

    public string Text(int id) => texts[id];

    public bool CanFlyTo(int floor) =>
        Is50 ? floor is >= Floors50.First and < Floors50.Top and not Floors50.OtherSpace : Floors24.AllowsFlights(floor);

    public bool CanFlyFrom(int floor) => Is50 ? floor >= Floors50.Basement : Floors24.AllowsFlights(floor);
}
