namespace Youlei.Game;

/// <summary>The listeners that one owner has on the bus, so that it can take them all off again.</summary>
public sealed class Subscriptions
{
    readonly List<(string Name, Delegate Listener)> listeners = [];

    public void Add(string eventType, Delegate listener)
    {
        EventManager.Instance.AddEventListener(eventType, listener);
        listeners.Add((eventType, listener));
    }

    public void Clear()
    {
        foreach (var (name, listener) in listeners) EventManager.Instance.RemoveEventListener(name, listener);
        listeners.Clear();
    }
}
