namespace Youlei.Game;

/// <summary>A door. It asks before it is opened in passing.</summary>
public abstract class Doorway : MapEntity
{
    protected SimpleFrameAnimation Animation => Object.Require<SimpleFrameAnimation>();

    public override void OnCollided()
    {
        if (!collided && !_checked && Object.ActiveInHierarchy) Try();
    }

    public override void OnCollidedEnter()
    {
        if (!collided) AskFirst("是否要开门", OnCollided);
    }

    public void DestoryDoor() => Object.Destroy();

    /// <summary>
    /// Whether it looks like the wall around it: a walk aimed elsewhere goes round it as round a wall, so that a tap does not
    /// find a secret for the player. Aimed at, or walked into, it gives way as it always does.
    /// </summary>
    public virtual bool PassesForWall => false;

    /// <summary>Opens if the door's condition holds.</summary>
    protected abstract void Try();

    /// <summary>Takes one key, or says why the door stays shut.</summary>
    protected bool TakeKey(int keyId)
    {
        var taken = Game.Bag.Decrease(keyId, 1);
        if (!taken) Refuse("道具不足");
        return taken;
    }

    /// <summary>Plays the door's frames. It ignores bumps meanwhile.</summary>
    protected void Swing(Fate fate, Action? atEnd)
    {
        (collided, Fate) = (true, fate);
        Animation.PlayOnce(atEnd, _backward: fate == Fate.Staying);
        Game.Sound.PlaySound(Game.Sound.door);
    }
}
