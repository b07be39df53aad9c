/*
 * Runs the components of the object tree through waking, starting, recurring hooks and
 * destruction. Refresh wakes a component and, when it becomes visible, queues its start and enters
 * it in the hook lists that Call walks. Destroyed objects wait in a queue for their destroy hooks.
 * BeginFrame belongs before a frame's calls and EndFrame after them, since the lists are shortened
 * only there.
 */
namespace Youlei.Engine;

/// <summary>The tree of objects that is running, and the calls of their hooks.</summary>
public sealed class Scene(Application app)
{
    readonly Dictionary<Hooks, List<Component>> lists = HookTable.Each.ToDictionary(hook => hook, _ => new List<Component>());
    readonly Queue<Component> unstarted = new();
    readonly Queue<SceneObject> buried = new();
    (string Name, Template Template)? next;
    /// <summary>
    /// Set when a listed component is found dead, so that EndFrame sweeps the lists only when there
    /// is something to remove.
    /// </summary>
    bool listsAreStale;

    public string Name { get; private set; } = "";
    public IReadOnlyList<SceneObject> Roots => RootList;
    public Camera? MainCamera { get; internal set; }
    public bool IsLoading => next != null;

    internal List<SceneObject> RootList { get; } = [];
    internal RendererList Renderers { get; } = new();

    internal bool IsBusy => IsLoading || lists[Hooks.IsBusy].Exists(static component => IsRunning(component) && component.IsBusy);

    /// <summary>Replaces the scene at the start of the next frame with the children of a template.</summary>
    public void Load(string name, Template template) => next = (name, template);

    /// <summary>Every object of the scene, parents first.</summary>
    public IEnumerable<SceneObject> Objects() => RootList.SelectMany(root => root.Subtree());

    /// <summary>The first active object of a name.</summary>
    public SceneObject? Find(string name) => Objects().FirstOrDefault(found => found.ActiveInHierarchy && found.Name == name);

    internal void BeginFrame()
    {
        if (next is var (name, template)) Replace(name, template);
        RunStarts();
    }

    /// <summary>
    /// The count is taken before the loop, so a component that a hook adds to this list waits for
    /// the next call. Indices stay valid because dead entries are skipped here and removed later.
    /// </summary>
    internal void Call(Hooks hook, Action<Component> call)
    {
        RunStarts();
        var list = lists[hook];
        for (int i = 0, count = list.Count; i < count; i++)
            if (IsRunning(list[i])) Application.Guard(list[i], call);
    }

    /// <summary>Leaves nothing half made or half gone for the picture that is drawn next.</summary>
    internal void EndFrame()
    {
        // A destroy hook may enable new components, whose starts may destroy more objects, so both
        // steps repeat until no start is waiting.
        do
        {
            RunStarts();
            RunDestroyHooks();
        } while (unstarted.Count > 0);

        if (!listsAreStale) return;
        listsAreStale = false;
        foreach (var list in lists.Values) list.RemoveAll(static component => !component.IsAlive);
    }

    /// <summary>
    /// The array is a snapshot, as a notice may change the tree while it is being walked.
    /// </summary>
    internal void Notify(Action<Component> notice)
    {
        foreach (var component in Objects().SelectMany(found => found.Components).Where(IsRunning).ToArray())
            Application.Guard(component, notice);
    }

    internal void RunStarts()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // A component hidden and shown again before its start is queued twice, and HasStarted
            // drops the second entry. One that is hidden now is dropped too, and Enable queues it
            // again.
            if (component.HasStarted || !component.IsLive || !component.IsAlive) continue;
            component.HasStarted = true;
            Application.Guard(component, static starting => starting.Start());
        }
    }

    internal void Bury(SceneObject destroyed) => buried.Enqueue(destroyed);

    /// <summary>Brings one component in line with its object's visibility.</summary>
    internal void Refresh(Component component)
    {
        if (!component.HasWoken && component.Object.ActiveInHierarchy)
        {
            component.HasWoken = true;
            Application.Guard(component, static waking => waking.Awake());
        }
        listsAreStale |= !component.IsAlive && component.Listed != Hooks.None;

        // Visibility is read after Awake, which may have changed it. IsLive is set before the
        // hooks run, so a nested Refresh sees the new state and does not repeat them.
        var live = component.Object.ActiveInHierarchy && component.Enabled;
        if (live == component.IsLive) return;
        component.IsLive = live;
        if (live) Enable(component);
        else Application.Guard(component, static hidden => hidden.OnDisable());
    }

    void Replace(string name, Template template)
    {
        // Cleared first, so that a Load made by a destroy hook or by the new objects is kept for
        // the next frame.
        next = null;
        foreach (var root in RootList.Where(root => !root.SurvivesSceneLoads).ToArray()) root.Destroy();
        // The old objects' destroy hooks run before the template is instantiated, not at the end
        // of the frame.
        RunDestroyHooks();
        app.Audio.SceneChanged();
        Name = name;
        Application.Guard(() => template.Instantiate());
    }

    void Enable(Component component)
    {
        if (!component.HasStarted) unstarted.Enqueue(component);
        // Hiding a component leaves its entries and Listed bits, so showing it again adds no
        // second entry and it keeps its place in the order.
        var unlisted = HookTable.Of(component.GetType()) & ~component.Listed;
        component.Listed |= unlisted;
        foreach (var hook in HookTable.Each)
            if ((unlisted & hook) != 0) lists[hook].Add(component);
        Application.Guard(component, static shown => shown.OnEnable());
    }

    void RunDestroyHooks()
    {
        while (buried.TryDequeue(out var destroyed)) destroyed.RunDestroyHooks();
    }

    /// <summary>
    /// Entries may be hidden, not yet started or dead, so whoever walks the lists has to ask this
    /// first.
    /// </summary>
    static bool IsRunning(Component component) => component.IsLive && component.HasStarted && component.IsAlive;
}
