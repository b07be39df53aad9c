/*
 * Finds by reflection which recurring hooks a component class overrides, and remembers the answer
 * for each class, so that the scene lists a component only under those.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Youlei.Engine;

/// <summary>The recurring hooks. A component is only visited for those that its class overrides.</summary>
[Flags]
enum Hooks { None = 0, FixedUpdate = 1, Update = 2, LateUpdate = 4, IsBusy = 8 }

static class HookTable
{
    public static readonly Hooks[] Each = [Hooks.FixedUpdate, Hooks.Update, Hooks.LateUpdate, Hooks.IsBusy];

    static readonly ConcurrentDictionary<Type, Hooks> Known = new();

    /// <summary>
    /// The enum names double as member names, so the two must match. A member still declared by
    /// Component itself was not overridden and does not count.
    /// </summary>
    public static Hooks Of(Type component) => Known.GetOrAdd(component, static type => Each
        .Where(hook => type.GetMember(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic)
            .Any(member => member.DeclaringType != typeof(Component)))
        .Aggregate(Hooks.None, (all, hook) => all | hook));
}
