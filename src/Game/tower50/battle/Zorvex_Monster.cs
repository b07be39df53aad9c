namespace Youlei.Game;

public sealed class Zorvex_Monster : Foe
{
    /// <summary>Its gold in the "ancient" difficulty; negative for the usual amount.</summary>
    public int ANCIENT_DROP_GOLD = -1;

    /// <summary>What its blocks' names begin with, if not its own.</summary>
    public string TRIGGER_EVENT_NAME = "";

    /// <summary>Whether its death is remembered for the doors that wait for it.</summary>
    public bool ADD_TO_DIE_LIST;

    public Zorvex_MoveableObject moveableObj => Object.Require<Zorvex_MoveableObject>();

    protected override string BlockKey => TRIGGER_EVENT_NAME != "" ? TRIGGER_EVENT_NAME : Object.Name;

    public int GetDropGold() => Game.Difficult == Difficulty.Ancient && ANCIENT_DROP_GOLD >= 0 ? ANCIENT_DROP_GOLD : DROP_GOLD;

    /// <summary>The gold a kill pays the hero now: the lucky coin doubles it.</summary>
    public int GoldForHero() => GetDropGold() * (Game.Bag.Has(Items50.LuckyCoin) ? 2 : 1);

    public override void Battle()
    {
        Zorvex_BattleManager.Instance.SetEnemyData(this);
        if (!Zorvex_BattleManager.Instance.Go(beBattle: false)) Refuse("不可攻击，进攻会导致死亡");
    }

    public void SetPosition(Vector2 pos)
    {
        moveableObj.SetPosition(pos);
        UpdateMonsterCostPosition();
        RebuildGrid();
    }

    protected override void Awake() => moveableObj.Moved += UpdateMonsterCostPosition;

    protected override bool StoryIntervenes() => ShowBlock(BlockSuffix.Before);

    protected override void PayOut(int playerHurt)
    {
        var gold = GoldForHero();
        if (gold > 0)
        {
            Game.Stats.AddGold(gold);
            UIManager.Instance.ShowTips("获得 金币" + gold);
        }
        if (playerHurt == 0 && Game.Map.curFloorNum != Floors50.First) Utils.FungusIntergerAdd(null, StoryKeys.NoHurtMonster, 1);
        EventManager.Instance.TriggerEvent(GameEvent.MonsterDie, monsterId, Object.Name);
        if (ADD_TO_DIE_LIST) Zorvex_SaveLoad.Instance.AddDieMonster(Object.Name);
    }
}
