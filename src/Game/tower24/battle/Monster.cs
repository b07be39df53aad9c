namespace Youlei.Game;

public sealed class Monster : Foe
{
    public const string MagicMaterial = "Materials/MonsterMaterial.mat";

    /// <summary>The fall of a boss strengthens some kinds for the rest of the game. A later row wins.</summary>
    public static readonly IReadOnlyList<(string Flag, int Id, int HP, int ATK, int DEF, int Exp, int Gold)> Promotions =
    [
        (StoryKeys24.Floor16BossKilled, Monsters24.EliteGuard, 3333, 1200, 1133, 100, 112),
        (StoryKeys24.Floor16BossKilled, Monsters24.EliteFighter, 1600, 1306, 1200, 100, 117),
        (StoryKeys24.Floor16BossKilled, Monsters24.RedKing, 20000, 1333, 1333, 133, 133),
        (StoryKeys24.Floor16BossKilled, Monsters24.WhiteWarrior, 2000, 1106, 973, 93, 106),
        (StoryKeys24.Floor21BossKilled, Monsters24.NetherKing, 60000, 3400, 3000, 343, 390),
        (StoryKeys24.Floor21BossKilled, Monsters24.EliteGuard, 4999, 2400, 2266, 125, 140),
        (StoryKeys24.Floor21BossKilled, Monsters24.EliteFighter, 2400, 2612, 2400, 125, 146),
        (StoryKeys24.Floor21BossKilled, Monsters24.RedKing, 30000, 2666, 2666, 166, 166),
        (StoryKeys24.Floor21BossKilled, Monsters24.WhiteWarrior, 3000, 2212, 1946, 116, 132),
    ];

    /// <summary>In the "magic" difficulty: its blows ignore the hero's defence.</summary>
    public bool magicAttak;

    public bool isMagicAttak() => magicAttak;

    public override void Battle()
    {
        BattleManager.Instance.SetEnemyData(this);
        BattleManager.Instance.Go();
    }

    public void ReFreshMonsterProperty()
    {
        foreach (var row in Promotions)
            if (row.Id == monsterId && Game.Dialog.GetFlowChatBoolariable(row.Flag))
                (HP, ATK, DEF, DROP_EXP, DROP_GOLD) = (row.HP, row.ATK, row.DEF, row.Exp, row.Gold);

        var rate = GameManager.Instance.magicModeRate;
        if (GameManager.DIFFICULT != Difficulty.Magic || rate <= 0) return;
        magicAttak = (long)ATK * rate / 100f < Game.Stats.DEF;

        // The aura is never taken off again.
        if (magicAttak) spr.material = BundleManager.LoadMaterial(MagicMaterial);
    }

    // Also when the story shows it, since it may have been hidden while the hero grew.
    protected override void OnEnable() => ReFreshMonsterProperty();

    protected override void PayOut(int playerHurt)
    {
        if (DROP_GOLD > 0) Game.Stats.AddGold(DROP_GOLD);
        if (playerHurt == 0) Utils.FungusIntergerAdd(null, StoryKeys.NoHurtMonster, 1);
        EventManager.Instance.TriggerEvent(GameEvent.MonsterDie, monsterId, monsterName);
    }
}
