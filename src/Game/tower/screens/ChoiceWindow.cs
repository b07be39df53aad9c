namespace Youlei.Game;

/// <summary>A panel with a fixed column of buttons, which keeps the selection until it closes.</summary>
public abstract class ChoiceWindow : Window
{
    public List<Selectable> buttons = [];

    public void Close() => ShrinkAway(Object.Child("GameObject"));

    protected override void Start()
    {
        Object.Require<HoldFocus>().Hold(buttons);
        base.Start();
    }
}
