namespace Youlei.Game;

/// <summary>One hold on the movement lock. It is released at most once, and on the tower that it was taken from.</summary>
public sealed class MovementHold
{
    ITower? tower;

    MovementHold(ITower? tower) => this.tower = tower;

    /// <summary>Holds the running tower's hero; outside the towers it holds nothing.</summary>
    public static MovementHold Take()
    {
        Towers.Running?.SetPlayerCanMove(false);
        return new MovementHold(Towers.Running);
    }

    public void Release()
    {
        tower?.SetPlayerCanMove(true);
        tower = null;
    }
}
