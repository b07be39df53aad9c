/*
 * Gives a hero one of a fixed set of gifts and counts the claims. A click goes from ItemClick,
 * which keeps the index, to GiftCallback, which records the claim, gives the gift and refreshes
 * the buttons. Each claim is one entry in a story variable holding the gift's index as text, and
 * checkTimes counts the entries equal to it.
 */
namespace Youlei.Game;

/// <summary>The fairy's gifts for a hero who is stuck. The claims are a story variable, and so are saved with the game.</summary>
public sealed class UIGift : Window
{
    /// <summary>
    /// A gift's position is both its button's position and the number saved with a claim, so
    /// reordering would shift the counts in saved games.
    /// </summary>
    static readonly (string Tip, Action<ITower> Give)[] Gifts =
    [
        ("生命 +2000", tower =>
        {
            tower.Stats.AddHP(2000);
            EventManager.Instance.TriggerEvent(GameEvent.BagChanged);
        }),
        ("黄钥匙 +3", tower => tower.Bag.Increase(Items.YellowKey, 3)),
        ("蓝钥匙 +2", tower => tower.Bag.Increase(Items.BlueKey, 2)),
        ("红钥匙 +1", tower => tower.Bag.Increase(Items.RedKey, 1)),
    ];

    public Text titleText = null!;

    /// <summary>Begins with one button for each gift, in their order.</summary>
    public List<Selectable> buttons = [];

    /// <summary>How often each gift can be taken in one game.</summary>
    public const int max = 10;

    /// <summary>
    /// At -1 no gift has been clicked: GiftCallback then finds no entry in Gifts and gives nothing.
    /// </summary>
    int itemClickIndex = -1;

    protected override bool HidesPad => true;

    static ITower Tower => Towers.Running ?? throw new InvalidOperationException("Gifts are given only inside a tower.");

    static Flowchart flowchart => Tower.Flowchart;

    /// <summary>
    /// With nine entries "2", gift 2 can still be taken; the tenth entry closes it.
    /// </summary>
    public bool checkTimes(int index) => Utils.FungusStringsGetAll(flowchart, StoryKeys.Gifts).Count(claim => claim == $"{index}") < max;

    public void ItemClick(int index)
    {
        if (!MayClaim(index)) return;
        itemClickIndex = index;
        GiftCallback(isRewarded: true);
    }

    public void GiftCallback(bool isRewarded)
    {
        Log.Info("GiftCallback , isRewarded: " + isRewarded);
        if (!MayClaim(itemClickIndex)) return;
        if (Gifts.ElementAtOrDefault(itemClickIndex) is ({ } tip, { } give))
        {
            // Repeats must be allowed, since the limit is the number of equal entries.
            Utils.FungusStringsAdd(flowchart, StoryKeys.Gifts, $"{itemClickIndex}", unique: false);
            give(Tower);
            UIManager.Instance.ShowTips(tip);
        }
        RefreshButtonStatus();
    }

    public void RefreshButtonStatus()
    {
        for (var i = 0; i < Gifts.Length; i++)
        {
            var label = buttons[i].Object.Child<Text>("Text");
            // The label is tested for the mark because this runs after every claim and would
            // otherwise append it again.
            if (!checkTimes(i) && !label.text.Contains("已达上限")) label.text += " (已达上限)";
            buttons[i].Object.Child("Image").SetActive(false);
        }
    }

    public void Close() => Object.Destroy();

    protected override void Start()
    {
        base.Start();
        Object.Require<HoldFocus>().Hold(buttons);
        RefreshButtonStatus();
        titleText.text = "这是我送给勇者大人的礼物，每个礼物只能领取10次，不在迫不得已的情况不要使用。";
        if (Tower.Difficult != Difficulty.Easy) titleText.text += "\n使用精灵的眷顾，将无法获得【进阶】【挑战】成就";
    }

    bool MayClaim(int index)
    {
        if (checkTimes(index)) return true;
        UIManager.Instance.ShowTips($"只能领取{max}次");
        return false;
    }
}
