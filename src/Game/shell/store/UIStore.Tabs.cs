/*
 * Shows one tab at a time and builds its rows anew at each selection from the lists taken from the
 * server. SelectTab leads to ShowNormal or ShowIAP, and both give ShowRows their items, a way to
 * fill a row and a text for an empty tab. ShowRows clones a row for each item, and FillRow sets
 * the parts that both tabs share.
 */
namespace Youlei.Game;

// The two tabs and their rows.
public sealed partial class UIStore
{
    const string NormalTab = "normal";
    const string GemTab = "gem";
    const string NoticeRowFrame = "Sprites/UI/frame/ListFrame02_n_Red.png";
    const int FewestRowsToScroll = 4;
    const string NothingHere = "这里暂时没有商品";
    const string OnlyInTowers = "道具要进入幽垒后才能购买";

    public Button normal_tap = null!;
    public Button gem_tap = null!;
    public ScrollView normal_scroll = null!;
    public ScrollView gem_scroll = null!;

    /// <summary>Shown in place of the rows of an empty tab.</summary>
    public SceneObject emptyNotice = null!;

    public void SelectTab(string index)
    {
        if (index is not (NormalTab or GemTab)) return;
        Tabs.Highlight([normal_tap.Object, gem_tap.Object], (index == NormalTab ? normal_tap : gem_tap).Object);
        if (index == NormalTab) ShowNormal();
        else ShowIAP();
    }

    /// <summary>
    /// Null matches neither view, so both stay hidden until the store's list has arrived and a tab
    /// is selected.
    /// </summary>
    protected override void Awake() => ShowOnly(null);

    /// <summary>
    /// The start menu gets its own notice when nothing is offered there but one of the two towers
    /// has items.
    /// </summary>
    void ShowNormal() => ShowRows(normal_scroll, [.. gem_list.Where(item => OffersHere(item, stage))],
        (row, item) => FillRow(row, item, item.desc, item.price.ToString(), () => StoreBuy(item)),
        stage == Outside && gem_list.Any(item => OffersHere(item, Towers.Tower24) || OffersHere(item, Towers.Tower50)) ? OnlyInTowers : NothingHere);

    /// <summary>
    /// Whole parts are compared, so "a|bc" is offered at "a" and "bc" but not at "b".
    /// </summary>
    static bool OffersHere(GEM_STORE_STRUCT item, string stage) => item.stage.Split('|').Contains(stage);

    void ShowIAP() => ShowRows(gem_scroll, iap_list, (row, item) =>
    {
        FillRow(row, item, item.gem != 0 ? item.gem + " <color=#8077ff>魔晶</color>" : item.desc, item.priceShow, () =>
        {
            if (item.IsAdvert) StoreAD(item.store_id, item.limit);
        });
        // A row without gems shows its description and gets a frame of its own.
        if (item.gem == 0) Utils.ChangeSprite(row, NoticeRowFrame);
    }, NothingHere);

    void ShowOnly(ScrollView? view)
    {
        normal_scroll.Object.SetActive(view == normal_scroll);
        gem_scroll.Object.SetActive(view == gem_scroll);
    }

    /// <param name="empty">What the tab says when it has no rows.</param>
    void ShowRows<T>(ScrollView view, List<T> items, Action<SceneObject, T> fill, string empty)
    {
        ShowOnly(view);
        var content = view.Object.Child("Content");
        var template = content.Child("item");
        // The template stays in the content, inactive, as the source of the clones; each clone is
        // activated only once it is filled.
        template.SetActive(false);
        // Copied to an array first, so that destroying children cannot disturb the enumeration.
        foreach (var old in content.Children.Where(child => child != template).ToArray()) old.Destroy();
        foreach (var item in items)
        {
            var row = template.Clone(content);
            fill(row, item);
            row.SetActive(true);
        }
        // Three rows stay fixed; four or more scroll.
        view.vertical = items.Count >= FewestRowsToScroll;
        emptyNotice.SetActive(items.Count == 0);
        emptyNotice.Child<Text>("Text").text = empty;
    }

    static void FillRow(SceneObject row, StoreItem item, string description, string price, Action onClick)
    {
        // The server names the picture, and only what the package lists is ever looked at.
        var icon = row.Child<Image>("iconItem/icon");
        icon.sprite = BundleManager.LoadSprite(item.image + ".png");
        // A picture that was not found leaves no sprite, and the icon is hidden.
        icon.Object.SetActive(icon.sprite != null);
        icon.SetNativeSize();

        row.Child<Text>("desc").text = description;
        row.Child("bonusItem").SetActive(item.bonus > 0);
        row.Child<Text>("bonusItem/bonus").text = item.bonus + "% 折扣";
        row.Child<Text>("priceButton/price").text = price;
        row.Child("priceButton/AD").SetActive(item.IsAdvert);
        // Unlike the other parts, this one may be absent from a row.
        row.Find("priceButton/gem")?.SetActive(!item.IsAdvert);
        // Each row is a fresh clone, so handlers do not pile up when a tab is selected again.
        row.Child<Button>("priceButton").onClick.Add(onClick);
    }
}
