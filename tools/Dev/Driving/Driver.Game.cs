namespace Youlei.Dev;

// The steps that know their way around this game.
public sealed partial class Driver
{
    const int LongestDialog = 1000;

    /// <summary>The dialog on show, if any.</summary>
    public DialogBox? Dialog => App.Ui.Elements().Select(element => element.Get<DialogBox>()).LastOrDefault(dialog => dialog != null);

    public DriverState State => DriverState.Of(this);

    /// <summary>From the boot scene to the start menu, accepting the terms if asked.</summary>
    public void Menu()
    {
        if (Locate("@PlayButton") == null) TryClick("同意");
        if (Locate("@PlayButton") == null)
            throw new DriverException($"the start menu cannot be reached from here; the screen shows: {string.Join(" | ", Texts)}");
    }

    /// <summary>The clicks from the boot scene or the start menu into a new game, reading any opening dialog.</summary>
    public void New(int tower, string mode)
    {
        Menu();
        Click("@PlayButton");
        TryClick("@SkipStory");
        var choice = $"@{tower}_{mode}";
        if (Locate(choice) == null) TryClick("@Other");
        Click(choice);
        Read();
    }

    /// <summary>Clicks a map cell.</summary>
    public void Tap(int x, int y, bool settle = true)
    {
        if (App.Scene.MainCamera is not { } camera || Towers.Running == null) throw new DriverException("there is no map here");
        if (!FloorPlan.Contains(new(x, y))) throw new DriverException("the map has no such cell");
        ClickAt(camera.WorldToScreen(Utils.GridToXY(new(x, y))), settle);
    }

    /// <summary>Advances a dialog until it ends or offers a choice.</summary>
    public void Read()
    {
        for (var lines = 0; Dialog is { OffersChoice: false } dialog && App.Ui.IsReachable(dialog.advanceButton.Object); lines++)
        {
            if (lines == LongestDialog) throw new DriverException("the dialog never ends");
            ClickAt(PointOn(dialog.advanceButton.Object) ?? throw new DriverException("something covers the dialog"));
        }
    }
}
