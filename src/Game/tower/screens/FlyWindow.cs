namespace Youlei.Game;

/// <summary>The floor picker: the first click on a floor previews it and the second flies there.</summary>
public abstract class FlyWindow : Window
{
    const int NoFloor = -999;
    const string CurrentFloorSprite = "Sprites/UI/button/Btn_Circle00_Gray_s.png";

    public Image bg = null!;
    public Image mask = null!;
    public CameraView snapshot = null!;
    public Text captionText = null!;
    public ScrollView scrollView = null!;
    public Button firstButton = null!;
    public int min;

    readonly List<Button> buttons = [];
    readonly List<int> datas = [];
    int selectedNum = NoFloor;

    /// <summary>The place in the list of the previewed floor, or -1.</summary>
    protected int selectIndex { get; private set; } = -1;

    protected abstract int TopFloor { get; }
    protected override bool HidesPad => true;
    protected static FloorLoader Map => TowerGame.Current.Map;

    public void OnItemClick(DelegateParamsInfo info)
    {
        var floor = datas[info.index];
        if (Refusal(floor) is { } refusal)
        {
            UIManager.Instance.ShowTips(refusal);
        }
        else if (floor == selectedNum)
        {
            FlyTo(floor);
            TowerGame.Current.Sound.PlaySound(TowerGame.Current.Sound.fly);
            Close();
        }
        else if (info.obj != null)
        {
            Choose(info.index);
        }
    }

    void Choose(int index)
    {
        var floor = datas[index];
        buttons[index].Select();
        (selectedNum, selectIndex) = (floor, index);
        captionText.text = $"<color=yellow>第{floor}层</color>　" + (floor == Map.curFloorNum ? "你正在这一层" : "再点一次，飞往这一层");
        Preview(floor);
    }

    public void Close() => Object.Destroy();

    /// <summary>Why no flight may end on a floor, or null.</summary>
    protected abstract string? Refusal(int floor);

    /// <summary>Records the current floor, since a preview is built from the records.</summary>
    protected abstract void RecordFloor();

    protected abstract void FlyTo(int floor);

    protected virtual void Preview(int floor) => Map.LoadMapSnapshot(floor);

    protected override void Start()
    {
        RecordFloor();
        for (var floor = min; floor <= TopFloor; floor++) AddButton(floor);
        if (datas.IndexOf(Map.curFloorNum) is >= 0 and var current)
        {
            // Chosen without asking whether a flight may end here: a refusal would read as if the hero could not take off.
            Choose(current);
            Utils.ChangeSprite(buttons[current].Object, CurrentFloorSprite);
            Utils.ScrollSnapTo(scrollView, buttons[current].Object);
        }
        base.Start();
    }

    protected override void OnDestroy()
    {
        SceneManager.Find<FloorLoader>()?.CloseMapSnapshot();
        base.OnDestroy();
    }

    void AddButton(int floor)
    {
        var button = floor == min ? firstButton : firstButton.Object.Clone(scrollView.content).Require<Button>();
        var (label, info) = (button.Object.Child<Text>("Text"), new DelegateParamsInfo(buttons.Count, button.Object));
        (button.Object.Name, label.text) = ("Floor_" + floor, floor.ToString());
        buttons.Add(button);
        if (floor > Map.maxFloorNum)
        {
            (button.interactable, label.color) = (false, Color.Gray);
            return;
        }
        button.onClick.Add(() => OnItemClick(info));
        datas.Add(floor);
    }
}
