namespace Youlei.Game;

/// <summary>The menu inside either tower.</summary>
public sealed class UIMenu : Window
{
    public Image bg = null!;
    public List<Selectable> buttons = [];

    static string Game => GlobalData.Instance.game;

    public void OnSaveClick() => GiveWayTo(() => SharedScreens.OpenSlots(UISaveType.Save));

    public void OnLoadClick() => GiveWayTo(() => SharedScreens.OpenSlots(UISaveType.Load));

    public void OnAchievementClick() => GiveWayTo(() => SharedScreens.OpenAchievements(Game));

    public void OnHelpClick() => GiveWayTo(() => SharedScreens.OpenHelp(Game));

    /// <summary>The menu is only hidden, since the settings take no hold on the hero themselves.</summary>
    public void OnSettingsClick()
    {
        SharedScreens.OpenSettings(() =>
        {
            Object.SetActive(true);
            if (SceneManager.Find<Zorvex_MapManager>() is { hasShowMonsterCost: true } map) map.ShowMonsterCost();
        });
        Object.SetActive(false);
    }

    public void OnMainMenuClick()
    {
        // The tip about a failed save would end with this scene, so it is given again in the next.
        if (Game == Towers.Tower24 && !SaveLoad.Instance.SaveAll("")) App.Post(SaveStore.ReportFailure);
        BundleManager.LoadScene(Scenes.Start);
    }

    public void OnStoreClick()
    {
        if (SceneManager.Find<MapManager>() is { curFloorNum: Floors24.Gate }) UIManager.Instance.ShowTips("0层不能使用商城");
        else SharedScreens.OpenStore(Game);
    }

    public void Close(bool fast)
    {
        if (fast) Object.Destroy();
        else ShrinkAway(bg.Object);
    }

    protected override void Start()
    {
        Object.Require<HoldFocus>().Hold(buttons);
        base.Start();
    }

    void GiveWayTo(Action open)
    {
        open();
        Close(fast: true);
    }
}
