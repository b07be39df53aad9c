/*
 * Turns a floor's data into a checked plan: a grid of walls and a list of entities whose fields
 * are already merged with the catalogue's. Parse checks the keys and the region, then ReadMap
 * hands each token of the map to Place, which either sets a wall or goes on to Add, where entities
 * are named and listed. A fault is thrown from the node to blame, so a plan that Parse returns has
 * passed all these checks. FloorTemplate then reads it.
 */
namespace Youlei.Game;

/// <summary>A floor as its file describes it (docs/content.md): walls and entities, with no behaviour.</summary>
public sealed class FloorPlan
{
    public const int Size = 11;

    static readonly IReadOnlyList<string> Regions = ["cellar", "hall", "library", "forge", "spire"];
    static readonly IReadOnlyList<string> FileKeys = ["region", "music", "map", "up", "down", "named"];

    readonly WallPlan?[,] walls = new WallPlan?[Size, Size];
    readonly List<EntityPlan> entities = [];
    readonly Catalogue catalogue;

    FloorPlan(DataNode source, int number, Catalogue catalogue)
    {
        (Source, Number, this.catalogue) = (source, number, catalogue);
        Region = source.Required("region").Text;
        Music = source["music"]?.Text;
    }

    public DataNode Source { get; }
    public int Number { get; }
    public string Region { get; }
    public string? Music { get; }

    /// <summary>In reading order: the top row first, and within a cell the order of its list.</summary>
    public IReadOnlyList<EntityPlan> Entities => entities;

    /// <summary>
    /// Bottom row first, with the column running fastest: index 12 is column 1 of row 1. This is
    /// the reverse of the map text, whose first row is the top one.
    /// </summary>
    public static IEnumerable<Cell> Cells => Enumerable.Range(0, Size * Size).Select(index => new Cell(index % Size, index / Size));

    public static bool Contains(Cell cell) => cell is { X: >= 0 and < Size, Y: >= 0 and < Size };

    /// <summary>The wall on a cell; null on open floor and outside the map.</summary>
    public WallPlan? WallAt(Cell cell) => Contains(cell) ? walls[cell.X, cell.Y] : null;

    public static FloorPlan Parse(DataNode file, int floorNum, Catalogue catalogue)
    {
        foreach (var (key, value) in file.Entries)
            if (!FileKeys.Contains(key)) throw value.Fault($"a floor has no '{key}'");
        var plan = new FloorPlan(file, floorNum, catalogue);
        // Must come before ReadMap, which builds the sprite names of hidden walls from the region.
        if (!Regions.Contains(plan.Region)) throw file.Required("region").Fault($"unknown region '{plan.Region}'");
        plan.ReadMap(file.Required("map"));
        return plan;
    }

    void ReadMap(DataNode map)
    {
        // Without TrimEnd a closing line break would count as a twelfth row. Dropping empty
        // entries lets columns be parted by more than one space.
        var rows = map.Text.TrimEnd().Split('\n').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        if (rows.Count != Size) throw map.Fault($"the map has {rows.Count} rows, not {Size}");
        for (var row = 0; row < Size; row++)
        {
            var line = map.AtLine(map.Line + 1 + row);
            if (rows[row].Length != Size) throw line.Fault($"the row has {rows[row].Length} tokens, not {Size}");
            // Text runs downwards but Y grows upwards, so row 0 lands on Y 10 and row 10 on Y 0.
            for (var x = 0; x < Size; x++) Place(rows[row][x], new(x, Size - 1 - row), line);
        }
        // A named entry that the map never uses would otherwise vanish without a word, for
        // instance after a slip in its token.
        foreach (var (token, entry) in Source["named"]?.Entries ?? [])
            if (!rows.Exists(row => row.Contains(token))) throw entry.Fault($"'{token}' is not on the map");
    }

    /// <summary>
    /// The order of the tests is the order of precedence: a floor's own named entry hides a wall or
    /// catalogue entry of the same token. A named list puts several entities on one cell.
    /// </summary>
    void Place(string token, Cell cell, DataNode line)
    {
        if (Source["named"]?[token] is { } named)
            foreach (var entry in named.IsList ? named.Items : [named]) PlaceNamed(token, cell, entry);
        else if (token is "/\\" or "\\/")
            PlaceFlightStairs(token == "/\\", cell);
        else if (WallPlan.Of(token) is { } wall)
            walls[cell.X, cell.Y] = wall;
        else if (catalogue[token] is { } listed)
            AddListed(listed, cell, line.Map([]));
        else if (token != "..")
            throw line.Fault($"unknown token '{token}' at {cell}");
    }

