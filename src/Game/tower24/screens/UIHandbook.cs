namespace Youlei.Game;

/// <summary>The handbook of the 24-floor tower: its pictures move, and it marks magic attackers and blood suckers.</summary>
public sealed class UIHandbook : HandbookWindow<Monster>
{
    static readonly int[] BloodSuckers = [20050, 20051];

    protected override int Cost(Monster monster, out int needTurn, out int nextATK, out int nextTurn, out int nextCost) =>
        BattleManager.Instance.SimpleMonsterCost(monster, out needTurn, out nextATK, out nextTurn, out nextCost, trueCost: true);

    protected override string Gain(Monster monster) => $"{monster.DROP_GOLD}金币·{monster.DROP_EXP}经验";

    protected override string DamageName(Monster monster) => BloodSuckers.Contains(monster.monsterId) ? "吸血伤害 " : base.DamageName(monster);

    protected override void Describe(SceneObject row, Monster monster)
    {
        base.Describe(row, monster);
        if (!monster.magicAttak) return;
        var attack = row.Child<Text>("atk");
        (attack.text, attack.color) = ("魔攻 " + monster.ATK, Color.Red);
        row.Child<Image>("avatar").material = BundleManager.LoadMaterial("Materials/MonsterMaterial.mat");
    }

    protected override void Update()
    {
        for (var i = 0; i < items.Count; i++) ShowAvatar(items[i], listMonsters[i]);
    }
}
