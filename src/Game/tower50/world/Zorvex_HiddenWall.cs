namespace Youlei.Game;

/// <summary>A wall that cannot be seen until the hero has walked into it.</summary>
public sealed class Zorvex_HiddenWall : MapEntity
{
    /// <summary>The story's counter of found walls that this one adds to, if any.</summary>
    public string countTo = "";

    public Sprite? collidedSprite;

    static Zorvex_SaveLoad Store => Zorvex_SaveLoad.Instance;

    public override void OnCollided()
    {
        if (!collided) Trigger();
    }

    public override void OnCollidedEnter() { }

    public void Trigger()
    {
        collided = true;
        Store.AddHiddenWall(Object.Name);
        if (countTo != "") Store.AddToCounter(countTo, 1);
        Object.Require<SimpleFrameAnimation>().PlayOnce(_backward: true);
        Game.Sound.PlaySound(Game.Sound.door);
    }

    protected override void Awake()
    {
        collided = Store.ContainsHiddenWall(Object.Name);
        Utils.ChangeSprite(Object, collided ? collidedSprite : null);
    }
}
