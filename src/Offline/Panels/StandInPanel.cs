namespace Youlei.Offline;

/// <summary>The screen of a stand-in. It pops in and gives one answer.</summary>
public abstract class StandInPanel : Window
{
    SceneObject Panel => Object.Child("Bg");

    protected override void Start()
    {
        base.Start();
        PopIn(Panel);
    }

    protected void Answer<T>(Action<T>? listener, T answer)
    {
        if (IsClosing) return;
        ShrinkAway(Panel);
        listener?.Invoke(answer);
    }
}
