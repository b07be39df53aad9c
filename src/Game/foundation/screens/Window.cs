namespace Youlei.Game;

/// <summary>A screen over the game. From its first frame to its end it holds the hero, and it may hide the direction pad.</summary>
public abstract class Window : Component
{
    const float PopSeconds = 0.25f;
    const float ShrinkSeconds = 0.2f;
    const float ClosingSeconds = 0.3f;

    MovementHold? hold;

    /// <summary>True while the window shrinks away. It then takes no input.</summary>
    public bool IsClosing { get; private set; }

    protected virtual bool HoldsHero => true;
    protected virtual bool HidesPad => false;

    protected override void Start()
    {
        if (HoldsHero) hold = MovementHold.Take();
        if (HidesPad) UIManager.Instance.ShowController(false);
    }

    protected override void OnDestroy()
    {
        hold?.Release();
        if (HidesPad && SceneManager.Find<UIManager>() is { } root)
            root.ShowController(!root.Object.Children.Any(other => other.Get<Window>() is { HidesPad: true, Object.ActiveSelf: true }));
    }

    protected static void PopIn(SceneObject panel)
    {
        panel.LocalScale = Vector2.Zero;
        Tween.Scale(panel, 1, PopSeconds, Ease.OutBack);
    }

    /// <summary>Shrinks a panel to nothing and then destroys the window.</summary>
    protected void ShrinkAway(SceneObject panel)
    {
        if (IsClosing) return;
        IsClosing = true;
        var group = Get<CanvasGroup>() ?? Object.Add<CanvasGroup>();
        group.interactable = false;
        Tween.Scale(panel, 0, ShrinkSeconds).OnComplete(() => group.alpha = 0);
        Object.Destroy(ClosingSeconds);
    }
}
