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
