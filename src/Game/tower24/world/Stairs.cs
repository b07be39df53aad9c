namespace Youlei.Game;

public sealed class Stairs : Stairway
{
    protected override int LowestFloor => 0;

    protected override void Climb()
    {
        SaveLoad.Instance.SaveAll("");
        base.Climb();
    }
}
