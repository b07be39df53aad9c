namespace Youlei.Engine;

/// <summary>Makes any screen element clickable, without the looks and the keys of a button.</summary>
public sealed class PointerTrigger : PointerWidget
{
    public readonly Signal onClick = new();

    protected internal override void OnPointerClick(Vector2 point) => onClick.Invoke();
}
