namespace Youlei.Game;

/// <summary>What the rows of both tabs have in common.</summary>
public abstract class StoreItem(ReplyObject item)
{
    public int store_id { get; } = item.Int("id");
    public string desc { get; } = item.Text("desc");

    /// <summary>The discount in percent.</summary>
    public int bonus { get; } = item.Int("bonus", 0);

    /// <summary>A picture of the package, without its extension.</summary>
    public string image { get; } = item.Text("image");

    /// <summary>Above 0, the server is asked before the item's advert is shown.</summary>
    public int limit { get; } = item.Int("limit", 0);

    /// <summary>A negative price means that the item is had for watching an advert.</summary>
    public abstract bool IsAdvert { get; }
}

/// <summary>Something to buy for gems.</summary>
public sealed class GEM_STORE_STRUCT(ReplyObject item) : StoreItem(item)
{
    public int price { get; } = item.Int("price");

    /// <summary>The stages that offer it, separated by vertical bars.</summary>
    public string stage { get; } = item.Text("stage");

    public string effectType { get; } = item.Text("effectType");
    public int effectNum { get; } = item.Int("effectNum", 0);

    public override bool IsAdvert => price < 0;
}

/// <summary>A way to get gems.</summary>
public sealed class IAP_STRUCT(ReplyObject item) : StoreItem(item)
{
    public string product_id { get; } = item.Text("product_id");
    public float price { get; } = item.Float("price");
    public string priceShow { get; } = item.Text("priceShow");

    /// <summary>0 for a row that is no pack of gems.</summary>
    public int gem { get; } = item.Int("gem", 0);

    public override bool IsAdvert => price < 0;
}
