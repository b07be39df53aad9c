namespace Youlei.Game;

/// <summary>Keeps the selection inside a screen's column of buttons while no other screen covers it.</summary>
public sealed class HoldFocus : Component
{
    public List<Selectable> buttons { get; set; } = [];
    public SceneObject? selectedButton { get; set; }

    /// <summary>Chains the buttons for up and down, without wrapping round.</summary>
    public void GroupButtons()
    {
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].Navigation = new Navigation(buttons.ElementAtOrDefault(i - 1), buttons.ElementAtOrDefault(i + 1));
    }

    /// <summary>Takes over a list, chains it and selects one of it: the first, unless another is given.</summary>
    public void Hold(List<Selectable> list, Selectable? selected = null)
    {
        buttons = list;
        GroupButtons();
        selected ??= list.FirstOrDefault();
        selectedButton = selected?.Object;
        selected?.Select();
    }

    protected override void LateUpdate()
    {
        var selection = App.Ui.Selected;
        if (buttons.Count == 0 || selection == selectedButton) return;
        if (selection?.Get<Selectable>() is { } chosen && buttons.Contains(chosen)) selectedButton = selection;
        else if (selectedButton != null && App.Ui.IsReachable(selectedButton)) App.Ui.Selected = selectedButton;
    }
}
