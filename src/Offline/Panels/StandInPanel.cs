namespace Youlei.Offline;

/// <summary>The screen of a stand-in. It pops in, gives one answer and leaves the selection where it was.</summary>
public abstract class StandInPanel : Window
{
    /// <summary>The control that has the keys at first.</summary>
    public Selectable first = null!;

    SceneObject? selectedBefore;

    SceneObject Panel => Object.Child("Bg");

    protected override void Start()
    {
        base.Start();
        selectedBefore = App.Ui.Selected;
        first.Select();
        PopIn(Panel);
    }

    protected void Answer<T>(Action<T>? listener, T answer)
    {
        if (IsClosing) return;
        ShrinkAway(Panel);
        App.Ui.Selected = selectedBefore;
        listener?.Invoke(answer);
    }
}
