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

public abstract class GameOverWindow : EndWindow
{
    public void GameOver() => LeaveTower();
}

/// <summary>The ending of a game that was won.</summary>
public abstract class VictoryWindow : EndWindow
{
    public Text versionText = null!;

    public void GameEnd() => LeaveTower();

    /// <summary>Writes what the tower has to say about the game, and gives its score.</summary>
    protected abstract int Conclude();

    protected override void Start()
    {
        base.Start();
        var sound = TowerGame.Current.Sound;
        sound.PlayBgMusic(sound.endBgMusic);
        EventManager.Instance.TriggerEvent(GameEvent.GameEnd, Conclude());
    }
}
