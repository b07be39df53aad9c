namespace Youlei.Game;

/// <summary>An item on the floor: bonuses for the hero, something for the bag, or both.</summary>
public abstract class Pickup : MapEntity
{
    const float LingerSeconds = 0.1f;

    public string itemName = "";
    public int HP;
    public int ATK;
    public int DEF;
    public int SPEED;
    public int LEVEL;
    public int EXP;
    public int GOLD;

    /// <summary>The bag's id for it, or 0 when it only gives bonuses.</summary>
    public int ITEMID;

    public string tips = "";

    public override void OnCollided()
    {
        if (collided) return;
        collided = true;
        Gain();
    }

    public void Gain()
    {
        Fate = Fate.Vanishing;
        Apply();
        if (tips != "") UIManager.Instance.ShowTips(tips);
        Invoke(nameof(Destory), LingerSeconds);
        Game.Sound.PlaySound(Game.Sound.item);
    }

    public void Destory() => Object.Destroy();

    protected abstract void Apply();

    protected override void Awake()
    {
        if (itemName == "" && (HP | ATK | DEF | SPEED | LEVEL | EXP | GOLD | ITEMID) == 0) Log.Error("ITEM CONFIG ERROR. NAME: " + Object.Name);
    }
}
