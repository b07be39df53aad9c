/*
 * Offers flights up to the lamp room and leaves the journey to MapManager.
 */
namespace Youlei.Game;

public sealed class UIFly : FlyWindow
{
    public int max = Floors24.LampRoom;

    protected override int TopFloor => max;

    /// <summary>
    /// The lamp room itself is refused; null means no objection.
    /// </summary>
    protected override string? Refusal(int floor) => floor == Floors24.LampRoom ? "该楼层不可飞行" : null;

    /// <summary>
    /// Saves the whole game, which includes the current floor's record.
    /// </summary>
    protected override void RecordFloor() => SaveLoad.Instance.SaveAll("");

    protected override void FlyTo(int floor) => MapManager.Instance.FlyTo(floor);

    protected override void Preview(int floor)
    {
        Log.Info(" 获取楼层快照");
        base.Preview(floor);
    }
}
