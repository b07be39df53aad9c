namespace Youlei.Engine;

/// <summary>
/// Values that last for one run of the application. They take the place of static fields, so that a new application
/// starts afresh and several can run side by side.
/// </summary>
public sealed class Run
{
    static int slotCount;

    object?[] values = new object?[64];

    /// <summary>The current application's one <typeparamref name="T"/>, made on first use.</summary>
    public static T Of<T>() where T : class, new() => Peek<T>() ?? Put(new T());

    public static T? Peek<T>() where T : class
    {
        var values = Application.Current.Run.values;
        var index = Slot<T>.Index;
        return index < values.Length ? (T?)values[index] : null;
    }

    public static T Put<T>(T value) where T : class
    {
        var run = Application.Current.Run;
        var index = Slot<T>.Index;
        if (index >= run.values.Length) Array.Resize(ref run.values, index * 2);
        run.values[index] = value;
        return value;
    }

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}
