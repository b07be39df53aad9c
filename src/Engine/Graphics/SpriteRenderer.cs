namespace Youlei.Engine;

public sealed class SpriteRenderer : Renderer, ITinted
{
    public Sprite? sprite;
    public Material? material;

    Vector2 stride;
    long strideStep = -1;

    public Color color { get; set; } = Color.White;

    /// <summary>The sprite's extent in world units.</summary>
    public Vector2 WorldSize => (sprite?.PixelSize ?? Vector2.Zero) / Sprite.PixelsPerUnit * Object.Scale;

    /// <summary>Says how far the object moved in this fixed step, so that the frames until the next can show it on its way.</summary>
    public void Glide(Vector2 distance) => (stride, strideStep) = (distance, App.Time.FixedSteps);

    public override void Draw(in WorldView view)
    {
        if (sprite == null) return;
        var behind = strideStep == App.Time.FixedSteps ? stride * (1 - App.Time.StepFraction) : Vector2.Zero;
        view.Draw(material?.Apply(sprite) ?? sprite, Object.Position - behind, Object.Scale, color);
    }
}
