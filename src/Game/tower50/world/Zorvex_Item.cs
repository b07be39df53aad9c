namespace Youlei.Game;

public sealed class Zorvex_Item : Pickup
{
    /// <summary>How many there are.</summary>
    public int NUM = 1;

    protected override void Apply() => Game.Bag.Gain(this, NUM);
}
