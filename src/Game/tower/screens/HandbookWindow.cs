/*
 * Fills the page when BookWindow.Start calls Write, which reduces the floor's foes to one per
 * monsterId and clones the template row for each. Describe then fills the row's children by name
 * from the foe and from SimpleMonsterCost, with subclasses supplying Gain. A row and its monster
 * share the same index in items and listMonsters.
 */
namespace Youlei.Game;

/// <summary>One row for each kind of monster on the floor, with what a fight against it would cost.</summary>
public abstract class HandbookWindow<TMonster> : BookWindow where TMonster : Foe
{
    public SceneObject firstItem = null!;

    protected readonly List<SceneObject> items = [];
    protected readonly List<TMonster> listMonsters = [];

    readonly HashSet<int> showed = [];

    protected abstract string Gain(TMonster monster);

    protected virtual string DamageName(TMonster monster) => "伤害 ";

    protected static void ShowAvatar(SceneObject row, TMonster monster) => row.Child<Image>("avatar").sprite = monster.spr.sprite;

    protected override void Write()
    {
        // Add returns false for an id already seen, so foes with ids 7, 7 and 9 give two rows.
        foreach (var monster in TowerGame.Current.Map.Foes().Cast<TMonster>().Where(monster => showed.Add(monster.monsterId)))
        {
            items.Add(firstItem.Clone(content));
            listMonsters.Add(monster);
            Describe(items[^1], monster);
        }
        // The template must outlast the loop, since each row is cloned from it.
        firstItem.Destroy();
    }

    protected virtual void Describe(SceneObject row, TMonster monster)
    {
        var cost = TowerGame.Current.Battle.SimpleMonsterCost(
            monster, out var needTurn, out var nextATK, out var nextTurn, out var nextCost, trueCost: true);
        ShowAvatar(row, monster);
        Set("name", monster.monsterName);
        Set("atk", "攻击 " + monster.ATK);
        Set("def", "防御 " + monster.DEF);
        Set("hp", "生命 " + monster.HP);
        Set("gain", Gain(monster));
        // A negative cost marks a fight that cannot be won, not a gain in health.
        Set("cost", cost switch
        {
            > 0 => $"<color=red>{DamageName(monster)}{cost}</color>",
            0 => "<color=green>无损失</color>",
            _ => "<color=red><b>不可战胜</b></color>",
        });
        Set("turn", cost < 0 ? "???回合" : needTurn + "回合");

        var hint = row.Child<Text>("xianshang");
        // At cost 0 with the display on, no branch runs and the hint keeps the template's text.
        if (!TowerGame.Current.Map.hasShowMonsterCost) (hint.text, hint.color) = ("开启显伤可查看高级功能", Color.Gray);
        else if (cost < 0) hint.text = $"还需要提高{Figure(nextATK)}攻击才能造成伤害";

        // A fight that no rise in attack would shorten, such as one of a single blow, has nothing to hint at.
        else if (cost > 0 && nextATK > 0) hint.text = $"再提高{Figure(nextATK)}攻击，可以减少{Figure(nextTurn)}回合，{Figure(nextCost)}点伤害";

        void Set(string child, string text) => row.Child<Text>(child).text = text;
    }

    static string Figure(int value) => $"<size=34><color=yellow>{value}</color></size>";
}
