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

    SpriteRenderer? thing;

    /// <summary>Frames the thing above the dimming, and moves the panel to the side of the map that the thing is not on.</summary>
    public void Show(SpriteRenderer shown)
    {
        if (App.Scene.MainCamera is not { } camera) return;
        thing = shown;
        var centre = camera.WorldToScreen(shown.Object.Position);
        var size = camera.WorldToScreen(shown.Object.Position + shown.WorldSize) - centre;
        mark.Position = centre;
        (mark.Size, picture.Object.Size) = (size + new Vector2(Margin * 2), size);
        mark.SetActive(true);
        Follow();

        var apart = (panel.Size.Y + size.Y) / 2 + Margin + Gap;
        panel.Position = panel.Position with { Y = centre.Y >= 0 ? centre.Y - apart : centre.Y + apart };
    }

    // The thing may be animated, or be gone by the time that the box is answered.
    protected override void Update() => Follow();

    void Follow()
    {
        if (thing is not { IsAlive: true }) return;
        (picture.sprite, picture.material) = (thing.sprite, thing.material);
    }
}
