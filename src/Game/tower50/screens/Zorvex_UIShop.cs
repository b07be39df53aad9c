namespace Youlei.Game;

/// <summary>An altar of the 50-floor tower: it counts what is bought, and its rows can change while it is open.</summary>
public sealed class Zorvex_UIShop : ShopWindow
{
    /// <summary>Given to <see cref="refreshButton"/> for a number that is to stay as it is.</summary>
    public const int Unchanged = -99999;

    Action? buyCallback;

    public void Show(int _shopId, string title, Action? _closeCallback, Action? _buyCallback)
    {
        buyCallback = _buyCallback;
        Show(_shopId, title, _closeCallback, buttonHeight: 100, margin: 240);

        // The panel has grown both ways from its middle: the title follows its top, and the rows make room for it.
        titleText.Object.LocalPosition += new Vector2(0, buttons.Count * 45 - 135);
        cloneButton.Object.Parent!.LocalPosition -= new Vector2(0, 70);
    }

    public void refreshButton(int index, string? buttonText, string? costType, int cost, string? type, int num)
    {
        if (buttonText != null) buttons[index].Object.Child<Text>("Text").text = buttonText;
        var old = datas[index];
        datas[index] = new(costType ?? old.costType, cost == Unchanged ? old.cost : cost, type ?? old.type, num == Unchanged ? old.num : num);
    }

    public void refreshCost(int index, int cost) => refreshButton(index, null, null, cost, null, Unchanged);

    public void refreshTitle(string title) => titleText.text = title;

    protected override void Grant(ShopOffer offer)
    {
        base.Grant(offer);
        if (offer.type is ShopOffer.Hp or ShopOffer.Atk or ShopOffer.Def) Utils.FungusIntergerAdd(null, StoryKeys50.PurchasesOf(offer.type), 1);
        buyCallback?.Invoke();
    }
}
