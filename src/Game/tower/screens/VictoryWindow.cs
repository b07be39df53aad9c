namespace Youlei.Game;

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
