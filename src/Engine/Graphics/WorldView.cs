namespace Youlei.Engine;

/// <summary>A window on the world: the world point at the middle of a canvas area, and the canvas units to a world unit.</summary>
public readonly record struct WorldView(DrawList List, Vector2 Centre, float Zoom, Rect Area, Rect Clip, Color Tint)
{
    public void Draw(Sprite sprite, Vector2 position, Vector2 scale, Color color)
    {
        var size = sprite.PixelSize / Sprite.PixelsPerUnit * scale * Zoom;
        List.Sprite(sprite, Rect.Around(Area.Centre + (position - Centre) * Zoom, size), color * Tint, Clip);
    }
}
