namespace Youlei.Engine;

/// <summary>The screens of the scene: their layout, their picture and what lies under a point.</summary>
public sealed partial class Ui(Application app)
{
    readonly List<Canvas> canvases = [];
    bool needsLayout;
    bool needsHover;

    public Pointer Pointer { get; } = new(app);

    internal List<Modal> Modals { get; } = [];

    /// <summary>What fills the bars of a wide window.</summary>
    internal WideBackdrop? Backdrop { get; set; }

    /// <summary>Lays everything out now. It otherwise happens when a picture or a hit test needs it.</summary>
    public void Arrange()
    {
        if (!needsLayout) return;
        foreach (var canvas in canvases) Arrange(canvas.Object);
        (needsLayout, needsHover) = (false, true);
    }

    /// <summary>The topmost element that stops the pointer at a point.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        Arrange();
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (HitTest(canvases[i].Object, point) is { } hit) return hit;
        return null;
    }

    /// <summary>The object that a click at a point would go to.</summary>
    public SceneObject? Responder(Vector2 point)
    {
        var hit = HitTest(point);
        for (var at = hit; at != null; at = at.Get<Modal>() == null ? at.Parent : null)
            if (at.Get<PointerWidget>() != null) return IsInteractable(hit!) ? at : null;
        return null;
    }

    /// <summary>Whether an element is shown, takes input and lies under no modal screen.</summary>
    public bool IsReachable(SceneObject target) => IsReachable(target, TopModal);

    /// <summary>Whether an element will be reachable once the modal screens that are on their way out have gone.</summary>
    public bool IsReachable(SceneObject target, Func<Modal, bool> leaving) => IsReachable(target, TopModalWithout(leaving));

    bool IsReachable(SceneObject target, Modal? top) => IsInteractable(target) && (top is null || DrawOrder(target, top.Object) >= 0);

    /// <summary>Every shown object of every screen, in drawing order.</summary>
    public IEnumerable<SceneObject> Elements() => canvases.SelectMany(canvas => Shown(canvas.Object));

    public Modal? TopModal => TopModalWithout(_ => false);

    /// <summary>The topmost modal screen but those that are on their way out.</summary>
    public Modal? TopModalWithout(Func<Modal, bool> leaving)
    {
        Modal? top = null;
        foreach (var modal in Modals)
            if (modal.IsAlive && !leaving(modal) && (top == null || DrawOrder(modal.Object, top.Object) > 0)) top = modal;
        return top;
    }

    internal void Invalidate() => needsLayout = true;

    internal void Add(Canvas canvas) => canvases.Insert(canvases.FindLastIndex(other => other.order <= canvas.order) + 1, canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Draw(DrawList list)
    {
        Arrange();
        if (needsHover) Pointer.Hover();
        needsHover = false;
        foreach (var canvas in canvases)
            Draw(canvas.Object, list, new DrawState(canvas.Object.Bounds, canvas.Object.Scale, Color.White, Canvas.Area));
    }

    internal static bool IsInteractable(SceneObject target)
    {
        for (var at = target; at != null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { interactable: false }) return false;
        return target.ActiveInHierarchy;
    }

    static bool BelongsToParent(SceneObject child) => child.ActiveSelf && child.Get<Canvas>() == null;

    static IEnumerable<SceneObject> Shown(SceneObject node) => node.Children.Where(BelongsToParent).SelectMany(Shown).Prepend(node);

    static Widget? WidgetAt(SceneObject node, int index) => node.Components[index] is Widget { Enabled: true } widget ? widget : null;

    static void Arrange(SceneObject node)
    {
        for (var i = 0; i < node.Children.Count; i++)
            if (BelongsToParent(node.Children[i])) Arrange(node.Children[i]);
        for (var i = 0; i < node.Components.Count; i++) WidgetAt(node, i)?.Arrange();
    }

    static void Draw(SceneObject node, DrawList list, DrawState state)
    {
        for (var i = 0; i < node.Components.Count; i++) WidgetAt(node, i)?.Enter(ref state);
        for (var i = 0; i < node.Components.Count; i++) WidgetAt(node, i)?.Draw(list, state);
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!BelongsToParent(child)) continue;
            var scale = state.Scale * child.LocalScale;
            Draw(child, list, state with { Area = Rect.Around(state.Area.Centre + child.Offset * state.Scale, child.Size * scale), Scale = scale });
        }
        for (var i = 0; i < node.Components.Count; i++) WidgetAt(node, i)?.DrawOver(list, state);
    }

    static SceneObject? HitTest(SceneObject node, Vector2 point)
    {
        if (node.Get<ScrollView>() != null && !node.Bounds.Contains(point)) return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
            if (BelongsToParent(node.Children[i]) && HitTest(node.Children[i], point) is { } hit) return hit;
        for (var i = 0; i < node.Components.Count; i++)
            if (WidgetAt(node, i) is { } widget && (widget is Modal || widget.BlocksPointer && node.Bounds.Contains(point))) return node;
        return null;
    }

    /// <summary>Above zero when <paramref name="a"/> is drawn after <paramref name="b"/>.</summary>
    int DrawOrder(SceneObject a, SceneObject b)
    {
        var (canvasA, canvasB) = (a.Nearest<Canvas>(), b.Nearest<Canvas>());
        if (canvasA != canvasB) return canvases.IndexOf(canvasA!) - canvases.IndexOf(canvasB!);

        var deeper = Depth(a) - Depth(b);
        for (var i = deeper; i > 0; i--) a = a.Parent!;
        for (var i = deeper; i < 0; i++) b = b.Parent!;
        if (a == b) return deeper;
        while (a.Parent != b.Parent) (a, b) = (a.Parent!, b.Parent!);
        return a.SiblingIndex - b.SiblingIndex;
    }

    static int Depth(SceneObject node) => node.Parent == null ? 0 : Depth(node.Parent) + 1;
}
