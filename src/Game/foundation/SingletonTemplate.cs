namespace Youlei.Game;

/// <summary>A plain object of which the run has one, made on first use.</summary>
public abstract class SingletonTemplate<T> where T : class, new()
{
    public static T Instance => Run.Of<T>();
}

/// <summary>A component of which the run has one, made on first use on an object of its own that outlives scenes.</summary>
public abstract class MonoSingletonTemplate<T> : Component where T : Component, new()
{
    public static T Instance
    {
        get
        {
            if (Run.Peek<T>() is { IsAlive: true } live) return live;
            var home = new SceneObject(typeof(T).Name);
            home.KeepAcrossScenes();

            // It is registered before it wakes, so that waking may already ask for the instance.
            home.SetActive(false);
            var made = Run.Put(home.Add<T>());
            home.SetActive(true);
            return made;
        }
    }

    protected virtual void OnInstanceCreate() { }

    protected virtual void OnInstanceDestroy() { }

    protected override void Awake() => OnInstanceCreate();

    protected override void OnDestroy() => OnInstanceDestroy();
}
