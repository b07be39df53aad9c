/*
 * Turns a template node into one with nothing left to look up. The constructor reads the styles
 * below the styles folder once, and Resolve then stacks the nodes that a node names, with the
 * node's own keys on top. Each source is resolved in the same way before it is stacked. Children
 * keep their own references, because TemplateNode resolves each child when it builds it.
 */
namespace Youlei.Engine;

/// <summary>Resolves what a template node takes from elsewhere: its <c>style</c>, and the file it says to <c>use</c>.</summary>
sealed class StyleSheet
{
    const string Folder = AssetPackage.Root + "Styles/";
    const int DeepestNesting = 16;

    readonly AssetPackage? package;
    readonly Dictionary<string, DataNode> styles = [];

    /// <summary>
    /// Without a package there are no styles, so naming one faults. With one, a name must be unique
    /// across the style files.
    /// </summary>
    public StyleSheet(AssetPackage? package)
    {
        this.package = package;
        foreach (var location in package?.Below(Folder) ?? [])
            foreach (var (name, style) in package!.Load<DataNode>(location)!.Entries)
                if (!styles.TryAdd(name, style)) throw style.Fault($"the style '{name}' is also in {styles[name].File}");
    }

    public DataNode Resolve(DataNode node, int depth = 0)
    {
        // Ends circular references: depths 0 to 16 pass and 17 faults.
        if (depth > DeepestNesting) throw node.Fault("styles or files include each other");
        var own = node["style"] == null && node["use"] == null && node["label"] == null && node["icon"] == null ? node : Unabbreviated(node);
        // Later layers win: "style: [a, b]" with "use: f" stacks a, b, f and then the node itself.
        return Sources(node).Select(source => Resolve(source, depth + 1)).Append(own).Aggregate(Merge);
    }

    IEnumerable<DataNode> Sources(DataNode node)
    {
        if (node["style"] is { } named)
            foreach (var name in named.IsList ? named.Items : [named])
                yield return styles.GetValueOrDefault(name.Text) ?? throw name.Fault($"there is no style '{name.Text}'");
        if (node["use"] is { } file)
            yield return package?.Load<DataNode>(AssetPackage.Root + file.Text + AssetPackage.TemplateSuffix)
                ?? throw file.Fault($"there is no template '{file.Text}'");
    }

    /// <summary>Spells out <c>label</c> as the text of the child "Text" and <c>icon</c> as the sprite of the child "Icon".</summary>
    static DataNode Unabbreviated(DataNode node)
    {
        var plain = node.Map(node.Entries.Where(entry => entry.Key is not ("style" or "use" or "label" or "icon")));
        // "label: Hi" becomes a child named "Text" with "text: Hi", laid over any child of that
        // name the node already has.
        foreach (var (key, child, field) in new[] { ("label", "Text", "text"), ("icon", "Icon", "sprite") })
            if (node[key] is { } value)
                plain = Merge(plain, value.Map([new("children", value.List([value.Map([new("name", value.Scalar(child)), new(field, value)])]))]));
        return plain;
    }

    /// <summary>Lays one node over another. Children of the same name are merged and the others follow.</summary>
    static DataNode Merge(DataNode under, DataNode over)
    {
        var merged = under.Overlaid(over);
        if (under["children"] is not { } first || over["children"] is not { } second) return merged;
        var children = first.Items.ToList();
        foreach (var child in second.Items)
        {
            // Searches the growing list, so two children of one name in the upper node also merge
            // into one.
            var same = children.FindIndex(other => other["name"]?.Text == child.Required("name").Text);
            if (same < 0) children.Add(child);
            else children[same] = Merge(children[same], child);
        }
        return merged.Overlaid(over.Map([new("children", second.List(children))]));
    }
}
