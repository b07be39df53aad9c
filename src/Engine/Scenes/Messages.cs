using System.Collections.Concurrent;
using System.Reflection;

namespace Youlei.Engine;

/// <summary>Calls by method name.</summary>
static class Messages
{
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Known = new();

    public static MethodInfo? Find(Type type, string name, int arguments) => Known.GetOrAdd((type, name, arguments), static key =>
    {
        for (var owner = key.Item1; owner != null; owner = owner.BaseType)
            if (Array.Find(owner.GetMethods(Own), method => method.Name == key.Item2 && method.GetParameters().Length == key.Item3) is { } found)
                return found;
        return null;
    });

    public static void Call(MethodInfo method, object target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
