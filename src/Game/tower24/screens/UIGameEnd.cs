namespace Youlei.Game;

/// <summary>The ending of the 24-floor tower. The game manager writes its summary, and it has no score.</summary>
public sealed class UIGameEnd : VictoryWindow
{
    public void OnGoto50Click() => App.OpenUrl(App.Settings["edition50Url"]);

    protected override int Conclude()
    {
        VersionLine.Write24(versionText);
        return 0;
    }
}

public sealed class UIGameOver : GameOverWindow;
