namespace Youlei.Engine;

/// <summary>
/// The picture behind a scene, which also fills the bars beside the canvas in a window wider than the game, dimmed so
/// that the game itself stands out. It takes the sprite of its object's image or sprite renderer.
/// </summary>
public sealed class WideBackdrop : Component
{
    /// <summary>How many copies stand side by side on each side: enough for any window up to four times as wide as high.</summary>
    const int Copies = 3;

    /// <summary>From 0, the picture as it is, to 1, black.</summary>
    public float darkness = 0.65f;

    Sprite? Picture => Get<Image>()?.sprite ?? Get<SpriteRenderer>()?.sprite;

    protected internal override void OnEnable() => App.Ui.Backdrop = this;

    protected internal override void OnDisable()
    {
        if (App.Ui.Backdrop == this) App.Ui.Backdrop = null;
    }

    /// <summary>Copies of the picture at the canvas's height, side by side outwards from both edges of the canvas.</summary>
    internal void Draw(DrawList list)
    {
        if (Picture is not { Height: > 0 } picture) return;
        var size = new Vector2(Canvas.Size.Y * picture.Width / picture.Height, Canvas.Size.Y);
        var kept = 1 - darkness;
        var tint = new Color(kept, kept, kept);
        var edge = Canvas.Area.Max.X;
        var (left, right) = (new Rect(new(-edge - Copies * size.X, Canvas.Area.Min.Y), new(-edge, Canvas.Area.Max.Y)),
            new Rect(new(edge, Canvas.Area.Min.Y), new(edge + Copies * size.X, Canvas.Area.Max.Y)));
        for (var i = 0; i < Copies; i++)
        {
            list.Sprite(picture, Rect.Around(new(edge + (i + 0.5f) * size.X, 0), size), tint, right);
            list.Sprite(picture, Rect.Around(new(-edge - (i + 0.5f) * size.X, 0), size), tint, left);
        }
    }
}
