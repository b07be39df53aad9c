/*
 * Sells rows of offers, each click being one purchase that pays first and grants only if nothing
 * was lacking. A subclass adds its rows with AddButton and then calls Show, which puts the leave
 * button after them and sizes the background to fit. A row's index ties its button to its offer,
 * so the two lists must grow together until Show.
 */
namespace Youlei.Game;

/// <summary>A column of offers that can be taken again and again, and a button to leave.</summary>
public abstract class ShopWindow : Window
{
    public Image bg = null!;
    public Text titleText = null!;

    /// <summary>The pattern of the rows. It stays behind them as the leave button.</summary>
    public Button cloneButton = null!;

    protected readonly List<Selectable> buttons = [];
    protected readonly List<ShopOffer> datas = [];

    Action? closeCallback;

    public int shopId { get; private set; }

    protected static TowerGame Game => TowerGame.Current;

    /// <summary>The story variable that opens a shop to the quick shop.</summary>
    public static string FlagOf(int shopId) => "Shop" + shopId;

    public void AddButton(string buttonText, string costType, int cost, string type, int num)
    {
        var row = cloneButton.Object.Clone(cloneButton.Object.Parent!);
        // The index is read before the button joins the list, so the first row gets 0, which is
        // also where its offer lands in datas.
        var (button, info, offer) = (row.Require<Button>(), new DelegateParamsInfo(buttons.Count, row), new ShopOffer(costType, cost, type, num));
        row.Name = "Button_" + info.index;
        row.Child<Text>("Text").text = buttonText;
        Utils.ChangeSprite(row.Child("Icon"), offer.Icon);
        button.onClick.Add(() => OnItemClick(info));
        buttons.Add(button);
        datas.Add(offer);
    }

    public void OnItemClick(DelegateParamsInfo info)
    {
        Game.Sound.PlaySound(Game.Sound.shop);
        var offer = datas[info.index];
        if (Pay(offer) is { } refusal) UIManager.Instance.ShowTips(refusal);
        else Grant(offer);
    }

    public void Close()
    {
        // Once closing has begun, another press must not run the callback again.
        if (IsClosing) return;
        closeCallback?.Invoke();
        ShrinkAway(Object.Child("GameObject"));
    }

    protected void Show(int id, string title, Action? onClose, float buttonHeight, float margin)
    {
        (shopId, titleText.text, closeCallback) = (id, title, onClose);
        // The leave button has no offer, so it must come last. After three rows and this line, a
        // further row would get index 4 while its offer sat at 3.
        buttons.Add(cloneButton);
        cloneButton.onClick.Add(Close);
        cloneButton.Object.SiblingIndex = buttons.Count;
        // The leave button counts as a row: three offers at height 60 with margin 40 give 4 * 60 +
        // 40 = 280. The width stays.
        bg.Object.Size = bg.Object.Size with { Y = buttons.Count * buttonHeight + margin };
        SimpleDelayCall.AddDelay(SelectFirst, null, 1);
        Game.Sound.PlaySound(Game.Sound.shop);
    }

    protected virtual void Grant(ShopOffer offer)
    {
        // For a key, num is the item id and one is added. LEVEL has no case here, so it changes
        // nothing unless a subclass overrides this.
        switch (offer.type)
        {
            case ShopOffer.Hp: Game.Stats.AddHP(offer.num); break;
            case ShopOffer.Atk: Game.Stats.AddATK(offer.num); break;
            case ShopOffer.Def: Game.Stats.AddDEF(offer.num); break;
            case ShopOffer.Key: Game.Bag.Increase(offer.num, 1); break;
            case ShopOffer.Gold: Game.Stats.AddGold(offer.num); break;
        }
    }

    /// <summary>Takes the price, or says what is lacking.</summary>
    static string? Pay(ShopOffer offer)
    {
        // The guarded cases must stay above the plain ones, as the first match wins. With 20 gold,
        // a price of 20 passes the guard and is taken, while 21 is refused with nothing spent.
        switch (offer.costType)
        {
            case ShopOffer.ForGold when Game.Stats.GOLD < offer.cost: return "金币不足";
            case ShopOffer.ForExp when Game.Stats.EXP < offer.cost: return "经验不足";
            case ShopOffer.ForKey when Game.Bag.GetItem(offer.cost) <= 0: return "钥匙不足";
            case ShopOffer.ForGold: Game.Stats.SubGold(offer.cost); break;
            case ShopOffer.ForExp: Game.Stats.SubExp(offer.cost); break;
            case ShopOffer.ForKey: Game.Bag.Decrease(offer.cost, 1); break;
        }
        return null;
    }

    void SelectFirst(object? _) => Object.Require<HoldFocus>().Hold(buttons);
}
