namespace Youlei.Game;

/// <summary>The floor picker of the 50-floor tower, where a click on the preview also flies.</summary>
public sealed class Zorvex_UIFly : FlyWindow
{
    public Zorvex_UIFly() => min = Floors50.First;

    protected override int TopFloor => Floors50.Top;

    public void OnSnapClick()
    {
        if (selectIndex >= 0) OnItemClick(new DelegateParamsInfo(selectIndex, null));
    }

    protected override string? Refusal(int floor) => floor switch
    {
        < Floors50.Basement or Floors50.OtherSpace => "异空间，不可飞行",
        Floors50.Top => "幽垒顶层不可飞行",
        _ => null,
    };

    protected override void RecordFloor() => Zorvex_SaveLoad.Instance.SaveFloor(Map.curFloorNum, Map.curMap!);

    protected override void FlyTo(int floor) => Zorvex_MapManager.Instance.FlyTo(floor, Cell.None);
}
