namespace Youlei.Game;

public enum Ending { None, Win, Over }

/// <summary>A tower's game manager: it owns the movement lock and the end of the game, and leads to the other managers.</summary>
public abstract class TowerGame : SceneManager, ITower
{
    int _playerCanMove;
    int fights;

    public static TowerGame Current => Of<TowerGame>();

    /// <summary>Whether the tower scene that loads next starts a new game.</summary>
    public static bool isNewGame
    {
        get => Run.Of<Entrance>().IsNewGame;
        set => Run.Of<Entrance>().IsNewGame = value;
    }

    public abstract string Id { get; }
    public abstract string Difficult { get; }
    public abstract AudioFacade Sound { get; }
    public HeroStats Stats => Of<HeroStats>();
    public ItemBag Bag => Of<ItemBag>();
    public FloorLoader Map => Of<FloorLoader>();
    public BattleRules Battle => Of<BattleRules>();
    public DialogBridge Dialog => Of<DialogBridge>();
    public Flowchart Flowchart => Dialog.flowChat;

    public Ending Ending { get; private set; }

    /// <summary>The open holds on the hero.</summary>
    public int Holds => _playerCanMove;

    public bool playerCanMove => _playerCanMove == 0;

    /// <summary>True while a blow has been struck and not yet paid for. The tools must then take no input.</summary>
    public bool IsSettlingFight => fights > 0;

    /// <summary>The gifts claimed in this game.</summary>
    public int GiftCount => Utils.FungusStringsGetAll(Flowchart, StoryKeys.Gifts).Length;

    IHeroStats ITower.Stats => Stats;
    IBag ITower.Bag => Bag;
    SpriteRenderer? ITower.HeroPicture => Stats.Hero?.Object.Get<SpriteRenderer>();

    /// <summary>Leaves the running scene for a tower.</summary>
    /// <param name="slot">The slot to load, or "" for the current game.</param>
    public static void Enter(string game, string slot, bool isNewGame)
    {
        TowerGame.isNewGame = isNewGame;
        GlobalData.Instance.curSaveName = slot;
        EventManager.Instance.CleanUp();
        BundleManager.LoadScene(Towers.SceneOf(game));
    }

    public void SetPlayerCanMove(bool value) => _playerCanMove = Math.Max(0, _playerCanMove + (value ? -1 : 1));

    /// <summary>Holds the hero and the tools until the returned action is called.</summary>
    public Action HoldForFight()
    {
        fights++;
        SetPlayerCanMove(false);
        return () =>
        {
            fights--;
            SetPlayerCanMove(true);
        };
    }

    [Command]
    public abstract void GameOver();

    protected override void Awake()
    {
        base.Awake();
        Run.Put<ITower>(this);
    }

    protected override void Start()
    {
        GlobalData.Instance.game = Id;
        Log.Info("GameManager, Load Save: " + GlobalData.Instance.curSaveName);
        Flowchart.Story.Bind(this);
    }

    /// <summary>Loads both towers' achievements and lets only this tower's listen.</summary>
    protected static void ListenForAchievements(AchievementBook own, AchievementBook other)
    {
        own.InitData();
        own.InitListener();
        other.InitData();
        other.Dispose();
    }

    /// <summary>Holds the hero for good and opens an end screen. A game ends once: after that, this gives null.</summary>
    protected SceneObject? End(Ending ending, string screen)
    {
        if (Ending != Ending.None) return null;
        Ending = ending;
        SetPlayerCanMove(false);
        return UIManager.Instance.Open(screen);
    }

    sealed class Entrance
    {
        public bool IsNewGame;
    }
}

/// <summary>Gives each tower's game manager its own values that outlast its scene.</summary>
public abstract class TowerGame<TSelf> : TowerGame where TSelf : TowerGame<TSelf>
{
    public static TSelf Instance => Of<TSelf>();

    public static string DIFFICULT
    {
        get => Run.Of<Mode>().Difficult;
        set => Run.Of<Mode>().Difficult = value;
    }

    /// <summary>The cheat mode. The 50-floor tower saves it with the game; in the other it lasts for the rest of the run.</summary>
    public static bool DEBUG
    {
        get => Run.Of<Mode>().Debug;
        set => Run.Of<Mode>().Debug = value;
    }

    public override string Difficult => DIFFICULT;

    sealed class Mode
    {
        public string Difficult = Difficulty.Classic;
        public bool Debug;
    }
}
