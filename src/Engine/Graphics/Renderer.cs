namespace Youlei.Engine;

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
