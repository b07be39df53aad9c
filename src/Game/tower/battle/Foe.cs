namespace Youlei.Game;

/// <summary>A monster: it refuses hopeless fights, carries its damage label, and dies or hands over to the story.</summary>
public abstract class Foe : MapEntity
{
    /// <summary>How far the damage label stands above the upper edge of the monster's sprite.</summary>
    const float LabelRise = 0.05f;

    public int monsterId;
    public string monsterName = "";
    public int HP = 1;
    public int ATK = 1;
    public int DEF = 1;
    public int SPEED = 1;
    public int DROP_EXP = 1;
    public int DROP_GOLD = 1;

    /// <summary>Whether story blocks named after it take part in its death.</summary>
    public bool TRIGGER_EVENT;

    public UIMonsterCost? monsterCost { get; set; }
    public SpriteRenderer spr => Object.Require<SpriteRenderer>();

    /// <summary>Its damage label, so that a question about fighting it still shows the cost.</summary>
    protected override Text? Figure => monsterCost?.numText;

    /// <summary>What the names of its blocks begin with.</summary>
    protected virtual string BlockKey => Object.Name;

    public override void OnCollided()
    {
        if (_checked || !Object.ActiveInHierarchy || Game.IsSettlingFight || StoryIntervenes()) return;
        if (Game.Battle.CanBeat(this)) Battle();
        else Refuse("不可战胜该怪");
    }

    public override void OnCollidedEnter()
    {
        Log.Info("Monster OnCollidedEnter , Name: " + Object.Name);
        AskFirst("是否要攻击 " + monsterName, OnCollided);
    }

    public abstract void Battle();

    /// <summary>The hero has won, at that cost in hit points.</summary>
    public void Defeat(int playerHurt)
    {
        if (DROP_EXP > 0) Game.Stats.AddExp(DROP_EXP);
        PayOut(playerHurt);
        if (ShowBlock(BlockSuffix.Die)) return;
        Object.Destroy();
        if (TRIGGER_EVENT) Log.Info(BlockKey + BlockSuffix.AfterDie);
        ShowBlock(BlockSuffix.AfterDie);
    }

    public void UpdateMonsterCost(int num, int nextATK)
    {
        monsterCost?.SetNum(num, nextATK);
        UpdateMonsterCostPosition();
    }

    /// <summary>The label places the threshold itself, so that the cost stands where it always does.</summary>
    public void UpdateMonsterCostPosition() => monsterCost?.UpdatePosition(Object.Position + LabelOffset);

    /// <summary>
    /// The label stands on the upper edge of what the monster covers: a cell, or for a large monster its whole sprite, whose
    /// face the figure would hide otherwise.
    /// </summary>
    Vector2 LabelOffset => new(0, Math.Max(Object.Get<SpriteRenderer>()?.WorldSize.Y ?? 0, 1) / 2 + LabelRise);

    protected virtual bool StoryIntervenes() => false;

    /// <summary>Gives the gold, and counts and announces the kill.</summary>
    protected abstract void PayOut(int playerHurt);

    protected bool ShowBlock(string suffix) => TRIGGER_EVENT && Game.Dialog.Show(BlockKey + suffix);

    protected override void OnDisable()
    {
        base.OnDisable();
        monsterCost?.Object.Destroy();
        monsterCost = null;
    }
}
