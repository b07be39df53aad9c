namespace Youlei.Game;

public sealed class PlayerManager : HeroStats
{
    /// <summary>In gold or in experience: what the story asks for its two great trades.</summary>
    public const int TradePrice = 500;

    // What one level bought in a shop adds.
    public int levelupHp = LevelGain.OneBought.HP;
    public int levelupAtk = LevelGain.OneBought.ATK;
    public int levelupDef = LevelGain.OneBought.DEF;

    public PlayerManager() => ATK = DEF = 10;

    public static PlayerManager Instance => Of<PlayerManager>();

    public Player? GetPlayer() => Hero as Player;

    public void SubHp(int hp) => Set(ref HP, Math.Max(0, HP - hp));

    /// <summary>Levels bought in a shop, which sells them by one or by three.</summary>
    public void AddLevel(int num)
    {
        if (num == 1) Grow(new(1, levelupHp, levelupAtk, levelupDef));
        if (num == 3) Grow(LevelGain.ThreeBought);
        Announce();
    }

    /// <summary>Levels that are found or given. This alone announces nothing.</summary>
    [Command]
    public void AddPropLevel(int num) => Grow(LevelGain.Found(num));

    [Command]
    public bool IsEnoughExp() => EXP >= TradePrice;

    [Command]
    public bool IsEnoughGold() => GOLD >= TradePrice;

    protected override void Start() => Restore(SaveLoad.Instance.LoadPlayerAttr());

    void Grow(LevelGain gain) => (LEVEL, HP, ATK, DEF) = (LEVEL + gain.Levels, HP + gain.HP, ATK + gain.ATK, DEF + gain.DEF);
}
