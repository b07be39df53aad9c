/*
 * Rewrites a floor's file as the tree of nodes that a template consists of; no scene object is
 * made here. Expand recognises a floor by its path, parses the tower's catalogue and the
 * FloorPlan, and picks the subclass for that tower. Root then builds the wall layer and the
 * groups, asking the subclass for the grid, the groups and each entity's components. Nodes keep
 * their place in the floor's file, so that later faults can point to it.
 */
using System.Text.RegularExpressions;

namespace Youlei.Game;

/// <summary>Spells a floor's file out as a template: its path grid, its walls, and a group for each kind of entity.</summary>
public abstract partial class FloorTemplate(FloorPlan plan)
{
    protected const float IdleFrameSeconds = 0.4f;
    const float SwingFrameSeconds = 0.05f;

    protected FloorPlan Plan { get; } = plan;

    protected abstract IEnumerable<string> Groups { get; }

    /// <summary>Any file but a floor's comes back as it is.</summary>
    public static DataNode Expand(AssetPackage package, DataNode file)
    {
        if (FloorFile().Match(file.File) is not { Success: true } name) return file;
        var folder = name.Groups["folder"].Value;
        var catalogue = package.Parsed($"{AssetPackage.Root}{folder}/Catalogue.yaml", (text, from) => Catalogue.Parse(DataNode.Parse(text, from)));
        var plan = FloorPlan.Parse(file, int.Parse(name.Groups["number"].Value), catalogue);
        // The pattern admits two folders only, so whatever is not Prefabs is Prefabs_50.
        FloorTemplate tower = folder == "Prefabs" ? new FloorTemplate24(plan) : new FloorTemplate50(plan);
        return tower.Root();
    }

    protected abstract (string Key, object Value) Grid();

    /// <summary>An entity's components. Its fields go to whichever of them has one of that name.</summary>
    protected abstract IEnumerable<(string Key, object Value)> Components(EntityPlan entity);

    protected static (string, object) Bare(string component) => (component, Array.Empty<(string, object)>());

    protected static (string, object) With(string component, params (string, object)[] fields) => (component, fields);

    protected static string Sheet(EntityPlan entity) => $"Sprites/{entity.Sprite}.png";

    /// <summary>Frames that play by themselves, over and over.</summary>
    protected static (string, object) Idling(EntityPlan entity) =>
        With(nameof(SimpleFrameAnimation), ("sprites", Sheet(entity)), ("frameInterval", IdleFrameSeconds));

    /// <summary>Frames that wait until the entity opens or appears.</summary>
    protected static (string, object) Swinging(EntityPlan entity) =>
        With(nameof(SimpleFrameAnimation), ("sprites", Sheet(entity)), ("frameInterval", SwingFrameSeconds), ("loop", false), ("auto", false));

    /// <summary>
    /// Only for entities of kind Stairs, the one kind for which FloorPlan fills in a target.
    /// </summary>
    protected static IEnumerable<(string, object)> Stairs(string component, EntityPlan entity) =>
        [With(component, ("toFloorNum", entity.Stairs!.Floor), ("toGrid", new Vector2(entity.Stairs.Cell.X, entity.Stairs.Cell.Y))), Idling(entity)];

    /// <summary>The abilities whose fields the entity names.</summary>
    protected static IEnumerable<(string, object)> Abilities(EntityPlan entity, params (string Field, string Component)[] known) =>
        known.Where(ability => entity.Fields[ability.Field] != null).Select(ability => Bare(ability.Component));

    DataNode Root()
    {
        // Root builds the listed groups and no others, so an entity of another group would
        // silently be missing from the floor.
        if (Plan.Entities.FirstOrDefault(entity => !Groups.Contains(entity.Group)) is { } stray)
            throw stray.Source.Fault($"this tower has no {stray.Group}");
        // One letter per cell in the order of FloorPlan.Cells, 121 in all, beginning with the
        // bottom row.
        var walls = string.Concat(FloorPlan.Cells.Select(cell => WallLetter(Plan.WallAt(cell))));
        var art = With(nameof(FloorArt), [.. FloorArt.SheetsOf(Plan.Region), ("walls", walls), ("seed", Plan.Number), ("sortingOrder", -10)]);
        var wallLayer = Node(Plan.Source, ("name", Layers.Wall), Bare(nameof(TileMap)), art);
        return Node(Plan.Source, ("name", "Floor"), Grid(), ("children", Groups.Select(Group).Prepend(wallLayer)));
    }

    /// <summary>
    /// The torch is tested first because a torch wall has a terrian number too: #! would come out
    /// as 0, just like ##. A plain %% gives 1. One digit per wall keeps the string in step with the
    /// cells.
    /// </summary>
    static char WallLetter(WallPlan? wall) => wall == null ? FloorArt.Open : wall.Torch ? FloorArt.Torch : (char)('0' + wall.Terrian);

    /// <summary>
    /// A group with no entities is still written, with an empty list of children.
    /// </summary>
    DataNode Group(string name) =>
        Node(Plan.Source, ("name", name), ("children", Plan.Entities.Where(entity => entity.Group == name).Select(Entity)));

    DataNode Entity(EntityPlan entity)
    {
        var (tag, order) = entity.Kind switch
        {
            EntityKind.Monster => (Tags.Monster, -1),
            EntityKind.Npc => (Tags.NPC, -1),
            EntityKind.Door => (Tags.Door, -2),
            EntityKind.HiddenWall => (Tags.HiddenWall, -2),
            EntityKind.Item => (Tags.Item, -3),
            EntityKind.Stairs => ("", -4),
            _ => (Tags.Trigger, -4),
        };
        // An entity without a sprite gets a renderer all the same, since the story's fade commands
        // require one.
        var renderer = With(nameof(SpriteRenderer), ("sprite", entity.Sprite == null ? "none" : Sheet(entity)), ("sortingOrder", order));
        // The floor's own position is subtracted, which makes the place relative to the floor
        // object.
        var node = Node(entity.Source, [
            ("name", entity.Name), ("tag", tag), ("active", entity.Active), ("at", Utils.GridToXY(entity.Cell) - FloorLoader.FloorPosition),
            renderer, .. Components(entity)]);
        // The fields land beside the components, at the top level of the node, not inside any of
        // them.
        return node.Overlaid(entity.Fields);
    }

    /// <summary>
    /// The type of a value decides its form: an array of pairs becomes a nested node (an empty one
    /// for Bare), nodes become a list, a vector becomes a list of two numbers, and anything else,
    /// strings included, its text.
    /// </summary>
    static DataNode Node(DataNode place, params (string Key, object Value)[] entries) =>
        place.Map(entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value switch
        {
            (string, object)[] fields => Node(place, fields),
            IEnumerable<DataNode> items => place.List(items),
            Vector2 pair => place.List([place.Scalar(pair.X.ToString()), place.Scalar(pair.Y.ToString())]),
            var scalar => place.Scalar(scalar.ToString()!),
        })));

    /// <summary>
    /// A path with /Prefabs_50/Floors/Floor_12 gives the folder Prefabs_50 and the number 12; the
    /// number may be negative.
    /// </summary>
    [GeneratedRegex(@"/(?<folder>Prefabs(_50)?)/Floors/Floor_(?<number>-?\d+)")]
    private static partial Regex FloorFile();
}
