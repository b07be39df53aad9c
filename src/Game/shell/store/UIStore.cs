/*
 * Start shows the balance and asks for the list, whose arrival fills the two item lists and opens
 * the first tab. A purchase goes from StoreBuy to the server and back to Confirm and Deliver. An
 * advert goes from StoreAD, with a check at the server if the item is limited, through StoreADShow
 * to StoreADCallback, which claims the reward. The balance lives in GlobalData and is updated
 * before the callbacks run, so Confirm only redraws it. Replies can outlast the window, which is
 * why callbacks test IsAlive.
 */
using System.Collections;

namespace Youlei.Game;

/// <summary>The store: items for gems, gems for adverts, and gift codes. The server holds the balance and has the last word.</summary>
public sealed partial class UIStore : Window
{
    /// <summary>The stage of the start menu; in a tower it is the tower's id.</summary>
    public const string Outside = "out";

    const int ShortestCode = 6;
    const string Bought = "购买成功";

    /// <summary>
    /// The keys are the effect types that the server sends. One table decides both what may be
    /// bought and what is given, so a new type needs only an entry here. The amount is appended to
    /// the tip: "HP" with 500 shows "生命 +500".
    /// </summary>
    static readonly OrderedDictionary<string, (string Tip, Action<ITower, int> Give)> support_effect_type = new()
    {
        ["GOLD"] = ("金币 +", (tower, amount) => tower.Stats.AddGold(amount)),
        ["HP"] = ("生命 +", (tower, amount) => tower.Stats.AddHP(amount)),
        ["ATK"] = ("攻击 +", (tower, amount) => tower.Stats.AddATK(amount)),
        ["DEF"] = ("防御 +", (tower, amount) => tower.Stats.AddDEF(amount)),
        ["KEY1"] = ("黄钥匙 +", (tower, amount) => tower.Bag.Increase(Items.YellowKey, amount)),
        ["KEY2"] = ("蓝钥匙 +", (tower, amount) => tower.Bag.Increase(Items.BlueKey, amount)),
        ["KEY3"] = ("红钥匙 +", (tower, amount) => tower.Bag.Increase(Items.RedKey, amount)),
    };

    public Text gem_num = null!;
    public Text uid_text = null!;
    public Text help_text = null!;
    public Text iap_text = null!;
    public Button cdkey_button = null!;
    public string stage = "";
    public Action? closeCallback;

    readonly List<IAP_STRUCT> iap_list = [];
    readonly List<GEM_STORE_STRUCT> gem_list = [];
    /// <summary>
    /// Carries the item's id to StoreADCallback, which receives only the reward flag.
    /// </summary>
    int cur_store_id;

    protected override bool HidesPad => true;

    static GlobalData Account => GlobalData.Instance;

    public void SetStage(string stage) => this.stage = stage;

    public void StoreBuy(GEM_STORE_STRUCT item)
    {
        // Adverts branch off first, since their negative price is no price to pay. An unknown
        // effect is refused before the server is asked, so no gems are spent on it. An empty
        // effect type is let through, and StoreEffect then gives nothing.
        if (item.IsAdvert) StoreAD(item.store_id, item.limit);
        else if (item.effectType != "" && !support_effect_type.ContainsKey(item.effectType)) Tip("当前版本，不支持购买该商品");
        else
        {
            // Taken before the request, so that a tower entered while the reply is on its way does
            // not get the item. In the start menu there is no buyer and nothing is delivered.
            var buyer = SceneManager.Find<TowerGame>();
            // Delivery runs as a routine of the buyer, not of this window, and so goes on after
            // the store is closed.
            SelfSDK.Instance.StoreBuy(item.store_id, () =>
            {
                Confirm(Bought, refreshButtons: true);

                // The gems are spent, so the item is due even if the store has been closed meanwhile, but not to another game.
                if (buyer is { IsAlive: true }) buyer.StartRoutine(Deliver(item, buyer));
            });
        }
    }

    public void StoreAD(int store_id, int limit)
    {
        // A limit of 0 shows the advert at once; a limit of 3 asks the server first.
        if (limit <= 0) StoreADShow(store_id);
        else SelfSDK.Instance.StoreCheck(store_id, (canShow, message) =>
        {
            // The player may have closed the store while the server was answering, and no advert
            // should start then.
            if (!IsAlive || IsClosing) return;
            if (canShow) StoreADShow(store_id);
            else Tip(message);
        });
    }

