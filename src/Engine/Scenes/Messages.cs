/*
 * Finds methods by name and argument count, and calls them through reflection. Find remembers its
 * answers, misses included.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Youlei.Engine;

/// <summary>Calls by method name.</summary>
static class Messages
{
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Known = new();

    /// <summary>
    /// Each class is searched by itself, from the given type up to its bases, so the most derived
    /// match wins and a base class's private methods are found too.
    /// </summary>
    public static MethodInfo? Find(Type type, string name, int arguments) => Known.GetOrAdd((type, name, arguments), static key =>
    {
        var (declaring, wanted, count) = key;
        for (var owner = declaring; owner != null; owner = owner.BaseType)
            if (Array.Find(owner.GetMethods(Own), method => method.Name == wanted && method.GetParameters().Length == count) is { } found)
                return found;
        return null;
    });

    /// <summary>
    /// An exception reaches the caller as it was thrown, not wrapped in a
    /// TargetInvocationException.
    /// </summary>
    public static void Call(MethodInfo method, object target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
