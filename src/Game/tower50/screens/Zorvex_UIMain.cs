/*
 * Connects the shared tower display to this tower's floors, saves and managers. Changes of the
 * hero or the bag arrive through the On...Changed methods, which put off the redrawing to the
 * private methods of the same name with an underscore. The refusal methods return a message to
 * show, or null when the action is allowed. Quick save and quick load share the slot
 * Slots.Quick50.
 */
namespace Youlei.Game;

/// <summary>The display of the 50-floor tower, which adds the hero's equipment and his bag.</summary>
public sealed partial class Zorvex_UIMain : TowerDisplay
{
    const float RedrawDelay = 0.1f;

    public int debugTimes;

    protected override int FlyTool => Items50.FlyTool;
    protected override int BonusFloor => Floors50.Top - 1;
    protected override string Templates => "Prefabs_50/UI/";

    static int Floor => Game.Map.curFloorNum;

    public void RefreshButtons() => RefreshTools();

    public override void OnFloorChanged()
    {
        floorNumText.text = Floors50.Label(Floor);
        VersionLine.Write50(versionText);
    }

    /// <summary>
    /// Several changes in quick succession, such as those of one fight, end in one redraw after the
    /// delay.
    /// </summary>
    public override void OnPlayerAttributeChanged() => Debounce(nameof(_OnPlayerAttributeChanged), RedrawDelay);

    public override void OnBagChanged() => Debounce(nameof(_OnBagChanged), RedrawDelay);

    public void FastSave() => QuickSave(Zorvex_SaveLoad.Instance, Slots.Quick50, "Zorvex_clickFastSave");

    public void Debugger()
    {
        if (CountsToSecret(ref debugTimes)) Screens.Confirm("要进入作弊模式吗？最终成绩将不会进入名人堂", StartCheating);
    }

    protected override string? FlyRefusal() => Floor < Floors50.Basement ? "上到10层以后，才可以使用飞行器" : null;

    protected override void TakeOff() => Zorvex_BagManager.Instance.UseItem(FlyTool, force: true);

    /// <summary>
    /// The top floor is ruled out first, so standing by its stairs does not help there.
    /// </summary>
    protected override string? QuickShopRefusal() =>
        Floor == Floors50.Top ? NoQuickShopHere : Zorvex_MapManager.Instance.IsHeroByStairs ? null : "快捷商店必须在楼梯旁使用";

    protected override bool LoadQuickSave()
    {
        // The file is read before the new-game flag, the save name or the scene is touched, so a
        // failed load leaves those as they were.
        if (!Zorvex_SaveLoad.Instance.LoadFile(Slots.Quick50)) return false;
        TowerGame.isNewGame = false;
        GlobalData.Instance.curSaveName = Slots.Quick50;
        BundleManager.LoadScene(Scenes.Tower50);
        StatSDK.Instance.Event("Zorvex_clickFastLoad");
        return true;
    }

    protected override void Start()
    {
        // The first drawing is made directly, without the delay that later changes go through.
        RefreshButtons();
        RefreshEquip();
        RefreshBagItems();
    }

    static void StartCheating()
    {
        // This flag also keeps Zorvex_UIGameEnd from reporting the win to StatSDK.
        Zorvex_GameManager.DEBUG = true;
        Game.Stats.AddGold(10000);
        Game.Stats.AddHP(10000);
        Game.Stats.AddATK(100);
        Game.Stats.AddDEF(100);
        GiveKeys();
        Game.Bag.Increase(Items50.IceBadge, 1);
        Screens.ShowTips("----- DEBUG -----");
    }

    void _OnPlayerAttributeChanged()
    {
        RefreshStats();
        RefreshDamageLabels();
    }

    void _OnBagChanged()
    {
        RefreshKeys();
        RefreshButtons();
        RefreshEquip();
        RefreshBagItems();
    }
}
