/*
 * Carries out commands of the 24-floor story: it opens shops and doors, shows and hides people,
 * changes the hero's attributes and reads values back. Objects are found by path through Locate,
 * and a missing one makes the command do nothing or answer -1 or false. Alongside this it runs the
 * play clock: Start takes over the saved seconds, Update adds to them, and SaveLoad stores
 * spendTime.
 */
namespace Youlei.Game;

/// <summary>The 24-floor story's own commands, and the play clock.</summary>
public sealed class DialogManager : DialogBridge
{
    /// <summary>
    /// Compared with whole minutes, so the way stays open until 60 minutes and 59 seconds: 3659
    /// seconds give 60, 3660 give 61.
    /// </summary>
    const int LastMinuteOfHiddenLevel = 60;

    // A float stops counting single frames after a day and a half.
    double seconds;

    public static DialogManager Instance => Of<DialogManager>();

    /// <summary>Seconds played. The clock stands still while the player is away from the window.</summary>
    public float spendTime => (float)seconds;

    /// <summary>Opens the way to the hidden level for a player who has come quickly enough.</summary>
    [Command]
    public void TriggerShowmHiddenLevels(string door, string person, bool active)
    {
        // Once the person is there, a repeated call changes nothing.
        if (IsActive(person)) return;
        var minute = (int)spendTime / 60;
        Log.Info($"SpendTime: {spendTime}s, Minute: {minute}");
        if (minute > LastMinuteOfHiddenLevel) return;
        Remove(door);
        SetActive(person, active);
    }

    [Command]
    public void ChooseBoss(string smallBoss, string badBoss, bool active)
    {
        // The two bosses get opposite states, so one call never leaves both shown.
        SetActive(smallBoss, !active);
        SetActive(badBoss, active);
    }

    [Command]
    public void OpenShop(int shopId)
    {
        EventManager.Instance.TriggerEvent(GameEvent.OpenShop, shopId);
        var window = uIManager.Open<UIShop>("Prefabs/UI/Shop");
        // The event and the window come for an unknown id too, but then without buttons, title or
        // flag.
        if (Shops24.Stock.TryGetValue(shopId, out var shop))
        {
            foreach (var (label, (costType, cost, type, num)) in shop.Rows) window.AddButton(label, costType, cost, type, num);
            flowChat.Variables.SetBool(ShopWindow.FlagOf(shopId), true);
        }
        window.Show(shopId, shop.Title ?? "", MovementHold.Take().Release);
    }

    /// <summary>
    /// Takes the bare name and adds the door layer itself; a door that is no longer there is passed
    /// over.
    /// </summary>
    [Command]
    public void OpenDoor(string name) => Locate<Door>($"{Layers.Doors}/{name}")?.Open();

    [Command]
    public override void ChangeDirection(int direction)
    {
        Log.Info(direction.ToString());
        base.ChangeDirection(direction);
    }

    [Command]
    public void SubPlayerAttribute(string attr, int num)
    {
        var stats = Game.Stats;
        switch (attr)
        {
            // Stops at zero: 5 less 8 leaves 0.
            case nameof(stats.ATK): stats.ATK = Math.Max(0, stats.ATK - num); ShowPopTips("攻击减少 " + num); break;
            case nameof(stats.DEF): stats.DEF = Math.Max(0, stats.DEF - num); ShowPopTips("防御减少 " + num); break;
        }
        stats.Announce();
    }

    /// <summary>The cross's blessing: a third more of everything.</summary>
    [Command]
    public void AddPlayerAbility()
    {
        // Each third comes from the attribute's own present value and is cut to a whole number:
        // 100 gains 33, and 2 gains nothing.
        Game.Stats.AddHP(Game.Stats.HP / 3);
        Game.Stats.AddATK(Game.Stats.ATK / 3);
        Game.Stats.AddDEF(Game.Stats.DEF / 3);
        EventManager.Instance.TriggerEvent(GameEvent.UseCross);
    }

    /// <summary>
    /// Names are matched exactly, and an unknown one gives -1. "ATK_DEF" is the sum of both.
    /// </summary>
    [Command]
    public int GetPlayerAttribute(string attr) => attr switch
    {
        nameof(HeroStats.LEVEL) => Game.Stats.LEVEL,
        nameof(HeroStats.ATK) => Game.Stats.ATK,
        nameof(HeroStats.DEF) => Game.Stats.DEF,
        "ATK_DEF" => Game.Stats.ATK + Game.Stats.DEF,
        _ => -1,
    };

    [Command]
    public void SetDebug() => GameManager.DEBUG = true;

    [Command]
    public void AddAchievement(int id) => AchievementManager.Instance.Add(id);

    [Command]
    public void MagicModeSelectRate() => uIManager.Open("Prefabs/UI/MagicModeRate");

    [Command]
    public void ShowMagicBoom(Cell grid) => BattleManager.Instance.ShowMagicBoom(Utils.GridToXY(grid));

    [Command]
    public void SetEnemyData(string path)
    {
        if (Locate<Monster>(path) is { } monster) BattleManager.Instance.SetEnemyData(monster);
    }

    /// <summary>
    /// Answers -1 when no monster is found at the path.
    /// </summary>
    [Command]
    public int BattleCost(string path, bool trueCost) =>
        Locate<Monster>(path) is { } monster ? BattleManager.Instance.BattleCost(monster, trueCost) : -1;

    [Command]
    public bool isMagicAttak(string path) => Locate<Monster>(path)?.isMagicAttak() == true;

    protected override void Start()
    {
        base.Start();
        // GameManager starts first and has loaded the chosen file by now, so this reads the right
        // game; a new one starts at 0.
        seconds = SaveLoad.Instance.LoadSpendTime();
        Log.Info("spendTime: " + spendTime);
    }

    protected override void Update()
    {
        // Each update counts as one frame of fixed length, not as measured time.
        if (!App.IsPaused) seconds += 1.0 / GameTime.FrameRate;
    }
}
