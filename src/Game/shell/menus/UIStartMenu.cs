/*
 * Runs the start scene: Awake settles which buttons are offered, and Start reads the login, offers
 * to resume the current game and sets up the services. Load, settings and recommended games take
 * the menu's place: they are given Show as their closing callback, and then the menu hides itself.
 * Help, achievements and the store open over it instead. Hiding also runs OnDisable, which puts
 * the story prompt and the crawl away.
 */
namespace Youlei.Game;

/// <summary>The start scene's menu. It prepares the run, continues the current game and opens the other screens.</summary>
public sealed partial class UIStartMenu : Component
{
    public const string ObjectName = "StartMenu";

    const string CrawlName = "BgTipShow";

    public Button ResumeButton = null!;
    public Button PlayButton = null!;
    public Button LoadButton = null!;
    public Button SettingsButton = null!;
    public Button AchievementButton = null!;
    public Button HelpButton = null!;
    public Button QuitButton = null!;
    public Button RateButton = null!;
    public Button RankButton = null!;
    public Button RecGamesButton = null!;

    /// <summary>The story prompt.</summary>
    public SceneObject mask = null!;

    string WebHost => App.Settings["webHost"];

    /// <summary>
    /// The summary is the one read at the start of the scene, captured when the button was set up.
    /// </summary>
    public void OnResumeClick(SaveInfo summary)
    {
        // Set before entering, as the chooser does for a new game; the tower itself goes in as an
        // argument.
        GlobalData.Instance.difficult = summary.difficult;
        TowerGame.Enter(summary.game, "", isNewGame: false);
    }

    public void OnPlayerClick()
    {
        // No callback is needed here, because the chooser switches the menu back on itself when it
        // is left.
        Hide();
        UISelectDifficult.Open();
    }

    public void TipsBtnSure()
    {
        Log.Info("选择了跳剧情");
        TipsClose();
        UISelectDifficult.Open();
    }

    public void TipsResBtn()
    {
        Log.Info("选择了不跳剧情");
        var crawl = Object.Find(CrawlName);
        Log.Info($"{crawl}");
        // Without a crawl in the scene nothing changes, and the chooser is not opened from here.
        if (crawl == null) return;
        crawl.SetActive(true);
        mask.SetActive(true);
    }

    public void TipsClose() => mask.SetActive(false);

    public void OnLoadClick()
    {
        // Show runs only when the list is closed. Loading a game enters the tower without it.
        SharedScreens.OpenSlots(UISaveType.Load).SetCloseCallback(Show);
        Hide();
    }

    public void OnSettingsClick()
    {
        SharedScreens.OpenSettings(Show);
        Hide();
    }

    public void OnHelpClick() => UIManager.Instance.Open("Prefabs/UI/HelpSelect");

    public void OnAchievementClick()
    {
        // Both towers' data is prepared, because the window can switch between them whichever one
        // it opens on.
        AchievementManager.Instance.InitData();
        Zorvex_AchievementManager.Instance.InitData();
        SharedScreens.OpenAchievements(Towers.Tower50);
    }

    public void OnRecClick()
    {
        UIManager.Instance.Open<UIRecGames>("Prefabs/UI/RecGames").SetCloseCallback(Show);
        Hide();
    }

    public void OnStoreClick() => SharedScreens.OpenStore(UIStore.Outside);

    public void OnQuitClick()
    {
        Log.Info("Application Quit");
        App.Quit();
    }

    public void OnPrivateClick() => App.OpenUrl(WebHost + "/privacy.html");

    /// <summary>A desktop has no leader board to open.</summary>
    public void OnRankClick() { }

    /// <summary>A desktop has no store to rate the game in.</summary>
    public void OnRateClick() { }

    protected override void Awake()
    {
        RankButton.Object.SetActive(false);
        RecGamesButton.Object.SetActive(false);
        // With no web host in the settings there is no page to open, so the button is hidden.
        Object.Child("PrivacyButton").SetActive(WebHost != "");
    }

    protected override void Start()
    {
        // Comes first, ahead of the log line that prints uid and openid and of the services set up
        // below.
        SaveLoad.Instance.LoadLoginInfo();
        Log.Info("channel: " + StatSDK.Channel);
        Log.Info("deviceModel: " + Device.Model);
        Log.Info($"uid: {GlobalData.Instance.uid}openid: {GlobalData.Instance.openid}");
        StatSDK.Instance.Init();
        OfferCurrentGame();
        SoundManager.Instance.PlayBgMusic(SoundManager.Instance.startBgMusic);
        // The reply is handled in ConfigInitCallback, which may run when the menu has already been
        // left.
        InitConfigs.Instance.DoInit(ConfigInitCallback);
        AdSDKManager.Instance.Init();
        Log.Info("Version: " + Application.Version);
        Object.Child<Text>("version").text = $"v{Application.Version}\n<size=20>({BundleManager.GetResVersion()})</size>";
        SDKAdapter.Instance.Init();
    }

    /// <summary>Coming back from the chooser must lead to the buttons, not into the story again.</summary>
    protected override void OnDisable()
    {
        TipsClose();
        Object.Find(CrawlName)?.SetActive(false);
    }

    void OfferCurrentGame()
    {
        // Three cases: a summary offers to resume, no game only hides the button, and a damaged
        // game hides it and also says so. A new player therefore sees no warning.
        if (SaveLoad.Instance.LoadSaveFileInfo(null) is not { } summary)
        {
            ResumeButton.Object.SetActive(false);
            if (SaveLoad.Instance.IsDamaged(null)) UIManager.Instance.ShowTips(DamagedCurrentGame());
            return;
        }
        // With a game to resume, playing means starting over: choosing a difficulty deletes the
        // current game.
        PlayButton.Object.Child<Text>("Text").text = "重新开始游戏";
        ResumeButton.onClick.Add(() => OnResumeClick(summary));
        var title = Towers.Title(summary.game) + Difficulty.Title(summary.difficult);
        // Names tower, difficulty and floor, so the player sees which game would go on before
        // clicking.
        ResumeButton.Object.Child<Text>("GameText").text = $"（{title} {summary.FloorLabel}）";
    }

    // The automatic slot is written apart from the current game, so it is often whole when the other is not.
    static string DamagedCurrentGame() => SaveLoad.Instance.Exists(Slots.Auto)
        ? "上次的进度损坏了，读不出来。“读档”里的自动存档还在，可以从那里接着玩。"
        : "上次的进度损坏了，读不出来。";

    void Show() => Object.SetActive(true);

    void Hide() => Object.SetActive(false);
}
