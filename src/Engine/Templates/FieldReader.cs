/*
 * Turns the text a template gives for a member into a delegate that fills that member on a
 * component. Setter adds a handler to a Signal and assigns anything else; Value sorts the rest
 * into references, lists and constants. Paths, assets and methods are checked against the template
 * nodes while the delegate is made, so mistakes surface before it runs. References and handlers
 * are then walked afresh from each component's own object, which relies on scene objects having
 * the children and component order of their nodes.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Youlei.Engine;

/// <summary>Turns what a template writes for a field into its value: a number, an asset, another object or a handler.</summary>
sealed partial class FieldReader(AssetPackage? package)
{
    /// <summary>
    /// The member must be a field or a property; one of the two casts gives null, and the code
    /// below branches on that.
    /// </summary>
    public Action<Component> Setter(TemplateNode node, MemberInfo member, DataNode written)
    {
        var (field, property) = (member as FieldInfo, member as PropertyInfo);
        var type = field?.FieldType ?? property!.PropertyType;
        if (type == typeof(Signal))
        {
            var handler = Handler(node, written);
            // The Signal already in the component is added to, not replaced, so it must exist by
            // now, and a property without a setter will do. That is why this case precedes the
            // CanWrite check.
            return component => ((Signal)(field?.GetValue(component) ?? property!.GetValue(component))!).Add(handler(component.Object));
        }
        if (property is { CanWrite: false }) throw written.Fault($"'{member.Name}' cannot be set");
        var value = Value(node, type, written);
        return field != null
            ? component => field.SetValue(component, value(component.Object))
            : component => property!.SetValue(component, value(component.Object));
    }

    Func<SceneObject, object?> Value(TemplateNode node, Type type, DataNode written)
    {
        if (type == typeof(SceneObject) || type.IsSubclassOf(typeof(Component))) return Reference(node, type, written);
        // An array type written as plain text, such as a sheet's path for Sprite[], falls through
        // to Constant.
        if (written.IsList && (type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            // GetElementType is null for a List<>, whose element type is its generic argument.
            var element = type.GetElementType() ?? type.GenericTypeArguments[0];
            var items = written.Items.Select(item => Value(node, element, item)).ToArray();
            // Builds a new list on each run, so components made from one template do not share it,
            // and its items may be references that differ by object.
            return from =>
            {
                var list = type.IsArray ? Array.CreateInstance(element, items.Length) : (IList)Activator.CreateInstance(type)!;
                for (var i = 0; i < items.Length; i++)
                    if (type.IsArray) list[i] = items[i](from);
                    else list.Add(items[i](from));
                return list;
            };
        }
        // Converted once, so every component that this setter fills gets the same object.
        var constant = Constant(type, written);
        return _ => constant;
    }

    object? Constant(Type type, DataNode written)
    {
        if (type == typeof(string)) return written.Text;
        if (type == typeof(int)) return written.Int;
        if (type == typeof(float)) return written.Float;
        if (type == typeof(bool)) return written.Bool;
        if (type == typeof(Vector2)) return written.Pair;
        // The casts drop fractions: 2.9 becomes 2.
        if (type == typeof(Cell)) return new Cell((int)written.Pair.X, (int)written.Pair.Y);
        if (type == typeof(Color)) return Color.Parse(written.Text) ?? throw written.Fault($"'{written.Text}' is not a colour");
        if (type.IsEnum)
            return Enum.TryParse(type, written.Text, true, out var named) ? named : throw written.Fault($"'{written.Text}' is no {type.Name}");
        // Tested after strings and enums, which keep "none" as their own text, and before the
        // assets, which would look it up as a path.
        if (written is { IsScalar: true, Text: "none" }) return type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0) : null;
        if (type == typeof(Sprite)) return Frame(written);
        if (type == typeof(Sprite[])) return Asset<SpriteSheet>(written, written.Text).Frames;
        if (type == typeof(AudioClip)) return Asset<AudioClip>(written, written.Text);
        if (type == typeof(Material)) return Asset<Material>(written, written.Text);
        throw written.Fault($"this is no {type.Name}");
    }

    /// <summary><c>Sprites/item3.png#2</c> is the third frame of that sheet.</summary>
    Sprite Frame(DataNode written)
    {
        // Without a '#' the index is 0. An index outside the sheet gives null and ends in the
        // fault below.
        var parts = written.Text.Split('#');
        return Asset<SpriteSheet>(written, parts[0]).Frames.ElementAtOrDefault(parts.Length > 1 ? written.Scalar(parts[1]).Int : 0)
            ?? throw written.Fault($"{parts[0]} has no such frame");
    }

    /// <summary>
    /// Without a package, any asset name is a fault.
    /// </summary>
    T Asset<T>(DataNode written, string path) where T : class =>
        package?.Load<T>(AssetPackage.Root + path) ?? throw written.Fault($"there is no {typeof(T).Name} at '{path}'");

    static Func<SceneObject, object?> Reference(TemplateNode node, Type type, DataNode written)
    {
        var (target, walk) = Route(node, written.Text, written);
        if (type == typeof(SceneObject)) return walk;
        // The first component of the type or a subclass wins. Its index in the template node is
        // reused on the scene object.
        var index = Array.FindIndex(target.Components, type.IsAssignableFrom);
        return index >= 0 ? from => walk(from).Components[index] : throw written.Fault($"'{written.Text}' has no {type.Name}");
    }

    /// <summary>Follows a path of child names, in which "." is the object itself and ".." its parent.</summary>
    static (TemplateNode Target, Func<SceneObject, SceneObject> Walk) Route(TemplateNode node, string path, DataNode written)
    {
        var steps = path.Split('/').Where(step => step != ".").ToArray();
        // Walking the nodes first proves that each step exists, so the walk over scene objects
        // below needs no checks of its own. A ".." above the root has no parent and is a fault.
        foreach (var step in steps)
            node = (step == ".." ? node.Parent : Array.Find(node.Children, child => child.Name == step))
                ?? throw written.Fault($"there is no object at '{path}'");
        return (node, from => steps.Aggregate(from, (at, step) => step == ".." ? at.Parent! : at.Child(step)));
    }

    /// <summary><c>Close</c>, <c>OpenShop(2)</c> or <c>../Menu:Close</c>: the nearest component, upwards, with such a public method.</summary>
    Func<SceneObject, Action> Handler(TemplateNode node, DataNode written)
    {
        var call = CallSyntax().Match(written.Text);
        if (!call.Success) throw written.Fault($"'{written.Text}' is not a handler");
        // "OpenShop(2)" gives one argument and "Close" or "Close()" none. A comma always
        // separates, even inside quotes.
        var arguments = call.Groups["arguments"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Each round goes one parent up by lengthening the path: "." becomes "./..", and "../Menu"
        // becomes "../Menu/..".
        for (var path = call.Groups["path"].Success ? call.Groups["path"].Value : "."; ; path += "/..")
        {
            var (owner, walk) = Route(node, path, written);
            foreach (var (index, type) in owner.Components.Index())
            {
                // A method that is missing, not public or of another argument count does not stop
                // the search; the next component or parent is tried.
                if (Messages.Find(type, call.Groups["method"].Value, arguments.Length) is not { IsPublic: true } method) continue;
                // Arguments are converted once, here, and the same values are passed at each call.
                var values = method.GetParameters()
                    .Zip(arguments, (parameter, text) => Constant(parameter.ParameterType, written.Scalar(text))).ToArray();
                return from =>
                {
                    // Found now, so that the control still reaches its handler after either has been moved.
                    var target = walk(from).Components[index];
                    return () => Messages.Call(method, target, values);
                };
            }
            // Stops at the root; another round would make Route fail with a message about the
            // lengthened path.
            if (owner.Parent == null) throw written.Fault($"no component handles '{written.Text}'");
        }
    }

    /// <summary>
    /// "../Menu:Close" splits at the colon into path and method. The arguments run to the last
    /// parenthesis, which must end the text.
    /// </summary>
    [GeneratedRegex(@"^((?<path>[^:()]+):)?(?<method>\w+)(\((?<arguments>.*)\))?$")]
    private static partial Regex CallSyntax();
}
