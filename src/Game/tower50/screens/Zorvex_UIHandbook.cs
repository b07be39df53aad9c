namespace Youlei.Game;

public sealed class Zorvex_UIHandbook : HandbookWindow<Zorvex_Monster>
{
    protected override int Cost(Zorvex_Monster monster, out int needTurn, out int nextATK, out int nextTurn, out int nextCost) =>
        Zorvex_BattleManager.Instance.SimpleMonsterCost(monster, out needTurn, out nextATK, out nextTurn, out nextCost, trueCost: true);

    protected override string Gain(Zorvex_Monster monster) => monster.GetDropGold() + "金";
}
