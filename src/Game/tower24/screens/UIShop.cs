namespace Youlei.Game;

/// <summary>A shop of the 24-floor tower, where levels too can be bought.</summary>
public sealed class UIShop : ShopWindow
{
    public void Show(int _shopId, string title, Action? _closeCallback) => Show(_shopId, title, _closeCallback, buttonHeight: 120, margin: 150);

    protected override void Grant(ShopOffer offer)
    {
        if (offer.type == ShopOffer.Level) PlayerManager.Instance.AddLevel(offer.num);
        else base.Grant(offer);
    }
}
