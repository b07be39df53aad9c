namespace Youlei.Engine;

/// <summary>A tree of objects described in a file. Every field, handler and asset is checked when it is read.</summary>
public sealed class Template
{
    readonly TemplateNode root;

    /// <param name="package">Null for a template that must work without the package.</param>
    public Template(DataNode file, ComponentTypes types, AssetPackage? package)
    {
        root = new TemplateNode(file, null, types, package?.Styles ?? new StyleSheet(null));
        root.Bind(new FieldReader(package));
    }

    /// <summary>Makes the objects and wakes the active ones; they start before their first update.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, Vector2? position = null) => root.Instantiate(parent, position, root.Active);
}
