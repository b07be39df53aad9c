/*
 * Runs one fight at a time against the monster given to SetEnemyData, which must come before Go.
 * Go holds the game, then either opens the screen and lets Update strike blow by blow, or has
 * SimpleBattle work out the result at once. Both ways leave the outcome in playerHp and monsterHp
 * and schedule BattleFinish, which lifts the hold and applies it to the real stats. BattleCost
 * plays its trial fight on these same fields.
 */
namespace Youlei.Game;

/// <summary>Fights a battle blow by blow on its screen, or at once, and settles it.</summary>
public sealed class BattleManager : BattleRules
{
    const float FinishDelay = 0.3f;
    const int RewardTipFrames = 20;

    public string battlePrefab = "Prefabs/UI/Battle";

    /// <summary>Seconds between two blows.</summary>
    public float timeInterval = 0.1f;

    UIBattle? ui;
    Monster monster = null!;
    Action? release;
    int playerHp;
    int monsterHp;
    float time;
    /// <summary>
    /// True only while blows are being played on the screen; a fight settled at once leaves it
    /// false.
    /// </summary>
    bool inBattle;
    Side attackSide;
    /// <summary>
    /// The reward is copied before the monster is told of its defeat, because the tip is shown only
    /// after a delay.
    /// </summary>
    int nowMonsterExe;
    int nowMonsterGold;

    public static BattleManager Instance => Of<BattleManager>();

    public static bool showBattleUI
    {
        get => Run.Of<Options>().BattleScreen;
        set => Run.Of<Options>().BattleScreen = value;
    }

    /// <summary>Whether the damage labels of both towers also give the attack that would save a blow.</summary>
    public static bool showLinjie
    {
        get => Run.Of<Options>().Threshold;
        set => Run.Of<Options>().Threshold = value;
    }

    protected override bool IsBusy => inBattle;

    bool battleEnd => playerHp <= 0 || monsterHp <= 0;

    static PlayerManager Stats => PlayerManager.Instance;

    /// <summary>
    /// A blood-sucking component takes precedence over a general ability; a monster with neither
    /// costs 0.
    /// </summary>
    public int SpecialMonsterCost(Monster monster, int playerHp) =>
        (monster.Get<BloodSuckingMonster>() ?? monster.Get<MonsterAbility>())?.DamageTo(playerHp) ?? 0;

    public void SetEnemyData(Monster enemy) => (monster, monsterHp) = (enemy, enemy.HP);

    public void Go()
    {
        CloseScreen();
        release = Game.HoldForFight();
        if (!showBattleUI)
        {
            SimpleBattle();
            return;
        }
        ui = uiManager.Open<UIBattle>(battlePrefab);
        ui.SetData(Stats.GetPlayer()!, monster);
        TakePositions();
        (inBattle, time) = (true, timeInterval / 2);
    }

    /// <summary>The cost found by playing the blows out, or -1 for a fight that is lost.</summary>
    public int BattleCost(Monster enemy, bool trueCost)
    {
        SetEnemyData(enemy);
        // With ATK no higher than the monster's DEF the hero's blows take 0. Past this check each
        // takes at least 1, so the loop below must end.
        if (Stats.Hero == null || enemy.DEF >= Stats.ATK) return -1;
        TakePositions();
        while (!battleEnd) OneTurn(onlyCalc: true);
        // The special cost is included: from 100 HP, a special cost of 10 and two blows of 10
        // leave 70, giving 30.
        return monsterHp > 0 ? -1 : Stats.HP - playerHp;
    }

    public void ShowMagicBoom(Vector2 pos) => ShowBoom(pos).LocalScale = new Vector2(0.2f);

    protected override Forecast Preview(Foe foe)
    {
        var enemy = (Monster)foe;
        return Damage.Forecast(Stats.ATK, Stats.DEF, enemy.HP, enemy.ATK, enemy.DEF, enemy.magicAttak, SpecialMonsterCost(enemy, Stats.HP));
    }

    protected override void Update()
    {
        if (!inBattle) return;
        if (battleEnd)
        {
            // Cleared first, so that later updates don't schedule the finish again.
            inBattle = false;
            Invoke(nameof(BattleFinish), FinishDelay);
        }
        else if ((time += GameTime.Delta) >= timeInterval)
        {
            time = 0;
            OneTurn(onlyCalc: false);
        }
    }

    /// <summary>
    /// The special cost is paid before the first blow, which is the hero's. If it takes all his HP,
    /// the battle is over before a blow falls.
    /// </summary>
    void TakePositions() => (playerHp, attackSide) = (Math.Max(0, Stats.HP - SpecialMonsterCost(monster, Stats.HP)), Side.Hero);

    void SimpleBattle()
    {
        // A negative cost means defeat: playerHp becomes 0 while monsterHp stays, which sends
        // BattleFinish down its losing branch.
        var cost = Cost(monster, trueCost: false);
        (playerHp, monsterHp) = cost < 0 ? (0, monsterHp) : (Stats.HP - cost, 0);
        ShowBoom(monster.Object.Position);
        Invoke(nameof(BattleFinish), FinishDelay);
    }

    void OneTurn(bool onlyCalc)
    {
        var (screen, isHerosTurn) = (onlyCalc ? null : ui, attackSide == Side.Hero);
        var damage = isHerosTurn ? Math.Max(0, Stats.ATK - monster.DEF) : Damage.Hit(monster.ATK, Stats.DEF, monster.magicAttak);
        // The reference makes the subtraction below write straight to the field of whichever side
        // is struck.
        ref var hp = ref isHerosTurn ? ref monsterHp : ref playerHp;
        hp = Math.Max(0, hp - damage);
        if (isHerosTurn) screen?.MonsterBeAttacked(damage, hp);
        else screen?.PlayerBeAttacked(damage, hp);
        attackSide = isHerosTurn ? Side.Monster : Side.Hero;
    }

    void BattleFinish()
    {
        CloseScreen();
        release?.Invoke();
        release = null;
        if (monsterHp <= 0)
        {
            // Real HP has not been touched during the fight, so this difference holds the blows
            // and the special cost together.
            var hurt = Stats.HP - playerHp;
            Stats.SubHp(hurt);
            (nowMonsterExe, nowMonsterGold) = (monster.DROP_EXP, monster.DROP_GOLD);
            monster.Defeat(hurt);
            SoundManager.Instance.PlaySound(SoundManager.Instance.win);
            SimpleDelayCall.AddDelay(ShowReward, null, RewardTipFrames);
        }
        else if (playerHp <= 0)
        {
            Stats.SubHp(Stats.HP);
            Stats.Defeat(monster);
        }
    }

    void ShowReward(object? _)
    {
        uiManager.ShowTips($"获得 经验{nowMonsterExe} ，金币{nowMonsterGold}");
        SoundManager.Instance.PlaySound(SoundManager.Instance.winAward);
    }

    void CloseScreen()
    {
        ui?.Object.Destroy();
        ui = null;
    }

    enum Side { Hero = 1, Monster = 2 }

    sealed class Options
    {
        public bool BattleScreen = true;
        public bool Threshold;
    }
}
