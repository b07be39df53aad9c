namespace Youlei.Game;

/// <summary>The direction pad. Held, it gives the hero a direction; clicked, it moves the selection of an open menu.</summary>
public sealed class UIController : Component
{
    public Button up = null!;
    public Button down = null!;
    public Button left = null!;
    public Button right = null!;
    public Button enter = null!;

    /// <summary>Frames since an arrow last said that it is held.</summary>
    int checkTime;

    public float h { get; private set; }
    public float v { get; private set; }

    protected override bool IsBusy => h != 0 || v != 0;

    public void OnUpPress() => Hold(0, 1);

    public void OnDownPress() => Hold(0, -1);

    public void OnLeftPress() => Hold(-1, 0);

    public void OnRightPress() => Hold(1, 0);

    public void OnUpClick() => MoveSelection(Key.Up);

    public void OnDownClick() => MoveSelection(Key.Down);

    public void OnLeftClick() => MoveSelection(Key.Left);

    public void OnRightClick() => MoveSelection(Key.Right);

    public void OnEnterClick() => (App.Ui.Focus as Button)?.Click();

    protected override void Awake()
    {
        up.Object.Require<ButtonLongPress>().callback = OnUpPress;
        down.Object.Require<ButtonLongPress>().callback = OnDownPress;
        left.Object.Require<ButtonLongPress>().callback = OnLeftPress;
        right.Object.Require<ButtonLongPress>().callback = OnRightPress;
    }

    protected override void Update()
    {
        if (++checkTime > 1) OnDisable();
    }

    /// <summary>
    /// A window beneath the pad that has no selection for it to move dims the pad with the rest of the screen, and the pad
    /// then takes no press. This runs after the arrows have had their frame, so that a hold cannot outlast the window's opening.
    /// </summary>
    protected override void LateUpdate()
    {
        var window = CoveringWindow();
        Object.Require<CanvasGroup>().interactable = window == null;
        Object.Require<Shade>().darkness = window?.dim.A ?? 0;
        if (window != null) OnDisable();
    }

    Modal? CoveringWindow() =>
        App.Ui.TopModal is { } window && window.Object.Nearest<Canvas>()!.order < Object.Require<Canvas>().order && App.Ui.Focus == null
            ? window
            : null;

    protected override void OnDisable() => (h, v, checkTime) = (0, 0, 1);

    void Hold(float across, float upward) => (h, v, checkTime) = (across, upward, 0);

    void MoveSelection(Key arrow) => (App.Ui.Focus as Button)?.Neighbour(arrow)?.Select();
}
