namespace Youlei.Game;

/// <summary>A component of which a scene has one. From its waking it is found by its class or any of its base classes.</summary>
public abstract class SceneManager : Component
{
    /// <summary>The running scene's manager of a kind, or null when it has none.</summary>
    public static T? Find<T>() where T : SceneManager =>
        Run.Of<Registry>().GetValueOrDefault(typeof(T)) is { IsAlive: true } manager ? (T)manager : null;

    public static T Of<T>() where T : SceneManager => Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    protected override void Awake()
    {
        for (var type = GetType(); type != typeof(SceneManager); type = type.BaseType!) Run.Of<Registry>()[type] = this;
    }

    sealed class Registry : Dictionary<Type, SceneManager>;
}
