/*
 * Raises onClick for a pointer click, Enter or Space, as long as it is interactable.
 */
namespace Youlei.Engine;

public sealed class Button : Selectable
{
    public readonly Signal onClick = new();

    public void Click()
    {
        if (interactable) onClick.Invoke();
    }

    protected internal override void OnPointerClick(Vector2 point) => Click();

    protected internal override bool OnKey(Key key, bool repeated)
    {
        if (key is not (Key.Enter or Key.Space)) return false;
        // Holding the key clicks once, yet its repeats are still consumed.
        if (!repeated) Click();
        return true;
    }
}
