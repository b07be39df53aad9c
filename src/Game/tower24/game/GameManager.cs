/*
 * Start prepares a new or saved game in a fixed order: configuration, save file, difficulty, story
 * variables, bag, map, and then the bonus of a new game. GameOver and GameWin both finish through
 * End, and a win also fills in the summary on the end screen. The static DIFFICULT and DEBUG are
 * read by other classes as well, for instance by Monster when it decides on magic attacks.
 */
namespace Youlei.Game;

/// <summary>Starts and ends a game of the 24-floor tower. It is the scene's first manager, so it starts before the others.</summary>
public sealed class GameManager : TowerGame<GameManager>
{
    public const int EasyAttackAndDefence = 15;

    /// <summary>The percentage chosen for the "magic" difficulty; 0 until then.</summary>
    public int magicModeRate;

    public override string Id => Towers.Tower24;
    public override AudioFacade Sound => SoundManager.Instance;

    [Command]
    public int GetMagicModeRate() => magicModeRate;

    [Command]
    public override void GameOver() => End(Ending.Over, "Prefabs/UI/GameOver");

    [Command]
    public void GameWin()
    {
        // Without a screen from End there is nothing to fill in, and no achievement is reported.
        if (End(Ending.Win, "Prefabs/UI/GameEnd") is not { } screen) return;
        // The first match wins: debug mode overrides all else, other difficulties than Classic get
        // no notice, and a Classic win is announced for upload only with a GiftCount of 0.
        var notice = DEBUG ? "因为使用了作者提供的挂，数据将不会上报名人堂和成就\n"
            : DIFFICULT != Difficulty.Classic ? ""
            : GiftCount == 0 ? "通关数据将上传到名人堂\n"
            : "因为使用了精灵的眷顾\n通关数据将不会上传到名人堂\n";
        screen.Child<Text>("GameObject/attr").text = $"{notice}等级：{Stats.LEVEL}\n生命：{Stats.HP}\n攻击：{Stats.ATK}\n防御：{Stats.DEF}\n精灵眷顾次数：{GiftCount}";
        if (!DEBUG) StatSDK.Instance.OnAchievementUnlock("Game24_GameWin");
    }

    protected override void Awake()
    {
        base.Awake();
        Log.Info("GameManager Awake");
    }

    protected override void Start()
    {
        Log.Info("GameManager Start!");
        InitConfigs.Instance.DoInit();
        base.Start();
        var store = SaveLoad.Instance;
        // Must come before the Load calls below and before BagManager's Init, since they read the
        // current-game file.
        store.LoadFile(GlobalData.Instance.curSaveName);
        Log.Info("NewGame: " + isNewGame);
        // A new game takes the difficulty picked beforehand; a saved one brings its own, or
        // Classic if it names none.
        DIFFICULT = isNewGame ? GlobalData.Instance.difficult : store.LoadGameDifficult();
        if (isNewGame) Log.Info(DIFFICULT);
        magicModeRate = store.LoadMagicModeRate();
        Flowchart.Variables.SetString(StoryKeys.Difficult, DIFFICULT);
        // Variables that the file lacks keep their present value.
        store.LoadFungusVariables();
        BagManager.Instance.Init();
        ListenForAchievements(AchievementManager.Instance, Zorvex_AchievementManager.Instance);
        Map.maxFloorNum = store.LoadPlayerMaxFloorNum();
        Map.LoadMap(store.LoadPlayerFloorNum(), store.LoadPlayerGrid());
        // Has to follow BagManager's Init, which replaces the whole bag and would drop the gifts.
        if (isNewGame) GiveStartingBonus();
        AdSDKManager.Instance.Init();
        foreach (var manager in new Component[] { Stats, Bag, Map }) Flowchart.Story.Bind(manager);
    }

    /// <summary>
    /// Magic gives a handbook only; Easy raises attack and defence from 10 to 15 and adds three
    /// yellow keys and a blue one. Classic gives nothing.
    /// </summary>
    void GiveStartingBonus()
    {
        if (DIFFICULT == Difficulty.Magic) Bag.Increase(Items24.Handbook, 1);
        if (DIFFICULT != Difficulty.Easy) return;
        Stats.ATK = Stats.DEF = EasyAttackAndDefence;
        Bag.Increase(Items.YellowKey, 3);
        Bag.Increase(Items.BlueKey, 1);
    }
}
