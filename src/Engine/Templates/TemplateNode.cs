using System.Reflection;

namespace Youlei.Engine;

/// <summary>
/// One object of a template. A capitalised key adds the component of that name; any other key that is not the object's
/// own sets the field of that name on the first component that has one.
/// </summary>
sealed class TemplateNode
{
    static readonly string[] OwnKeys = ["name", "tag", "active", "at", "anchor", "size", "fill", "scale", "children"];

    readonly DataNode data;
    readonly string tag;
    readonly Vector2 at, anchor, size, scale;
    readonly Vector2? fill;
    readonly List<(int Component, Action<Component> Set)> setters = [];

    public TemplateNode(DataNode written, TemplateNode? parent, ComponentTypes types, StyleSheet styles)
    {
        data = styles.Resolve(written);
        Parent = parent;
        Name = data.Required("name").Text;
        Active = data["active"]?.Bool ?? true;
        tag = data["tag"]?.Text ?? "";
        at = data["at"]?.Pair ?? default;
        anchor = data["anchor"]?.Pair ?? default;
        size = data["size"]?.Pair ?? default;
        fill = data["fill"] is { IsList: true } margin ? margin.Pair : null;
        scale = new Vector2(data["scale"]?.Float ?? 1);
        Components = [.. data.Entries.Where(NamesComponent)
            .Select(entry => types.Find(entry.Key) ?? throw entry.Value.Fault($"there is no component '{entry.Key}'"))];
        Children = [.. (data["children"]?.Items ?? []).Select(child => new TemplateNode(child, this, types, styles))];
    }

    public string Name { get; }
    public bool Active { get; }
    public TemplateNode? Parent { get; }
    public Type[] Components { get; }
    public TemplateNode[] Children { get; }

    /// <summary>Resolves the fields of the whole subtree, which may refer to any node of the template.</summary>
    public void Bind(FieldReader reader)
    {
        // A field named on the object itself comes after, and so wins over, the same field inside its component.
        var fields = new Dictionary<(int Component, string Name), DataNode>();
        for (var i = 0; i < Components.Length; i++)
            foreach (var (name, value) in data[Components[i].Name]!.Entries) fields[(i, name)] = value;
        foreach (var (name, value) in data.Entries.Where(entry => !NamesComponent(entry) && !OwnKeys.Contains(entry.Key)))
        {
            var owner = Array.FindIndex(Components, type => Member(type, name) != null);
            fields[(owner >= 0 ? owner : throw value.Fault($"nothing on '{Name}' has a field '{name}'"), name)] = value;
        }
        foreach (var ((index, name), value) in fields)
        {
            var member = Member(Components[index], name) ?? throw value.Fault($"{Components[index].Name} has no field '{name}'");
            setters.Add((index, reader.Setter(this, member, value)));
        }
        foreach (var child in Children) child.Bind(reader);
    }

    public SceneObject Instantiate(SceneObject? parent, Vector2? position, bool active)
    {
        List<SceneObject> made = [];
        var root = Make(parent, active, made);
        if (position is { } place) root.Position = place;
        foreach (var each in made)
            foreach (var (component, set) in each.Origin!.setters) set(each.Components[component]);
        root.RefreshComponents();
        return root;
    }

    SceneObject Make(SceneObject? parent, bool active, List<SceneObject> made)
    {
        var node = new SceneObject(Name, parent)
        {
            Origin = this,
            Tag = tag,
            LocalPosition = at,
            Anchor = anchor,
            Size = size,
            Fill = fill,
            LocalScale = scale,
        };
        node.SetActiveQuietly(active);
        foreach (var type in Components) node.Attach((Component)Activator.CreateInstance(type)!);
        made.Add(node);
        foreach (var child in Children) child.Make(node, child.Active, made);
        return node;
    }

    // Fields may be capitalised too (HP, DoorId), but no field's value is a map.
    static bool NamesComponent(KeyValuePair<string, DataNode> entry) => char.IsUpper(entry.Key[0]) && entry.Value.IsMap;

    static MemberInfo? Member(Type type, string name) =>
        type.GetMember(name, MemberTypes.Field | MemberTypes.Property, BindingFlags.Instance | BindingFlags.Public).FirstOrDefault();
}
