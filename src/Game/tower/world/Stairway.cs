/*
 * Loads another floor when the hero ends a step on it, provided the target floor reaches the
 * subclass's minimum and neither target coordinate is negative.
 */
namespace Youlei.Game;

public abstract class Stairway : StepListener
{
    public int toFloorNum = -1;
    public Cell toGrid = Cell.None;

    protected abstract int LowestFloor { get; }

    protected virtual void Climb() => Game.Map.LoadMap(toFloorNum, toGrid);

    protected override void OnSteppedOn()
    {
        if (toFloorNum >= LowestFloor && toGrid is { X: >= 0, Y: >= 0 }) Climb();
        else Log.Error($"Stairs Config Error. toFloorNum: {toFloorNum} , toGrid: {toGrid}");
    }
}
