namespace Youlei.Engine;

/// <summary>Fades a subtree, or keeps all input from it.</summary>
public sealed class CanvasGroup : Widget
{
    public float alpha = 1;
    public bool interactable = true;

    protected internal override void Enter(ref DrawState state) => state.Tint = state.Tint with { A = state.Tint.A * alpha };
}
