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

/// <summary>Something seen in the world. Lower sorting orders are drawn first; equal ones in the order they appeared.</summary>
public abstract class Renderer : Component
{
    public int sortingOrder
    {
        get;
        set
        {
            field = value;
            if (!IsLive) return;
            OnDisable();
            OnEnable();
        }
    }

    public abstract void Draw(in WorldView view);

    protected internal override void OnEnable() => App.Scene.Renderers.Add(this);

    protected internal override void OnDisable() => App.Scene.Renderers.Remove(this);
}

sealed class RendererList
{
    readonly List<Renderer> sorted = [];

    public void Add(Renderer renderer)
    {
        var index = sorted.Count;
        while (index > 0 && sorted[index - 1].sortingOrder > renderer.sortingOrder) index--;
        sorted.Insert(index, renderer);
    }

    public void Remove(Renderer renderer) => sorted.Remove(renderer);

    public void Draw(in WorldView view)
    {
        foreach (var renderer in sorted) renderer.Draw(view);
    }
}