    void PlaceFlightStairs(bool up, Cell cell)
    {
        var way = up ? "up" : "down";
        var target = Source.Required(way);
        // The usual name lies underneath, so that a name given under up or down replaces it.
        // Either way a second flight in the same direction would repeat the name, which Add
        // refuses.
        var name = target.Map([new("name", target.Scalar(up ? EntityPlan.StairsUp : EntityPlan.StairsDown))]);
        Add(EntityKind.Stairs, way, cell, $"Stairs/{way}", name.Overlaid(target), target);
    }

    void PlaceNamed(string token, Cell cell, DataNode entry)
    {
        if (entry.Entries.Count == 0) throw entry.Fault("the entry is empty");
        // The first key decides the kind, so it has to be written first; whatever follows it
        // becomes the entity's fields.
        var (key, value) = entry.Entries[0];
        var rest = entry.Map(entry.Entries.Skip(1));
        switch (key, value.Text)
        {
            case ("monster", _): AddListed(Listed(value, EntityKind.Monster), cell, rest); break;
            case ("item", _): AddListed(Listed(value, EntityKind.Item), cell, rest); break;
            case ("door", _): AddListed(Listed(value, EntityKind.Door), cell, rest); break;
            case ("npc", var sprite): Add(EntityKind.Npc, token, cell, $"Characters/{sprite}", rest, entry); break;
            case ("trigger", "step"): Add(EntityKind.StepTrigger, token, cell, null, rest, entry); break;
            case ("trigger", "bump"): Add(EntityKind.BumpTrigger, token, cell, SpriteIn("Characters", rest), rest, entry); break;
            case ("hiddenWall", "true"): Add(EntityKind.HiddenWall, token, cell, $"Doors/wall_{Region}", rest, entry); break;
            case ("stairs", "up" or "down" or "portal"): Add(EntityKind.Stairs, token, cell, $"Stairs/{value.Text}", rest, entry); break;
            case ("wall", var wall): walls[cell.X, cell.Y] = WallPlan.Of(wall) ?? throw value.Fault($"'{wall}' is not a wall"); break;
            default: throw entry.Fault($"'{key}: {value.Text}' is no kind of entity");
        }
    }

    CatalogueEntry Listed(DataNode token, EntityKind kind) => catalogue[token.Text] is { } entry && entry.Kind == kind
        ? entry
        : throw token.Fault($"the catalogue has no {kind.ToString().ToLowerInvariant()} '{token.Text}'");

    void AddListed(CatalogueEntry listed, Cell cell, DataNode own)
    {
        // The floor's fields go on top of the catalogue's, and faults are blamed on the floor's
        // entry, not on the catalogue.
        var fields = listed.Fields.Overlaid(own);
        Add(listed.Kind, listed.Token, cell, SpriteIn($"{listed.Kind}s", fields), fields, own);
    }

    static string? SpriteIn(string folder, DataNode fields) => fields["sprite"] is { } sprite ? $"{folder}/{sprite.Text}" : null;

    void Add(EntityKind kind, string token, Cell cell, string? sprite, DataNode fields, DataNode source)
    {
        // The story finds entities by name, so names are unique across the whole floor, whatever
        // the group. On floor 3 an unnamed token k1 at column 4, row 5 becomes Floor3_k1_4_5; two
        // of it on one cell need names of their own.
        var name = fields["name"]?.Text ?? $"Floor{Number}_{token}_{cell.X}_{cell.Y}";
        if (entities.Exists(other => other.Name == name)) throw source.Fault($"two entities are named '{name}'");
        var stairs = kind == EntityKind.Stairs ? Target(fields) : null;
        // What the plan holds in members of its own is left out, since FloorTemplate lays the
        // remaining fields over the entity's node. The keys floor, cell and oneWay are dropped for
        // stairs alone.
        var remaining = fields.Entries.Where(field => field.Key is not ("name" or "active" or "sprite"))
            .Where(field => stairs == null || field.Key is not ("floor" or "cell" or "oneWay"));
        entities.Add(new(kind, token, name, cell, fields["active"]?.Bool ?? true, sprite, source.Map(remaining), stairs, source));
    }

    static StairsTarget Target(DataNode fields)
    {
        var at = fields.Required("cell");
        // A list of the wrong length becomes Cell.None, so that one test and one message serve for
        // it and for a cell off the map.
        var cell = at.Items.Count == 2 ? new Cell(at.Items[0].Int, at.Items[1].Int) : Cell.None;
        if (!Contains(cell)) throw at.Fault("expected a cell [column, row] of the map");
        return new(fields.Required("floor").Int, cell, fields["oneWay"]?.Bool ?? false);
    }
}
