/*
 * Opens the help of the chosen tower and then destroys itself at once, without the shrinking that
 * some other windows close with.
 */
namespace Youlei.Game;

/// <summary>Asks which tower's help to open.</summary>
public sealed class UIHelpSelect : Window
{
    public Image bg = null!;

    protected override bool HidesPad => true;

    public void ShowHelp(string game)
    {
        SharedScreens.OpenHelp(game);
        Close(fast: true);
    }

    public void Close(bool fast) => Object.Destroy();
}
