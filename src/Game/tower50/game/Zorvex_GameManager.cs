namespace Youlei.Game;

/// <summary>Starts and ends a game of the 50-floor tower, and sets up its other managers in order.</summary>
public sealed class Zorvex_GameManager : TowerGame<Zorvex_GameManager>
{
    /// <summary>The <see cref="GameWinType"/> of the ending chosen without the last fight.</summary>
    public const int WithoutLastFight = -1;

    /// <summary>The tier of the last boss that was beaten, from 1 to 3.</summary>
    public int GameWinType { get; private set; }

    public override string Id => Towers.Tower50;
    public override AudioFacade Sound => Zorvex_SoundManager.Instance;

    [Command]
    public override void GameOver()
    {
        if (End(Ending.Over, "Prefabs_50/UI/GameOver") == null) return;
        Log.Error("GameOver");
        Flowchart.StopAllBlocks();
    }

    [Command]
    public void GameWin(int type)
    {
        if (End(Ending.Win, "Prefabs_50/UI/GameEnd") == null) return;
        Log.Error("GameWin");
        GameWinType = type;
    }

    protected override void Awake()
    {
        base.Awake();
        (DIFFICULT, DEBUG) = (Difficulty.Classic, false);
    }

    protected override void Start()
    {
        Log.Info("Zorvex_GameManager Start!");
        InitConfigs.Instance.DoInit();
        base.Start();
        var store = Zorvex_SaveLoad.Instance;

        // A loaded slot becomes the game that 继续游戏 goes on with, as it does in the other tower.
        if (!isNewGame) store.LoadFile(GlobalData.Instance.curSaveName);
        store.Load(GlobalData.Instance.curSaveName);
        DEBUG = store.LoadDebugMode();
        DIFFICULT = isNewGame ? GlobalData.Instance.difficult : store.LoadDifficultMode();
        Flowchart.Variables.SetString(StoryKeys.Difficult, DIFFICULT);
        Log.Info("Mode: " + DIFFICULT);
        ListenForAchievements(Zorvex_AchievementManager.Instance, AchievementManager.Instance);

        // A load that found nothing has no floor to go on with.
        var isNew = isNewGame || !Floors50.Exists(store.LoadPlayerFloorNum());
        Map.maxFloorNum = store.LoadPlayerMaxFloorNum();
        Map.LoadMap(isNew ? Floors50.First : store.LoadPlayerFloorNum(), store.LoadPlayerGrid());
        Log.Info("NewGame: " + isNew);
        Log.Info("DEBUG: " + DEBUG);
        Zorvex_PlayerManager.Instance.Init();
        Zorvex_BagManager.Instance.Init();
        Zorvex_NotepadManager.Instance.Init();
        AdSDKManager.Instance.Init();
        if (isNew)
        {
            Bag.Increase(Items.DivineSword, 1);
            Bag.Increase(Items.DivineShield, 1);
            Flowchart.Variables.SetString(StoryKeys50.GameVersion, Application.Version);
        }
        Bag.Announce();
    }

    protected override void Update()
    {
        if (App.Input.WentDown(Key.T)) UIManager.Instance.Confirm("HAHA，测试!", null);
    }
}
