using System.Collections;

namespace Youlei.Engine;

/// <summary>
/// Behaviour attached to a scene object. It wakes when its object is first active, starts before its first update, and
/// is updated in the order in which components were enabled. Templates set its public fields and properties by name.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public SceneObject Object { get; internal set; } = null!;
    public Application App => Object.App;
    public bool IsAlive => Object.IsAlive;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (HasWoken) App.Scene.Refresh(this);
        }
    }

    /// <summary>True while the component is in the middle of something that ends without the player.</summary>
    protected internal virtual bool IsBusy => false;

    internal bool HasWoken { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsLive { get; set; }

    /// <summary>The scene's lists that hold this component.</summary>
    internal Hooks Listed { get; set; }

    public T? Get<T>() where T : class => Object.Get<T>();

    /// <summary>Calls a parameterless method of this component after a while.</summary>
    public void Invoke(string method, float seconds)
    {
        var target = Messages.Find(GetType(), method, 0) ?? throw new MissingMethodException(GetType().Name, method);
        App.Scheduler.Add(new TimedCall(Object, seconds, () => Messages.Call(target, this, [])) { Target = this, Method = method });
    }

    /// <summary>Calls a method of this component by its name, even while it is hidden. A destroyed one gets nothing.</summary>
    public void Deliver(string method, object argument)
    {
        if (IsAlive) Messages.Call(Messages.Find(GetType(), method, 1) ?? throw new MissingMethodException(GetType().Name, method), this, [argument]);
    }

    public void CancelInvoke(string method) => App.Scheduler.Stop<TimedCall>(call => call.Target == this && call.Method == method);

    /// <summary>Like <see cref="Invoke"/>, but in place of a call that is still pending, so that a burst of requests runs once.</summary>
    public void Debounce(string method, float seconds)
    {
        CancelInvoke(method);
        Invoke(method, seconds);
    }

    /// <summary>Runs a routine's first step at once and the others in the frames that follow.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = App.Scheduler.Add(new Routine(Object, steps));
        routine.Advance();
        return routine;
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }
}
