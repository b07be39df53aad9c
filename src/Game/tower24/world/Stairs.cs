/*
 * Saves before the hero climbs, while the old floor is still current.
 */
namespace Youlei.Game;

public sealed class Stairs : Stairway
{
    protected override int LowestFloor => Floors24.Gate;

    protected override void Climb()
    {
        SaveLoad.Instance.SaveAll("");
        base.Climb();
    }
}
