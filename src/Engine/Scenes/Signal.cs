namespace Youlei.Engine;

/// <summary>A list of handlers that a template can add to by name, as in <c>onClick: OpenShop(2)</c>.</summary>
public sealed class Signal
{
    Action? handlers;

    public void Add(Action handler) => handlers += handler;

    public void Clear() => handlers = null;

    public void Invoke() => handlers?.Invoke();
}
