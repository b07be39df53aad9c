/*
 * Offers the towers and difficulties on two panels, one shown at a time, and starts the new game.
 * The screen is switched on and off, not opened and destroyed: Open activates it under the
 * UIManager, OnEnable hides the start menu and OnQuitClick brings it back.
 */
namespace Youlei.Game;

/// <summary>The choice of tower and difficulty for a new game.</summary>
public sealed class UISelectDifficult : Component
{
    public SceneObject normalPanel = null!;
    public SceneObject otherPanel = null!;

    SceneObject StartMenu => Object.Parent!.Child(UIStartMenu.ObjectName);

    public static void Open() => UIManager.Instance.Object.Child("SelectDifficult").SetActive(true);

    /// <param name="type">The tower and the difficulty, as in <c>24_classic</c>.</param>
    public void OnSelectType(string type)
    {
        // "24_classic" splits into tower 24 and difficulty classic. A text with one part, three
        // parts or another tower throws here, before the current game is deleted.
        if (type.Split('_') is not [var game and (Towers.Tower24 or Towers.Tower50), var difficult])
            throw new ArgumentException($"'{type}' is not a tower and a difficulty.", nameof(type));
        // Null stands for the current game, which the new one replaces.
        SaveLoad.Instance.Delete(null);
        (GlobalData.Instance.game, GlobalData.Instance.difficult) = (game, difficult);
        TowerGame.Enter(game, "", isNewGame: true);
        StatSDK.Instance.Event($"Game{game}_{difficult}Mode");
    }

    public void OnOtherClick() => ShowPanel(otherPanel);

    public void OnBackClick()
    {
        // Goes one step back: from the other panel to the normal one, and from there to the start
        // menu.
        if (normalPanel.ActiveSelf) OnQuitClick();
        else ShowPanel(normalPanel);
    }

    public void OnQuitClick()
    {
        Object.SetActive(false);
        StartMenu.SetActive(true);
    }

    protected override void Awake() => ShowPanel(normalPanel);

    protected override void OnEnable() => StartMenu.SetActive(false);

    void ShowPanel(SceneObject panel)
    {
        normalPanel.SetActive(panel == normalPanel);
        otherPanel.SetActive(panel == otherPanel);
    }
}
