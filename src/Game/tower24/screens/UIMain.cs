/*
 * Reacts to changes of floor, attributes and bag by refreshing the matching parts of the display.
 * Attribute changes are debounced and then run through the private methods named for it. Buttons
 * ask for a refusal first: a text is the reason shown to the player, and null lets the action go
 * ahead. Entering a floor also starts its story blocks.
 */
namespace Youlei.Game;

/// <summary>The display of the 24-floor tower. It also starts the story's block for each floor that the hero enters.</summary>
public sealed class UIMain : TowerDisplay
{
    public Text levelText = null!;
    public Text expText = null!;
    public Button handbookButton = null!;

    protected override int FlyTool => Items24.FlyTool;
    protected override int BonusFloor => Floors24.Top;
    protected override string Templates => "Prefabs/UI/";

    static int Floor => Game.Map.curFloorNum;

    public void RefreshButtonsStatus() => RefreshTools();

    public override void OnFloorChanged()
    {
        floorNumText.text = Floors24.Label(Floor);
        // The basement has two blocks, and the boss choice is started before the floor's own.
        foreach (var block in Floors24.EntryBlocks(Floor)) Game.Dialog.Show(block);
        VersionLine.Write24(versionText);
        RefreshButtonsStatus();
    }

    /// <summary>
    /// Debouncing joins a burst of changes into one refresh, which matters since the refresh also
    /// covers monsters and damage labels.
    /// </summary>
    public override void OnPlayerAttributeChanged() => Debounce(nameof(_OnPlayerAttributeChanged), 0);

    /// <summary>
    /// Waits 0.1 seconds and then refreshes only the hero's figures.
    /// </summary>
    [Command]
    public void SpacitalMonsterChanged() => Debounce(nameof(_SpacitalMonsterChanged), 0.1f);

    /// <summary>
    /// Tool buttons depend on what the bag holds, so they are refreshed along with the keys.
    /// </summary>
    public override void OnBagChanged()
    {
        RefreshKeys();
        RefreshButtonsStatus();
    }

    public void ShowFly() => Screens.Open(Templates + "Fly");

    public void Handbook()
    {
        if (Allows(Holds(Items24.Handbook) ? null : "还没有获得道具")) Screens.Open(Templates + "Handbook");
    }

    public override void Gift()
    {
        // The gate is floor 0, where gifts are refused; Store has the same rule.
        if (Allows(Floor == Floors24.Gate ? "0层不能使用精灵的眷顾" : null)) base.Gift();
    }

    public override void Store()
    {
        if (Allows(Floor == Floors24.Gate ? "0层不能使用商城" : null)) base.Store();
    }

    public void FastSave() => QuickSave(SaveLoad.Instance, Slots.Quick24, "clickFastSave");

    /// <summary>
    /// Allowed on floors 0 to 20 only, so the basement is refused too.
    /// </summary>
    protected override string? FlyRefusal() => Floors24.AllowsFlights(Floor) ? null : "该层禁止飞行";

    protected override void TakeOff() => ShowFly();

    /// <summary>
    /// Unlike flying, quick shopping is barred on just two floors; 22 to 25 allow it.
    /// </summary>
    protected override string? QuickShopRefusal() => Floor is Floors24.LampRoom or Floors24.Basement ? NoQuickShopHere : null;

    protected override bool LoadQuickSave()
    {
        // Gives up only if neither the quick slot nor the unnamed file exists.
        if (!SaveLoad.Instance.Exists(Slots.Quick24) && !SaveLoad.Instance.Exists("")) return false;
        TowerGame.Enter(Towers.Tower24, Slots.Quick24, isNewGame: false);
        StatSDK.Instance.Event("clickFastLoad");
        return true;
    }

    protected override void RefreshTools()
    {
        // The handbook is this tower's addition to the tools that the base class lights.
        base.RefreshTools();
        Light(handbookButton, Holds(Items24.Handbook));
    }

    protected override void RefreshStats()
    {
        base.RefreshStats();
        levelText.text = Game.Stats.LEVEL.ToString();
        expText.text = Game.Stats.EXP.ToString();
    }

    protected override void Start()
    {
        Game.Flowchart.Story.Bind(this);
        RefreshButtonsStatus();
    }

    void _OnPlayerAttributeChanged()
    {
        RefreshStats();
        // Monsters come before the labels, because a rise in the hero's defence can change whether
        // a monster attacks by magic, and so the damage to show.
        MapManager.Instance.RefreshMonsterAttr();
        RefreshDamageLabels();
    }

    void _SpacitalMonsterChanged() => RefreshStats();
}
