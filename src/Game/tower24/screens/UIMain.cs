namespace Youlei.Game;

/// <summary>The display of the 24-floor tower. It also starts the story's block for each floor that the hero enters.</summary>
public sealed class UIMain : TowerDisplay
{
    const string QuickSlot = "fastsave";
    const int Gate = 0;
    const int LampRoom = 21;
    const int Summit = 25;
    const int Basement = 99;

    public Text levelText = null!;
    public Text expText = null!;
    public Button handbookButton = null!;

    protected override int FlyTool => Items.FlyTool24;
    protected override int BonusFloor => Summit;
    protected override string Templates => "Prefabs/UI/";

    static int Floor => Game.Map.curFloorNum;

    public void RefreshButtonsStatus() => RefreshTools();

    public override void OnFloorChanged()
    {
        var floor = Floor;
        floorNumText.text = floor switch
        {
            Basement => "地下室",
            // Floors 23 and 24 are two wings of one storey.
            24 or Summit => $"第{floor - 1}层",
            _ => $"第{floor}层",
        };
        if (floor == Basement) Game.Dialog.Show("BossChoose_Trigger");
        Game.Dialog.Show($"Floor{floor}_Enter");
        VersionLine.Write24(versionText);
        RefreshButtonsStatus();
    }

    public override void OnPlayerAttributeChanged() => Debounce(nameof(_OnPlayerAttributeChanged), 0);

    public void SpacitalMonsterChanged() => Debounce(nameof(_SpacitalMonsterChanged), 0.1f);

    public override void OnBagChanged()
    {
        RefreshKeys();
        RefreshButtonsStatus();
    }

    public void ShowFly() => Screens.Open(Templates + "Fly");

    public void Handbook()
    {
        if (Allows(Holds(Items.Handbook24) ? null : "还没有获得道具")) Screens.Open(Templates + "Handbook");
    }

    public override void Gift()
    {
        if (Allows(Floor == Gate ? "0层不能使用精灵的眷顾" : null)) base.Gift();
    }

    public override void Store()
    {
        if (Allows(Floor == Gate ? "0层不能使用商城" : null)) base.Store();
    }

    public void FastSave() => ReportQuickSave(SaveLoad.Instance.SaveFile(QuickSlot), "clickFastSave");

    protected override string? FlyRefusal() => Floor is >= LampRoom and <= Summit or Basement ? "该层禁止飞行" : null;

    protected override void TakeOff() => ShowFly();

    protected override string? QuickShopRefusal() => Floor is LampRoom or Basement ? NoQuickShopHere : null;

    protected override bool LoadQuickSave()
    {
        if (!SaveLoad.Instance.HasSaveFile(QuickSlot) && !SaveLoad.Instance.HasSaveFile("")) return false;
        GameManager.isNewGame = false;
        GlobalData.Instance.curSaveName = QuickSlot;
        EventManager.Instance.CleanUp();
        BundleManager.LoadScene(Scenes.Tower24);
        StatSDK.Instance.Event("clickFastLoad");
        return true;
    }

    protected override void RefreshTools()
    {
        base.RefreshTools();
        Light(handbookButton, Holds(Items.Handbook24));
    }

    protected override void RefreshStats()
    {
        base.RefreshStats();
        levelText.text = PlayerManager.Instance.LEVEL.ToString();
        expText.text = PlayerManager.Instance.EXP.ToString();
    }

    protected override void Start() => RefreshButtonsStatus();

    void _OnPlayerAttributeChanged()
    {
        RefreshStats();
        MapManager.Instance.RefreshMonsterAttr();
        RefreshDamageLabels();
    }

    void _SpacitalMonsterChanged() => RefreshStats();
}
