namespace Youlei.Game;

/// <summary>The hero's attributes. Every operation announces its change.</summary>
public abstract class HeroStats : SceneManager, IHeroStats
{
    public string playerName = "勇者";
    public int HP = 1000;
    public int ATK;
    public int DEF;
    public int SPEED = 1;
    public int LEVEL = 1;
    public int EXP;
    public int GOLD;

    public bool IsDead => HP <= 0;

    /// <summary>The hero on the live floor. There is none while a floor is being loaded.</summary>
    public Hero? Hero => Of<FloorLoader>().Find(FloorLoader.HeroName)?.Get<Hero>();

    public void AddHP(int hp) => Set(ref HP, HP + hp);

    public void AddATK(int atk) => Set(ref ATK, ATK + atk);

    public void AddDEF(int def) => Set(ref DEF, DEF + def);

    public void AddSpeed(int speed) => Set(ref SPEED, SPEED + speed);

    [Command]
    public void AddExp(int exp) => Set(ref EXP, EXP + exp);

    [Command]
    public void SubExp(int exp) => Set(ref EXP, EXP - exp);

    [Command]
    public void AddGold(int gold) => Set(ref GOLD, GOLD + gold);

    [Command]
    public void SubGold(int gold) => Set(ref GOLD, Math.Max(0, GOLD - gold));

    public int[] GetAttr() => [HP, ATK, DEF, SPEED, LEVEL, EXP, GOLD];

    /// <summary>The hero has lost: the monster's own block takes over, or the game is over.</summary>
    public void Defeat(Foe monster)
    {
        if (!TowerGame.Current.Dialog.Show(monster.Object.Name + BlockSuffix.Win)) TowerGame.Current.GameOver();
    }

    /// <summary>For whoever writes the fields directly.</summary>
    public void Announce() => EventManager.Instance.TriggerEvent(GameEvent.PlayerAttributeChanged);

    protected void Set(ref int attribute, int value)
    {
        attribute = value;
        Announce();
    }

    /// <summary>Takes over the saved attributes; those that the array lacks stay as they are.</summary>
    protected void Restore(int[]? saved)
    {
        int[] all = [.. saved ?? [], .. GetAttr().Skip(saved?.Length ?? 0)];
        (HP, ATK, DEF, SPEED, LEVEL, EXP, GOLD) = (all[0], all[1], all[2], all[3], all[4], all[5], all[6]);
        Announce();
    }
}
