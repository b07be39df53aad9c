namespace Youlei.Game;

/// <summary>Works a battle out at once and settles it a moment later.</summary>
public sealed class Zorvex_BattleManager : BattleRules
{
    public const float SettleSeconds = 0.6f;

    const int GameOverFrames = 50;

    Zorvex_Monster monster = null!;
    Zorvex_Monster? finalMonster;
    int finalPlayerHp;
    Action? release;

    public static Zorvex_BattleManager Instance => Of<Zorvex_BattleManager>();

    static Zorvex_PlayerManager Stats => Zorvex_PlayerManager.Instance;

    /// <summary>The item that doubles the hero's attack against a kind of monster, or 0.</summary>
    public static int BaneOf(int monsterId) => monsterId switch
    {
        Monsters50.Vampire or Monsters50.Orc or Monsters50.OrcChief => Items50.Cross,
        Monsters50.Dragon => Items50.Dagger,
        _ => 0,
    };

    public int CalcPlayerAtk(Foe enemy) => Game.Bag.Has(BaneOf(enemy.monsterId)) ? Stats.ATK * 2 : Stats.ATK;

    public void SetEnemyData(Zorvex_Monster enemy) => monster = enemy;

    /// <summary>True when the battle is fought.</summary>
    /// <param name="beBattle">The monster attacks: it strikes first, and if it cannot be hurt the game is over.</param>
    public bool Go(bool beBattle)
    {
        // A story may start the next battle early, and the last must not be forgotten.
        BattleFinish();
        if (Game.Ending != Ending.None || !monster.IsAlive) return false;

        var cost = Cost(monster, trueCost: beBattle);
        if (cost < 0 && !beBattle) return false;
        release = Game.HoldForFight();
        ShowBoom((beBattle ? Stats.Hero!.Object : monster.Object).Position);
        Game.Sound.PlaySound(Zorvex_SoundManager.Instance.attack);
        if (cost < 0)
        {
            SimpleDelayCall.AddDelay(Overwhelm, null, GameOverFrames);
            return false;
        }
        finalPlayerHp = Math.Max(Stats.HP - cost, 0) - (beBattle ? Damage.Hit(monster.ATK, Stats.DEF, ignoresDefence: false) : 0);
        finalMonster = monster;
        Debounce(nameof(BattleFinish), SettleSeconds);
        return true;
    }

    public void BattleFinish()
    {
        if (finalMonster is not { } opponent) return;
        finalMonster = null;
        release!();
        var hurt = Stats.HP - Math.Max(finalPlayerHp, 0);
        Stats.SubHp(hurt, Zorvex_PlayerManager.Fatal);
        if (Stats.IsDead) Stats.Defeat(opponent);
        else opponent.Defeat(hurt);
    }

    public void ShowMagicBoom(Vector2 pos) => ShowBoom(pos);

    protected override Forecast Preview(Foe enemy) =>
        Damage.Forecast(CalcPlayerAtk(enemy), Stats.DEF, enemy.HP, enemy.ATK, enemy.DEF, ignoresDefence: false, special: 0);

    void Overwhelm(object? _) => Game.GameOver();
}
