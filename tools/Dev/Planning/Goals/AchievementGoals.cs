/*
 * Translates achievement ids into conditions that a route search can follow. Each tower has its
 * own table of rules, as the same id means different things in the two. Want looks up a rule and
 * adds its conditions to a Goal before the search starts, while EarnedAtEnd lists the ones that
 * Goal checks when a game ends. Conditions are kept as text and parsed against a tower only when
 * needed, because their names exist only in the tower they belong to.
 */
namespace Youlei.Dev;

/// <summary>What a route must keep to and aim for to earn an achievement.</summary>
static class AchievementGoals
{
    /// <summary>
    /// Joined into one sum that rules 59 and 60 compare. It must stay above Of50: static fields are
    /// set in the order they are written, and Of50 would otherwise build its texts from null.
    /// </summary>
    static readonly string OneTimeMerchants = string.Join('+', Zorvex_AchievementManager.OneTimeMerchants);

    /// <summary>
    /// An id needs an entry only if more can be said of it than that it is to be awarded; Want
    /// makes a bare rule for the others.
    /// </summary>
    static readonly Rule[] Of24 =
    [
        new(21, Aim: "NoHurtMonster >= 20"), new(22, Aim: "NoHurtMonster >= 50"), new(23, Aim: "NoHurtMonster >= 100"),
        new(24, IsStunt: true), new(25, IsStunt: true), new(26, IsStunt: true),
        AtEnd(27, "ATK + DEF >= 9600"), AtEnd(28, "ATK + DEF >= 9800"), AtEnd(29, "ATK + DEF >= 9999"),
        AtEnd(30, "LEVEL >= 190"), AtEnd(31, "LEVEL >= 197"), AtEnd(32, "LEVEL >= 200"),
        Throughout(33, "ATK + DEF <= 8800"), Throughout(34, "ATK + DEF <= 8000"),
        AtEnd(35, "ATK - DEF >= 1500"), AtEnd(36, "ATK - DEF >= 2500"),
        new(37, Keep: ["award(19) == 0"]), Throughout(38, "LEVEL == 1"), AtEnd(39, "HP >= 200000"),
    ];

    /// <summary>
    /// Entries are found by id, so their order is free. The two SCORE rules are judged at the end
    /// only in the mode they name.
    /// </summary>
    static readonly Rule[] Of50 =
    [
        new(10, Keep: [$"item({Items.KnightShield}) + shown(Floor38_HW_1) == 0"]),
        new(16, Keep: [$"item({Items.HolyShield}) + gone(Floor43_GridTrigger) == 0"]),
        new(26, Keep: [NoneGone(36, 9)]), new(33, Keep: [NoneGone(40, 12), "award(12) == 0"]),
        new(29, Keep: ["Shop_4 <= 1"]), new(31, Keep: ["Shop_4 == 0"]),
        new(30, Keep: ["Shop_4 + Shop_12 <= 4"]), new(32, Keep: ["Shop_4 + Shop_12 <= 3"]),
        new(37, Keep: ["award(20) == 0"]), new(38, Aim: "GOLD >= 10000"),
        new(35, IsStunt: true), new(36, Keep: [$"item({Items.DivineShield}) == 0"], IsStunt: true), new(39, IsStunt: true),
        new(42, Keep: [$"item({Items50.Cross}) == 0"]), new(43, Keep: [$"item({Items50.Dagger}) == 0"]),
        Throughout(44, "TOOLS <= 7"), Throughout(45, "TOOLS <= 6"),
        AtEnd(64, "YELLOW >= 30"), AtEnd(46, "BLUE >= 6"), AtEnd(61, "RED >= 3"),
        new(47, Aim: "SHOP_COUNT >= 20"), new(56, Aim: "SHOP_COUNT >= 21"),
        AtEnd(48, "HP >= 20000"), AtEnd(49, "HP >= 22000"),
        AtEnd(50, "ATK >= 500"), AtEnd(51, "ATK >= 520"), AtEnd(57, "ATK >= 550"),
        AtEnd(52, "DEF >= 660"), AtEnd(53, "DEF >= 690"), AtEnd(58, "DEF >= 720"),
        AtEnd(54, "SCORE >= 11000") with { Mode = Difficulty.Ancient }, AtEnd(55, "SCORE >= 12000") with { Mode = Difficulty.Ancient },
        Throughout(59, $"{OneTimeMerchants} + NPC_Floor12_30002_Times == 0"),
        AtEnd(60, $"{OneTimeMerchants} >= {Zorvex_AchievementManager.OneTimeMerchants.Count}"),
        Throughout(62, "ShopBuyHP + ShopBuyATK == 0"), new(63, IsStunt: true),
    ];

