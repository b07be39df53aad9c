/*
 * Reports each click on a game to the statistics before acting on it: one opens an address from
 * the settings, the other two only show a tip that points to the start menu. Quitting runs the
 * caller's callback and then destroys the screen.
 */
namespace Youlei.Game;

/// <summary>The maker's other games.</summary>
public sealed class UIRecGames : Component
{
    public Action? closeCallback;

    public void SetCloseCallback(Action? action) => closeCallback = action;

    public void OnVelkNewClick()
    {
        StatSDK.Instance.Event("recGames_velknew");
        App.OpenUrl(App.Settings["recGameUrl"]);
    }

    public void OnVelk50Click() => PointToStartMenu("recGames_velk50");

    public void OnVelk24Click() => PointToStartMenu("recGames_velk24");

    public void OnQuitClick()
    {
        closeCallback?.Invoke();
        Object.Destroy();
    }

    static void PointToStartMenu(string statisticsEvent)
    {
        StatSDK.Instance.Event(statisticsEvent);
        UIManager.Instance.ShowTips("在开始界面，点击开始游戏，即可开启挑战");
    }
}
