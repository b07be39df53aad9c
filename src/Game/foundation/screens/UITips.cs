namespace Youlei.Game;

/// <summary>A line of text that rises with the others and fades.</summary>
public sealed class UITips : Component
{
    const float SlotHeight = 120;
    const float LowestSlot = 30;
    const float ImportantSize = 54;

    /// <summary>What the slots leave between two tips of one line.</summary>
    const float Gap = 8;

    static readonly Vector2 Padding = new(84, 48);

    /// <summary>How far the stack rises while a story's dialog box is open, so that the box's first line stays readable.</summary>
    const float AboveDialog = 108;

    /// <summary>Canvas units a second at which the stack rises and settles again.</summary>
    const float RiseSpeed = 900;

    /// <summary>The stack of tips that rises above an open dialog box; it holds the background.</summary>
    public SceneObject stack = null!;

    public Image background = null!;
    public Text tipsText = null!;

    /// <summary>Seconds that a move to another slot takes.</summary>
    public float speed = 1;

    public void Show(string content, Action? callback, float timeout, bool important)
    {
        tipsText.text = content;
        if (important) (tipsText.color, tipsText.fontSize) = (Color.Red, ImportantSize);
        background.Object.Size = Vector2.Max(background.Object.Size, tipsText.ContentSize + Padding);
        Tween.Fade(tipsText, 0, timeout, Ease.InFlash, ambient: true);
        Tween.Fade(background, 0, timeout, Ease.InFlash, ambient: true).OnComplete(() =>
        {
            callback?.Invoke();
            Object.Destroy();
        });
    }

    float restingY;

    protected override void Start() => restingY = stack.LocalPosition.Y;

    protected override void Update()
    {
        var target = restingY + (DialogIsOpen() ? AboveDialog : 0);
        var here = stack.LocalPosition;
        if (here.Y != target) stack.LocalPosition = new(here.X, here.Y + Math.Clamp(target - here.Y, -RiseSpeed * GameTime.Delta, RiseSpeed * GameTime.Delta));
    }

    /// <summary>Whether a story's dialog box stands beside the tip, on the same screen root.</summary>
    bool DialogIsOpen()
    {
        var screens = Object.Parent!.Children;
        for (var i = 0; i < screens.Count; i++)
            if (screens[i].ActiveSelf && screens[i].Get<DialogBox>() != null) return true;
        return false;
    }

    float Height => background.Object.Size.Y;

    public void Move(int targetPos) => MoveTo(targetPos * SlotHeight + LowestSlot);

    /// <summary>
    /// Moves to a slot, or higher up when the tip below it is taller than a line, and gives the height of its own top.
    /// Tips of one line stand in their slots.
    /// </summary>
    public float Stack(int targetPos, float topOfTheTipBelow)
    {
        var bottom = Math.Max(targetPos * SlotHeight + LowestSlot - (SlotHeight - Gap) / 2, topOfTheTipBelow + Gap);
        MoveTo(bottom + Height / 2);
        return bottom + Height;
    }

    void MoveTo(float y) => Tween.Move(background.Object, new(0, y), speed, ambient: true);
}
