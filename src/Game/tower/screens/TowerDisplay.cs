namespace Youlei.Game;

/// <summary>The figures above the map and the tools below it. It holds no game state, and redraws itself on the bus's events.</summary>
public abstract class TowerDisplay : Component
{
    protected const string NoQuickShopHere = "当前楼层不可使用快捷商店";

    const int SecretTaps = 10;
    const int UsesBetweenNotices = 3;

    public Text floorNumText = null!;
    public Text atkText = null!;
    public Text defText = null!;
    public Text hpText = null!;
    public Text key1Text = null!;
    public Text key2Text = null!;
    public Text key3Text = null!;
    public Text goldText = null!;
    public Text versionText = null!;
    public Button flyButton = null!;
    public Button monsterCostButton = null!;
    public Button shopButton = null!;
    public Button giftButton = null!;
    public int gmClickTimes;

    readonly Subscriptions subscriptions = new();
    CanvasGroup controls = null!;

    protected static TowerGame Game => TowerGame.Current;
    protected static UIManager Screens => UIManager.Instance;

    /// <summary>The item that also unlocks the quick shop.</summary>
    protected abstract int FlyTool { get; }

    /// <summary>The highest floor that the hidden bonus opens to flights.</summary>
    protected abstract int BonusFloor { get; }

    /// <summary>Where the templates of this tower's own screens are.</summary>
    protected abstract string Templates { get; }

    public abstract void OnFloorChanged();

    public abstract void OnPlayerAttributeChanged();

    public abstract void OnBagChanged();

    public void Fly()
    {
        if (Allows(FlyRefusal())) FlyCallback(true);
    }

    public void FlyCallback(bool isRewarded)
    {
        Log.Info("FlyCallback , isRewarded: " + isRewarded);
        RefreshTools();
        TakeOff();
    }

    public void ShowMonsterCost() => ShowMonsterCostCallback(true);

    public void ShowMonsterCostCallback(bool isRewarded)
    {
        Log.Info("ShowMonsterCostCallback , isRewarded: " + isRewarded);
        var run = GlobalData.Instance;
        if (run.remainMonsterCostAdTimes <= 0)
        {
            run.remainMonsterCostAdTimes = UsesBetweenNotices;
            if (!BattleManager.showLinjie) Screens.Alert("解锁显伤成功，赠送手册高级功能，点击手册查看。也可在[菜单][设置]中打开该功能");
        }
        run.remainMonsterCostAdTimes--;
        Game.Map.hasShowMonsterCost = true;
        Game.Map.ShowMonsterCost();
        RefreshTools();
    }

    public void QuickShop()
    {
        if (Allows(Holds(FlyTool) ? QuickShopRefusal() : "获得飞行器后开启")) Screens.Open(Templates + "QuickShop");
    }

    public virtual void Gift() => Screens.Open("Prefabs/UI/Gift");

    public virtual void Store() => SharedScreens.OpenStore(Game.Id);

    public void Menu() => Screens.Open("Prefabs/UI/Menu");

    public void Help() => SharedScreens.OpenHelp(Game.Id);

    public void Achievement() => SharedScreens.OpenAchievements(GlobalData.Instance.game);

    public void FastLoad() => Screens.Confirm("确认要读档吗？", () => Allows(LoadQuickSave() ? null : "存档不存在"));

    public void OnGMClick()
    {
        if (!CountsToSecret(ref gmClickTimes)) return;
        GiveKeys();
        Game.Stats.HP += 1000;
        Game.Stats.ATK += 100;
        Game.Stats.DEF += 100;
        Game.Stats.AddGold(10000);
        Game.Map.maxFloorNum = BonusFloor;
    }

    /// <summary>Why the hero may not fly from here, or null.</summary>
    protected abstract string? FlyRefusal();

    protected abstract void TakeOff();

    /// <summary>Why the quick shop cannot be used here by a hero who has the fly tool, or null.</summary>
    protected abstract string? QuickShopRefusal();

    /// <summary>False, with nothing changed, when there is nothing to load.</summary>
    protected abstract bool LoadQuickSave();

    protected static bool Holds(int itemId) => Game.Bag.GetItem(itemId) > 0;

    /// <summary>True without a refusal; with one, it tells the player.</summary>
    protected static bool Allows(string? refusal)
    {
        if (refusal != null) Screens.ShowTips(refusal);
        return refusal == null;
    }

    protected static bool CountsToSecret(ref int taps) => (taps = (taps + 1) % SecretTaps) == 0;

    protected static void GiveKeys()
    {
        foreach (var key in Items.Keys) Game.Bag.Increase(key, 10);
    }

    protected static void QuickSave(SaveStore store, string slot, string statistic)
    {
        // The store reports its own failure.
        if (store.SaveFile(slot)) Screens.ShowTips("快速存档成功");
        StatSDK.Instance.Event(statistic);
    }

    protected static void Light(Button button, bool lit)
    {
        if (lit) Utils.ImageToColored(button);
        else Utils.ImageToGray(button);
    }

    protected virtual void RefreshTools()
    {
        ShowFree(flyButton, "飞 行 器");
        ShowFree(monsterCostButton, "开启显伤[∞]");
        if (Game.GiftCount > 0) giftButton.Object.Child<Text>("Text").text = $"精灵的眷顾 [{Game.GiftCount}]";
        Light(shopButton, Holds(FlyTool));
    }

    protected virtual void RefreshStats()
    {
        atkText.text = Game.Stats.ATK.ToString();
        defText.text = Game.Stats.DEF.ToString();
        hpText.text = Game.Stats.HP.ToString();
        goldText.text = Game.Stats.GOLD.ToString();
    }

    protected void RefreshKeys()
    {
        key1Text.text = Game.Bag.GetItem(Items.YellowKey).ToString();
        key2Text.text = Game.Bag.GetItem(Items.BlueKey).ToString();
        key3Text.text = Game.Bag.GetItem(Items.RedKey).ToString();
    }

    protected static void RefreshDamageLabels()
    {
        if (Game.Map.hasShowMonsterCost) Game.Map.ShowMonsterCost();
    }

    protected override void Awake()
    {
        controls = Object.Require<CanvasGroup>();
        subscriptions.Add(GameEvent.FloorChanged, OnFloorChanged);
        subscriptions.Add(GameEvent.PlayerAttributeChanged, OnPlayerAttributeChanged);
        subscriptions.Add(GameEvent.BagChanged, OnBagChanged);
        subscriptions.Add(GameEvent.RefreshButtons, RefreshTools);
        Object.Child("GameObject/key1_text").Add<PointerTrigger>().onClick.Add(OnGMClick);
    }

    // A flight or a bomb in the middle of a fight would take the opponent away before the fight is settled. And a step
    // is finished even under a window, which must not find itself over another floor or over a story that has begun.
    protected override void LateUpdate() => controls.interactable = !Game.IsSettlingFight && !StepListener.IsAnyAboutToAct;

    protected override void OnDestroy() => subscriptions.Clear();

    /// <summary>Labels a tool and takes off its mark of an advert to watch.</summary>
    static void ShowFree(Button tool, string label)
    {
        tool.Object.Child<Text>("Text").text = label;
        tool.Object.Child("Image").SetActive(false);
    }
}
