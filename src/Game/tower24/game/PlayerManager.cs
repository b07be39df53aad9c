namespace Youlei.Game;

public sealed class PlayerManager : HeroStats
{
    const int TradePrice = 500;

    // What one level bought in a shop adds.
    public int levelupHp = 1000;
    public int levelupAtk = 7;
    public int levelupDef = 7;

    public PlayerManager() => ATK = DEF = 10;

    public static PlayerManager Instance => Of<PlayerManager>();

    public Player? GetPlayer() => Hero as Player;

    public void SubHp(int hp) => Set(ref HP, Math.Max(0, HP - hp));

    /// <summary>Levels bought in a shop, which sells them by one or by three.</summary>
    public void AddLevel(int num)
    {
        if (num == 1) Grow(1, levelupHp, levelupAtk, levelupDef);
        if (num == 3) Grow(3, 3000, 20, 20);
        Announce();
    }

    /// <summary>Levels that are found or given. This alone announces nothing.</summary>
    [Command]
    public void AddPropLevel(int num) => Grow(num, 1000 * num, 10 * num, 10 * num);

    [Command]
    public bool IsEnoughExp() => EXP >= TradePrice;

    [Command]
    public bool IsEnoughGold() => GOLD >= TradePrice;

    protected override void Start() => Restore(SaveLoad.Instance.LoadPlayerAttr());

    void Grow(int levels, int hp, int atk, int def) => (LEVEL, HP, ATK, DEF) = (LEVEL + levels, HP + hp, ATK + atk, DEF + def);
}
