namespace Youlei.Game;

/// <summary>Gives an uncovered screen the selection whenever nothing has it: where it last was, or else on the first control.</summary>
public sealed class DefaultFocus : Component
{
    /// <summary>The control to begin with, when that is not the first in the tree.</summary>
    public Selectable? first;

    Selectable? last;

    protected override void LateUpdate()
    {
        if (App.Ui.Focus is { } focus)
        {
            if (focus.Object.Nearest<DefaultFocus>() == this) last = focus;
        }
        else if (App.Ui.IsReachable(Object))
        {
            Object.Subtree().Select(element => element.Get<Selectable>()).Prepend(first).Prepend(last)
                .FirstOrDefault(control => control is { focusable: true, interactable: true, Object.ActiveInHierarchy: true })?.Select();
        }
    }
}
