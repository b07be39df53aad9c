namespace Youlei.Game;

/// <summary>Points out the thing on the map that a box asks about, and keeps the box's panel clear of it.</summary>
public sealed class CellMark : Component
{
    /// <summary>Canvas units between the panel and the thing that it keeps clear of.</summary>
    const float Gap = 24;

    /// <summary>How far the frame reaches beyond the thing on each side, in canvas units.</summary>
    const float Margin = 6;

    public SceneObject mark = null!;
    public Image picture = null!;
    public SceneObject panel = null!;

    /// <summary>A copy of the figure that the map shows on the thing, which the dimming and the frame would hide.</summary>
    public Text caption = null!;

    SpriteRenderer? thing;

    /// <summary>Frames the thing, and its figure if it has one, above the dimming, and moves the panel to the side of the map
    /// that the thing is not on.</summary>
    public void Show(SpriteRenderer shown, Text? figure = null)
    {
        if (App.Scene.MainCamera is not { } camera) return;
        thing = shown;
        var centre = camera.WorldToScreen(shown.Object.Position);
        var size = camera.WorldToScreen(shown.Object.Position + shown.WorldSize) - centre;
        mark.Position = centre;
        (mark.Size, picture.Object.Size) = (size + new Vector2(Margin * 2), size);
        mark.SetActive(true);
        Follow();
        Copy(figure);

        var apart = (panel.Size.Y + size.Y) / 2 + Margin + Gap;
        panel.Position = panel.Position with { Y = centre.Y >= 0 ? centre.Y - apart : centre.Y + apart };
    }

    void Copy(Text? figure)
    {
        var shown = figure is { Object.ActiveInHierarchy: true };
        caption.Object.SetActive(shown);
        if (!shown) return;
        (caption.text, caption.fontSize) = (figure!.text, figure.fontSize);
        caption.Object.Position = figure.Object.Position;
    }

    // The thing may be animated, or be gone by the time that the box is answered.
    protected override void Update() => Follow();

    void Follow()
    {
        if (thing is not { IsAlive: true }) return;
        (picture.sprite, picture.material) = (thing.sprite, thing.material);
    }
}
