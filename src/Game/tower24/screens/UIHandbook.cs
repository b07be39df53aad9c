namespace Youlei.Game;

/// <summary>The handbook of the 24-floor tower: its pictures move, and it marks magic attackers and blood suckers.</summary>
public sealed class UIHandbook : HandbookWindow<Monster>
{
    protected override string Gain(Monster monster) => $"{monster.DROP_GOLD}金币·{monster.DROP_EXP}经验";

    /// <summary>
    /// The blood suckers' cost says what it holds. A magic attacker's is named like any other: its row's attack is already
    /// marked 魔攻, and "魔法伤害" before the whole cost would read as its magic part alone.
    /// </summary>
    protected override string DamageName(Monster monster) =>
        monster.monsterId is Monsters24.SoulMage or Monsters24.WhiteWarrior ? "吸血伤害 " : base.DamageName(monster);

    protected override void Describe(SceneObject row, Monster monster)
    {
        base.Describe(row, monster);
        if (!monster.magicAttak) return;
        var attack = row.Child<Text>("atk");
        (attack.text, attack.color, attack.bold) = ("魔攻 " + monster.ATK, Color.Red, true);
        row.Child<Image>("avatar").material = BundleManager.LoadMaterial(Monster.MagicMaterial);
    }

    protected override void Update()
    {
        for (var i = 0; i < items.Count; i++) ShowAvatar(items[i], listMonsters[i]);
    }
}
