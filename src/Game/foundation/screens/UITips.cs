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

    /// <summary>Canvas units a second at which the stack rises and settles again.</summary>
    const float RiseSpeed = 900;

    /// <summary>The stack of tips, which rises clear of what the player may need to see or press; it holds the background.</summary>
    public SceneObject stack = null!;

    public Image background = null!;
    public Text tipsText = null!;

    /// <summary>Seconds that a move to another slot takes.</summary>
    public float speed = 1;

    Action? onFaded;
    float? restingY;
    float slotY;

    /// <summary>
    /// The window that was topmost when the tip was shown. A window opened over it later hides the tip until it closes:
    /// the tips are drawn above every window, and would lie over what the new one shows.
    /// </summary>
    Modal? shownOver;

    /// <summary>Whether a window opened after the tip hides it.</summary>
    public bool Covered { get; private set; }

    /// <summary>What the tip was told, without the count that it shows once told more than once.</summary>
    public string Content { get; private set; } = "";

    public bool Important { get; private set; }

    /// <summary>How often the tip has been shown: once, and once more for every time that it was shown again while up.</summary>
    public int Times { get; private set; }

    /// <summary>The frame in which the tip was last shown.</summary>
    public long ToldIn { get; private set; } = -1;

    public void Show(string content, Action? callback, float timeout, bool important)
    {
        Content = content;
        Important = important;
        if (important) (tipsText.color, tipsText.fontSize) = (Color.Red, ImportantSize);
        onFaded = callback;
        Renew(timeout);
    }

    /// <summary>
    /// Shows the tip at full strength again, for another time-out. A tip told again counts the times, so that two keys picked
    /// up one after the other do not read as one. The count is written in words: a sign of times would read as a multiplier,
    /// as beside a gold notice while the lucky coin doubles the gold.
    /// </summary>
    public void Renew(float timeout)
    {
        Times++;
        tipsText.text = Times > 1 ? $"{Content}（{Times}次）" : Content;
        background.Object.Size = Vector2.Max(background.Object.Size, tipsText.ContentSize + Padding);
        ToldIn = App.Time.Frame;
        shownOver = App.Ui.TopModal;
        tipsText.color = tipsText.color with { A = 1 };
        background.color = background.color with { A = 1 };
        Tween.Fade(tipsText, 0, timeout, Ease.InFlash, ambient: true);
        Tween.Fade(background, 0, timeout, Ease.InFlash, ambient: true).OnComplete(() =>
        {
            onFaded?.Invoke();
            Object.Destroy();
        });
    }

    /// <summary>Where the stack stands when nothing is in its way.</summary>
    float RestingY => restingY ??= stack.LocalPosition.Y;

    /// <summary>A new tip appears where the stack stands now; only a stack that is up already moves.</summary>
    protected override void Start() => stack.LocalPosition = new(stack.LocalPosition.X, Target);

    float Target => RestingY + (Object.Parent?.Get<UIManager>()?.TipsLift ?? 0);

    protected override void Update()
    {
        var target = Target;
        var here = stack.LocalPosition;
        if (here.Y != target) stack.LocalPosition = new(here.X, here.Y + Math.Clamp(target - here.Y, -RiseSpeed * GameTime.Delta, RiseSpeed * GameTime.Delta));

        var window = App.Ui.TopModal;
        Covered = window != null && window != shownOver && window.Object.Nearest<Canvas>()!.order < Object.Require<Canvas>().order;
        Object.Require<CanvasGroup>().alpha = Covered ? 0 : 1;
    }

    float Height => background.Object.Size.Y;

    /// <summary>Where on the canvas the tip comes to rest when the stack is lifted by so much.</summary>
    public Rect Area(float lift)
    {
        var scale = stack.LocalScale.Y;
        var rest = Object.Position + new Vector2(stack.LocalPosition.X, RestingY + lift);
        return Rect.Around(rest + new Vector2(background.Object.LocalPosition.X, slotY) * scale, background.Object.Size * scale);
    }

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

    void MoveTo(float y)
    {
        slotY = y;
        if (speed > 0) Tween.Move(background.Object, new(0, y), speed, ambient: true);
        else background.Object.LocalPosition = new(0, y);
    }
}
