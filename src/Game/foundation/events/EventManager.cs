/*
 * Keeps one combined delegate per event name and calls its listeners synchronously, inside the
 * trigger call. Adding and removing both go through Matching, which holds a name to one delegate
 * type while it has listeners. The TriggerEvent overloads differ only in the delegate type and
 * error text that they hand to Trigger, which does the calling.
 */
namespace Youlei.Game;

/// <summary>The event bus. All listeners of one name take the same arguments; one that fails does not stop the others.</summary>
public sealed class EventManager : SingletonTemplate<EventManager>
{
    readonly Dictionary<string, Delegate?> mEventDic = [];

    public IReadOnlyDictionary<string, Delegate?> EventDic => mEventDic;

    /// <summary>
    /// Stays true after the last listener is removed, since the name then remains with a null
    /// value; only CleanUp drops names.
    /// </summary>
    public bool ContainsEvent(string eventType) => mEventDic.ContainsKey(eventType);

    public void CleanUp() => mEventDic.Clear();

    /// <param name="listener">An action of up to three arguments.</param>
    public void AddEventListener(string eventType, Delegate listener) =>
        mEventDic[eventType] = Delegate.Combine(Matching(eventType, listener, "try to add incorrect eventtype"), listener);

    public void RemoveEventListener(string eventType, Delegate listener)
    {
        // Null here means an unknown or emptied name, so removing twice does nothing.
        if (Matching(eventType, listener, "try to remove incorrect eventtype") is { } listeners)
            mEventDic[eventType] = Delegate.Remove(listeners, listener);
    }

    public void TriggerEvent(string eventType) => Trigger<Action>(eventType, listener => listener(), _ => "");

    public void TriggerEvent<T1>(string eventType, T1 params01) => Trigger<Action<T1>>(
        eventType, listener => listener(params01), needed => $" Needed type {needed}, given p1 type {typeof(T1)}.");

    public void TriggerEvent<T1, T2>(string eventType, T1 params01, T2 params02) => Trigger<Action<T1, T2>>(
        eventType, listener => listener(params01, params02), needed => $" Needed type{needed}, given p1 p2 type [{typeof(T1)}], [type{typeof(T2)}].");

    public void TriggerEvent<T1, T2, T3>(string eventType, T1 params01, T2 params02, T3 params03) => Trigger<Action<T1, T2, T3>>(
        eventType, listener => listener(params01, params02, params03),
        needed => $" Needed type{needed}, given p1 p2 p3 type [{typeof(T1)}], [type{typeof(T2)}], [{typeof(T3)}].", error => error.Message);

    void Trigger<TListener>(string eventType, Action<TListener> call, Func<Type, string> mismatch, Func<Exception, string>? describe = null)
        where TListener : Delegate
    {
        if (mEventDic.GetValueOrDefault(eventType) is not { } entry) return;
        // This test allows contravariance, unlike the exact one in Matching: an Action<object>
        // listener can be triggered with a string, but not with an int.
        if (entry is not TListener listeners)
            throw new InvalidOperationException($"triggerEvnet {eventType} error : types of parameters are not match.{mismatch(entry.GetType())}");
        // Delegates are immutable, so a listener that adds or removes others changes the next
        // trigger, not this run.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                call(listener);
            }
            catch (Exception error)
            {
                Log.Fault(error, describe?.Invoke(error));
            }
        }
    }

    Delegate? Matching(string eventType, Delegate listener, string complaint)
    {
        var entry = mEventDic.GetValueOrDefault(eventType);
        // An emptied name has no type to match, so its next listener may take different arguments.
        return entry == null || entry.GetType() == listener.GetType()
            ? entry
            : throw new InvalidOperationException(
                $"{complaint} {eventType}. needed listener type is {entry.GetType()}, given listener type is {listener.GetType()}.");
    }
}