    public void StoreADShow(int store_id)
    {
        // Set before the advert is shown, because the callback reads it.
        cur_store_id = store_id;
        AdSDKManager.Instance.Show(AdSDKManager.Instance.AD_VIDEO, this, nameof(StoreADCallback), "StoreAD_" + store_id);
        StatSDK.Instance.Event("StoreAD");
    }

    /// <summary>Claims the reward even for an advert that was closed early.</summary>
    public void StoreADCallback(bool isRewarded)
    {
        Log.Info("StoreADCallback , isRewarded: " + isRewarded);
        SelfSDK.Instance.StoreADShow(cur_store_id, () => Confirm(Bought, refreshButtons: false));
    }

    public static void StoreEffect(string effectType, int effectNum)
    {
        // Outside a running tower, or for a type not in the table, nothing happens and no tip
        // appears.
        if (Towers.Running is not { } tower || !support_effect_type.TryGetValue(effectType, out var effect)) return;
        effect.Give(tower, effectNum);
        Tip(effect.Tip + effectNum);
    }

    public void OnCdKeyClick()
    {
        if (Account.uid <= 0) Tip("请先在主界面登录账号，魔晶与账号绑定");
        else UIManager.Instance.InputBox("", OnCdKeyInputBoxCallback, title: "礼包码");
    }

    public void OnCdKeyInputBoxCallback(string cdkey)
    {
        // A code of five characters is dropped without a message; one of six is sent.
        if (cdkey.Length >= ShortestCode) SelfSDK.Instance.UseCdKey(cdkey, () => Confirm("礼包码使用成功", refreshButtons: true));
    }

    public void Close()
    {
        // A second call while the window is shrinking would run closeCallback again.
        if (IsClosing) return;
        ShrinkAway(Object.Child("Bg"));
        closeCallback?.Invoke();
    }

    protected override void Start()
    {
        base.Start();
        ShowBalance();
        uid_text.text = Account.uid <= 0 ? "你当前还未登陆账号，请到主界面登陆" : $"当前的登录账号ID [{Account.uid}]。各幽垒的魔晶是共用的";
        // The link and the gift code button stay hidden unless the reply brings them.
        help_text.text = "";
        iap_text.Object.SetActive(false);
        cdkey_button.Object.SetActive(false);
        SelfSDK.Instance.StoreGetList(StoreGetListCallback);
    }

    void StoreGetListCallback(ReplyObject? list, string help)
    {
        if (!IsAlive) return;
        help_text.text = help;
        ShowBalance();
        if (list != null) TakeList(list);
        // Comes after the lists are filled, since the tab builds its rows from them. It runs
        // without a list too, so that the empty notice appears.
        SelectTab(NormalTab);
    }

    void TakeList(ReplyObject list)
    {
        // Rows are appended, which relies on the list being taken once per window. An item without
        // an id or a price throws, and then no tab is selected.
        iap_list.AddRange(list.Objects("iap").Select(item => new IAP_STRUCT(item)));
        gem_list.AddRange(list.Objects("gem").Select(item => new GEM_STORE_STRUCT(item)));
        if (list.OptionalObject("iap_url") is { } link)
        {
            // Read now and not in the click handler, so that an unusable address shows up while
            // the list is read.
            var url = link.Text("url");
            iap_text.text = link.Text("text");
            iap_text.Object.Require<Button>().onClick.Add(() => App.OpenUrl(url));
            iap_text.Object.SetActive(true);
        }
        if (list.OptionalObject("cdkey") is { } cdkey)
        {
            cdkey_button.Object.Child<Text>("Desc").text = cdkey.Text("text");
            cdkey_button.Object.SetActive(true);
        }
    }

    /// <summary>A fight ends on the hit points that it worked out at its start, so an item waits until it is settled.</summary>
    static IEnumerator Deliver(GEM_STORE_STRUCT item, TowerGame buyer)
    {
        while (buyer.IsSettlingFight) yield return null;
        // Tested after the wait, because the fight may have killed the hero; a dead one gets
        // nothing.
        if (!buyer.Stats.IsDead) StoreEffect(item.effectType, item.effectNum);
    }

    /// <summary>Shows that the server has agreed, if the store is still there to show it.</summary>
    void Confirm(string tip, bool refreshButtons)
    {
        // Only the display is skipped for a closed store; the new balance has already been stored.
        if (!IsAlive) return;
        ShowBalance();
        Tip(tip);
        if (refreshButtons) EventManager.Instance.TriggerEvent(GameEvent.RefreshButtons);
    }

    void ShowBalance() => gem_num.text = Account.GEM.ToString();

    static void Tip(string text) => UIManager.Instance.ShowTips(text);
}
