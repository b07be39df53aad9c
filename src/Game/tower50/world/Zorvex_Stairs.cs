/*
 * A Stairway whose lowest floor is Floors50.Lowest.
 */
namespace Youlei.Game;

public sealed class Zorvex_Stairs : Stairway
{
    protected override int LowestFloor => Floors50.Lowest;
}
