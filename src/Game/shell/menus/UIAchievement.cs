/*
 * Lists one tower's achievements by class and counts those earned. SetGame only stores the tower;
 * Start passes it to SelectGame, which colours the two tower buttons, sets the notice and opens
 * the first tab. Each change of tab or tower destroys the rows and clones new ones from firstItem,
 * so no row carries over the look of an earlier one.
 */
using System.Globalization;

namespace Youlei.Game;

/// <summary>One tower's achievements, in a tab for each class.</summary>
public sealed class UIAchievement : Window
{
    const string NoneInThisMode = "当前模式不能解锁成就";

    /// <summary>
    /// In the order of the three tabs. Each string is compared with the type in the configuration,
    /// so a change here must be made there as well.
    /// </summary>
    static readonly string[] Types = ["探索", "进阶", "挑战"];

    public Image bg = null!;
    public SceneObject content = null!;
    public SceneObject firstItem = null!;
    public Button tap1 = null!;
    public Button tap2 = null!;
    public Button tap3 = null!;
    public Button game24Btn = null!;
    public Button game50Btn = null!;
    public Text starText = null!;
    public Text noticeText = null!;
    public string game = Towers.Tower24;

    readonly List<SceneObject> items = [];
    string? giftNotice;

    protected override bool HidesPad => true;

    /// <summary>
    /// Looked up anew at each use, so a change of game takes effect without further steps.
    /// </summary>
    AchievementBook Book => AchievementBook.Of(game);

    /// <summary>
    /// Redraws nothing, unlike SelectGame, so it has to come before Start to be seen.
    /// </summary>
    public void SetGame(string tower) => game = tower;

    public void SelectGame(string tower)
    {
        game = tower;
        var (shown, other) = game == Towers.Tower50 ? (game50Btn, game24Btn) : (game24Btn, game50Btn);
        Utils.ImageToColored(shown);
        Utils.ImageToGray(other);
        ShowNotice();
        SelectTab(1);
    }

    /// <param name="index">Counted from 1.</param>
    public void SelectTab(int index)
    {
        SceneObject[] tabs = [tap1.Object, tap2.Object, tap3.Object];
        // An index outside 1 to 3 finds no tab and leaves the highlighting as it was.
        if (tabs.ElementAtOrDefault(index - 1) is { } open) Tabs.Highlight(tabs, open);
        Show(Types.ElementAtOrDefault(index - 1) ?? "");
    }

    public void Close(bool fast) => ShrinkAway(bg.Object);

    /// <summary>Inside a game whose mode earns nothing, the notice says so instead of speaking of the gifts.</summary>
    void ShowNotice()
    {
        // The label's first text is kept before the label is overwritten. Without it, switching
        // back to a tower that does earn could not restore the text.
        giftNotice ??= noticeText.text;
        // Applies only to the tower being played: during a run in one tower, the other's page
        // keeps the notice about gifts.
        var earnsNothing = SceneManager.Find<TowerGame>() is { } running && running.Id == game && !Book.IsEarning;
        noticeText.text = earnsNothing ? NoneInThisMode : giftNotice;
    }

    protected override void Start()
    {
        base.Start();
        SelectGame(game);
    }

    void Show(string type)
    {
        items.ForEach(item => item.Destroy());
        items.Clear();
        var all = Book.achievementConfig.Values;
        // The template is switched on only while it is copied, and off again afterwards so that it
        // does not stand in the list as a row of its own.
        firstItem.SetActive(true);
        foreach (var config in all.Where(config => config.type == type))
        {
            items.Add(firstItem.Clone(content));
            RefreshItem(items[^1], config);
        }
        firstItem.SetActive(false);
        // Counts the whole tower, not the open tab: 3 earned out of 40 reads "3/40" on every tab.
        starText.text = $"{all.Count(config => Book.Has(config.id))}/{all.Count}";
        // Otherwise a new list would open as far down as the last one had been scrolled.
        content.Nearest<ScrollView>()!.Offset = Vector2.Zero;
    }

    void RefreshItem(SceneObject item, AchievementConfig config)
    {
        var (name, desc, time) = (item.Child<Text>("name"), item.Child<Text>("desc"), item.Child<Text>("time"));
        (name.text, desc.text) = (config.name, config.desc);
        // An earned row keeps the template's colours and icon and gets its date; the lines after
        // the return grey out the rest.
        if (Book.Has(config.id))
        {
            time.text = Book.Get(config.id).timestamp.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " 解锁";
            return;
        }
        name.color = desc.color = Color.Gray;
        time.Object.SetActive(false);
        Utils.ChangeSprite(item.Child("icon"), "Sprites/UI/achievement/achievement_grey.png");
    }
}
