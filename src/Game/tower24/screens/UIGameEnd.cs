namespace Youlei.Game;

/// <summary>The ending of the 24-floor tower. The game manager writes its summary, and it has no score.</summary>
public sealed class UIGameEnd : VictoryWindow
{
    public void OnGoto50Click()
    {
        if (App.Settings["edition50Url"] is { Length: > 0 } page) App.OpenUrl(page);
        else UIManager.Instance.ShowTips("回到主菜单开始新游戏，即可选择幽垒50层");
    }

    /// <summary>The closing line of a hero who lit the lamp and stayed to keep it.</summary>
    public const string KeeperMotto = "山谷天亮了，塔上从此有了守灯人。";

    protected override int Conclude() => 0;

    // Here the version line is written first, before the pad goes and the music starts.
    protected override void Start()
    {
        VersionLine.Write24(versionText);
        if (TowerGame.Current.Map.curFloorNum == Floors24.LampRoom) Object.Child<Text>("GameObject/Motto").text = KeeperMotto;
        base.Start();
    }
}
