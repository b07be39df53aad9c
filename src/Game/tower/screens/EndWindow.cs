namespace Youlei.Game;

/// <summary>A screen that ends the game. Its only way out is the start menu.</summary>
public abstract class EndWindow : Window
{
    // A player who is still pressing Enter for the last dialog must not dismiss the screen unseen.
    const float SecondsBeforeEnter = 1.5f;

    // The game manager has taken the last hold itself.
    protected override bool HoldsHero => false;
    protected override bool HidesPad => true;

    protected static void LeaveTower() => BundleManager.LoadScene(Scenes.Start);

    protected override void Start()
    {
        base.Start();
        Object.After(SecondsBeforeEnter, () =>
        {
            if (App.Ui.Focus == null) Object.Require<Modal>().cancel?.Select();
        });
    }
}