    /// <exception cref="FormatException">The content lacks something that the achievement looks for.</exception>
    public static void Want(Goal goal, int id)
    {
        if (id < 1 || id > (goal.Tower.Is50 ? Awards50.LastId : Awards24.LastId)) throw new FormatException($"there is no achievement {id}");
        // Without an entry the rule has no Keep and no Aim, and the route is asked only to end
        // with the award.
        var rule = Array.Find(RulesOf(goal.Tower), rule => rule.Id == id) ?? new(id);
        (goal.WantedAwards, goal.Stunts) = (goal.WantedAwards.With(id), goal.Stunts.With(id, rule.IsStunt));
        // A limit binds only until the award is granted: id 29 gives "Shop_4 <= 1 or award(29)",
        // which holds whatever is bought afterwards.
        goal.Keeps.AddRange((rule.Keep ?? []).Select(keep => new Condition($"{keep} or award({id})", goal.Tower)));
        // The aim comes first because Condition measures its shortfall by the first comparison.
        // With 9000 gold, "GOLD >= 10000 or award(38)" misses by 1000, which shows the search how
        // near it is; the award alone would miss by 1.
        var earned = rule.Aim == null ? $"award({id})" : $"{rule.Aim} or award({id})";
        goal.Ends.Add(new(earned, goal.Tower) { IsAboutFigures = rule.IsStunt || rule.Aim != null || rule.End != null });
    }

    /// <summary>The achievements that are judged on the ending screen, as far as the tower declares what they read.</summary>
    public static List<(int Id, Condition Earned)> EarnedAtEnd(Tower tower) =>
    [
        .. from rule in RulesOf(tower)
           where rule.End != null && (rule.Mode ?? tower.Mode) == tower.Mode
           let earned = Parsed(rule.End!, tower)
           where earned != null
           select (rule.Id, earned),
    ];

    /// <summary>
    /// Gives null where the tower lacks a name that the text reads, so that EarnedAtEnd drops the
    /// achievement instead of failing for the whole tower.
    /// </summary>
    static Condition? Parsed(string text, Tower tower)
    {
        try
        {
            return new(text, tower);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    static Rule[] RulesOf(Tower tower) => tower.Is50 ? Of50 : Of24;

    /// <summary>
    /// The same condition serves twice: the search works towards it, and the ending grants the
    /// award by it.
    /// </summary>
    static Rule AtEnd(int id, string condition) => new(id, Aim: condition, End: condition);

    /// <summary>
    /// Checked after every move as a Keep and once more at the end to grant the award. It has no
    /// Aim, as there is nothing to build up.
    /// </summary>
    static Rule Throughout(int id, string condition) => new(id, Keep: [condition], End: condition);

    /// <summary>
    /// NoneGone(36, 9) gives "gone(Floor36_1)+...+gone(Floor36_9) == 0". The numbers run from 1
    /// without gaps, and a name that the tower lacks makes the parse throw.
    /// </summary>
    static string NoneGone(int floor, int count) =>
        string.Join('+', Enumerable.Range(1, count).Select(number => $"gone(Floor{floor}_{number})")) + " == 0";

    /// <param name="Keep">What must hold until it is earned.</param>
    /// <param name="Aim">What the search works towards.</param>
    /// <param name="End">What earns it on the ending screen.</param>
    /// <param name="IsStunt">It is earned by doing something at just the right figures.</param>
    sealed record Rule(int Id, string[]? Keep = null, string? Aim = null, string? End = null, string? Mode = null, bool IsStunt = false);
}
