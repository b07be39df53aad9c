namespace Youlei.Game;

public sealed class Zorvex_Player : Hero
{
    /// <summary>Stands for whichever way the pad points.</summary>
    const int AsThePad = -99;

    public Zorvex_MoveableObject moveableObj => (Zorvex_MoveableObject)Walker;

    /// <summary>A held hero does not turn.</summary>
    public override void ChangeDirection(int direction)
    {
        if (Zorvex_GameManager.Instance.playerCanMove) base.ChangeDirection(direction == AsThePad ? PadDirection : direction);
    }

    public void Stop() => moveableObj.Stop();
}
