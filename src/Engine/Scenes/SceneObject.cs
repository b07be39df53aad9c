namespace Youlei.Engine;

/// <summary>A named node of the scene's tree, with its components.</summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    public SceneObject(string name, SceneObject? parent = null)
    {
        App = parent?.App ?? Application.Current;
        Name = name;
        Parent = parent;
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        Siblings.Add(this);
        App.Ui.Invalidate();
    }

    public Application App { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>False from the moment the object, or one above it, is destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    public bool SurvivesSceneLoads { get; private set; }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this)) return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            App.Ui.Invalidate();
        }
    }

    internal TemplateNode? Origin { get; set; }

    List<SceneObject> Siblings => Parent?.children ?? App.Scene.RootList;

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found) return found;
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest component of a kind on this object or above it.</summary>
    public T? Nearest<T>() where T : class => Get<T>() ?? Parent?.Nearest<T>();

    /// <summary>The descendant, active or not, at a path of names separated by "/".</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
            if (name.SequenceEqual(child.Name)) return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        return null;
    }

    /// <summary>A descendant that the template promises.</summary>
    public SceneObject Child(string path) => Find(path) ?? throw new InvalidOperationException($"{Path} has no child {path}.");

    public T Child<T>(string path) where T : class => Child(path).Require<T>();

    /// <summary>This object and everything below it, parents first.</summary>
    public IEnumerable<SceneObject> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        App.Scene.Refresh(component);
        return component;
    }

    /// <summary>A fresh copy of this object as its template describes it; of later changes only the visibility is taken over.</summary>
    public SceneObject Clone(SceneObject parent) =>
        (Origin ?? throw new InvalidOperationException($"{Path} was not made from a template.")).Instantiate(parent, null, ActiveSelf);

    /// <summary>Calls a method on every component that has it.</summary>
    public void SendMessage(string method, params object?[] arguments)
    {
        for (var i = 0; i < components.Count && ActiveInHierarchy; i++)
            if (Messages.Find(components[i].GetType(), method, arguments.Length) is { } target)
                Application.Guard(() => Messages.Call(target, components[i], arguments));
    }

    /// <summary>Makes this a root object that outlives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        Siblings.Remove(this);
        (Parent, SurvivesSceneLoads) = (null, true);
        Siblings.Add(this);
    }

    /// <summary>Makes this the last child of another object.</summary>
    public void MoveUnder(SceneObject parent)
    {
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Propagate(IsAlive);
        RefreshComponents();
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf) return;
        SetActiveQuietly(active);
        RefreshComponents();
    }

    /// <summary>Takes the object out of the scene now. Its destroy hooks run at the end of the frame.</summary>
    public void Destroy()
    {
        if (Detach()) App.Scene.Bury(this);
    }

    public void Destroy(float afterSeconds) => After(afterSeconds, Destroy);

    public void DestroyImmediate()
    {
        if (Detach()) RunDestroyHooks();
    }

    public Job After(float seconds, Action action) => App.Scheduler.Add(new TimedCall(this, seconds, action));

    public override string ToString() => Path;

    internal void Attach(Component component)
    {
        component.Object = this;
        components.Add(component);
    }

    internal void SetActiveQuietly(bool active)
    {
        ActiveSelf = active;
        Propagate(IsAlive);
    }

    /// <summary>Wakes, enables or disables the subtree's components to match its visibility.</summary>
    internal void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++) App.Scene.Refresh(components[i]);
        if (children.Count == 0) return;
        foreach (var child in children.ToArray()) child.RefreshComponents();
    }

    internal void RunDestroyHooks()
    {
        foreach (var component in components)
        {
            App.Scene.Refresh(component);
            if (component.HasWoken) Application.Guard(component, static dying => dying.OnDestroy());
        }
        foreach (var child in children) child.RunDestroyHooks();
    }

    bool Detach()
    {
        if (!IsAlive) return false;
        Siblings.Remove(this);
        Propagate(alive: false);
        return true;
    }

    void Propagate(bool alive)
    {
        IsAlive = alive;
        ActiveInHierarchy = alive && ActiveSelf && (Parent?.ActiveInHierarchy ?? true);
        App.Ui.Invalidate();
        foreach (var child in children) child.Propagate(alive);
    }
}
