using System.Reflection;

namespace Youlei.Engine;

/// <summary>The components that templates may name.</summary>
public sealed class ComponentTypes(IEnumerable<Assembly> assemblies)
{
    readonly Assembly[] assemblies = [typeof(Component).Assembly, .. assemblies];

    // Asking for one name loads one class; listing an assembly's classes would load them all at every launch.
    public Type? Find(string name) => assemblies
        .Select(assembly => assembly.GetType(assembly.GetName().Name + "." + name))
        .FirstOrDefault(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(Component)));
}
