/*
 * Draws small towers, lets the plan command search a route through them, and compares where the
 * hero ends. Plan runs the command and returns its exit code and report; PlanAndPlay demands code
 * 0 and then plays the written route in a new game. The two meet in one temporary route file, so
 * the plan must run before the file is read. Tests of a stuck player or a faulty option look at
 * the code and the report instead.
 */
namespace Youlei.Tests;

/// <summary>Small towers whose every route is then judged by the real game.</summary>
public sealed class PlannerTests : IDisposable
{
    const string Disarm50 = """autoblock("Opening", function() say("开场") SubItem(10051, 1) InitPlayerAttr() end)""";

    readonly string routeFile = Path.GetTempFileName();

    public void Dispose() => File.Delete(routeFile);

    (int Code, string Report) Plan(TowerFixture fixture, params string[] arguments)
    {
        using var bench = new Workbench(fixture.Content());
        var report = new StringWriter();
        // The tuple is filled from left to right, so the report is read after the command has
        // written it.
        return (PlanCommand.Run([.. arguments, "--seconds", "1", "--out", routeFile], bench.Package, report), report.ToString());
    }

    DriverState PlanAndPlay(TowerFixture fixture, params string[] arguments)
    {
        var (code, report) = Plan(fixture, arguments);
        // The report is the failure message, so a plan that finds no route says why.
        Assert.True(code == 0, report);
        using var game = new Driver(new() { Content = fixture.Content() });
        game.Run(File.ReadAllText(routeFile));
        return game.State;
    }

    [Fact]
    public void ThePlannerSpendsTheKeyWhereTheCarelessPlayerDoesNot()
    {
        // One key lies before two doors. The near one shuts in a potion, the other, past the
        // monster, the stairs. Spent on the potion, the key is missing at the stairs, and the
        // report must say so.
        var tower = new TowerFixture(24)
            .Floor("""
                ## ## ## p1 ## /\
                ## ## ## D1 ## D1
                ## ## ## .. ## m1
                ## ## ## k1 .. ..
                """)
            .Floor(1, @"\/ ..");

        var (code, report) = Plan(tower, "24", "--until-floor", "1", "--careless");
        Assert.Equal(1, code);
        Assert.Contains("STUCK at floor 0", report);
        Assert.Contains("takes a 10001, of which the hero has 0", report);
        // The same tower without the careless option is climbed, which shows that a way was there.
        Assert.Equal(1, PlanAndPlay(tower, "24", "--until-floor", "1").Floor);
    }

    [Fact]
    public void ARouteAnswersARiddleShopsAndComesBackForAGift()
    {
        // Patron gives his gold while var.Count is 1, which takes the right answer to Sphinx on
        // floor 1. The route therefore has to climb, answer, come down for the gift and climb
        // again to spend it, before a boss with DEF 15.
        var tower = new TowerFixture(24)
        {
            Story = """
                block("Floor0_Enter", function() say("楼下") end)
                block("Mat", function() say("欢迎") end)
                block("Shop", function() say("买点什么") OpenShop(1) end)
                block("Sphinx", function()
                  say("几条腿")
                  if choose("一", "二", "三") == 2 then var.Count = 1 end
                end)
                block("Patron", function()
                  if var.Count == 1 then var.Count = 2 AddGold(60) end
                end)
                block("Boss_AFTER_DIE", function() say("完") GameWin() end)
                """,
        }
            .Floor(@"P  .. t  .. .. .. .. /\", "P: { npc: hermit, name: Patron }", "t: { trigger: step, name: Mat }")
            .Floor(1, @"## S  R  ## / \/ .. .. B", "down: { floor: 0, cell: [6, 0] }",
                "S: { npc: altar, name: Shop }", "R: { npc: tablet, name: Sphinx }",
                "B: { monster: m1, name: Boss, DEF: 15, TRIGGER_EVENT: true }");

        var end = PlanAndPlay(tower, "24", "--end", "FLOOR >= 1");

        Assert.Equal(("win", 18), (end.Ended, end.ATK));
    }

    [Fact]
    public void ARouteCrossesMagicSqueezersAndAnAmbush()
    {
        // Order matters in the trap: it removes itself, shuts the gate, then forces the fight. The
        // gate is not active before that, and afterwards the thug's death opens it again.
        var tower = new TowerFixture(50)
        {
            Story = Disarm50 + """
                block("Trap", function()
                  Remove("GridTrigger/Trap")
                  CloseDoor("Gate")
                  say("站住")
                  BeBattle("Thug")
                  wait(0.8)
                end)
                block("Thug_AFTER_DIE", function() OpenDoor("Gate") end)
                """,
        }
            .Floor("""
                ## ## ## ## ## ## ## ## ## ## ##
                /\ .. .. F  .. .. .. t  G  .. ..
                ## ## .. ## ## ## ## T  ## ## ..
                ## ## ## ## ## ## ## M  ## Q  ..
                ## ## ## ## ## .. .. .. .. .. ..
                """,
                "M: { monster: m9, MAGIC_ATK: 30 }", "Q: { monster: m9, SQUEEZE_ATK_RATE: 50 }", "F: { monster: m1, MAGIC_ATK: 5, fallback: true }",
                "t: { trigger: step, name: Trap }", "G: { door: D1, name: Gate, eventName: NEVER, active: false }",
                "T: { monster: m1, name: Thug, TRIGGER_EVENT: true }")
            .Floor(2, """
                ## ## Q  ## ##
                ## .. .. .. /\
                \/ .. Q  ## ##
                """, "down: { floor: 1, cell: [1, 3] }", "Q: { monster: m9, SQUEEZE_ATK_RATE: 50 }")
            .Floor(3, @"\/ ..");

        var end = PlanAndPlay(tower, "50", "--until-floor", "3");

        Assert.Equal(3, end.Floor);
        // The lower bound shows that the hero lives; the upper one fails if the game charges too
        // little for the way.
        Assert.InRange(end.HP!.Value, 1, 150);
    }

    [Fact]
    public void ARouteUsesEachToolWhereNothingElseWillDo()
    {
        string[] tools = [.. new[] { Items50.Pickaxe, Items50.IceBadge, Items50.Bomb, Items50.MirrorWings }
            .Select(tool => $"{{ item: k1, name: Tool{tool}, ITEMID: {tool} }}")];
        // The bottom row asks for the tools one after another: cracked brick at (6, 0), then (7,
        // 0), then a monster at (8, 0). From the dead end at (9, 0) just the cell opposite through
        // the middle, (10 - 9, 10 - 0) = (1, 10), leads to the stairs, hence the eleven rows.
        var tower = new TowerFixture(50) { Story = Disarm50 }
            .Floor("""
                /\ .. .. ## ## ## ## ## ## ## ##
                ##
                ##
                ##
                ##
                ##
                ##
                ##
                ##
                ##
                ## A  B  C  E  .. %% ^^ m9 .. ##
                """, [.. "ABCE".Zip(tools, (token, tool) => $"{token}: {tool}")])
            .Floor(2, @"\/ ..", "down: { floor: 1, cell: [1, 10] }");

        var end = PlanAndPlay(tower, "50", "--until-floor", "2");

        // Kinds still held, less the sword's count, must come to one. A tool picked up and left
        // unused would raise the number.
        Assert.Equal((2, 1), (end.Floor, end.Bag!.Values.Count(count => count > 0) - end.Bag[Items.DivineSword]));
    }

    [Fact]
    public void HoldsAndStepsSteerTheRoute()
    {
        var tower = new TowerFixture(24)
            .Floor(@"## ## ## P  m1 .. .. /\ / ## ## ## ## ## .. Q", "P: { item: p1, name: Dear, HP: 1 }", "Q: { item: p1, name: Cheap }")
            .Floor(1, @"\/ ..");

        // Both options work against the hero's gain: the step forces a fight that costs 50 for a
        // potion worth 1, and the hold forbids the better potion beside the start. That leaves
        // 951.
        var end = PlanAndPlay(tower, "24", "--until-floor", "1", "--steps", "[{ go: Dear }]", "--hold", "{ Cheap: never }");

        Assert.Equal(1000 - 50 + 1, end.HP);
    }

    [Fact]
    public void AnnealingFindsTheOrderThatKeepsMostLifeAndSaysWhatATowerLacks()
    {
        // The monster costs 50 without the shield and 25 with it. So 1000 - 25 + 200 = 1175,
        // doubled to 2350, less 25 for the boss, gives 2325. Doubling before the fight and the
        // potion would end at 2150.
        static TowerFixture Tower(int bossHp) => new TowerFixture(24) { Story = """block("Boss_AFTER_DIE", function() GameWin() end)""" }
            .Floor(@"## ## ## W  .. .. m1 p1 / ## ## ## ## /\ ..", "W: { item: p1, ITEMID: -2 }")
            .Floor(1, @"## S  ## / \/ .. B", "down: { floor: 0, cell: [5, 0] }", "S: { item: p1, HP: 0, DEF: 5 }",
                $"B: {{ monster: m1, name: Boss, HP: {bossHp}, TRIGGER_EVENT: true }}");

        // The shield first, then the potion behind the monster, and the doubling last.
        Assert.Equal((1000 - 25 + 200) * 2 - 25, PlanAndPlay(Tower(50), "24", "--end", "FLOOR >= 1", "--maximize", "HP").HP);
        // The boss falls at the 491st blow of 9, so it strikes 490 times for 5 each, 2450 in all.
        // The hero brings at most 2350 and must keep one point, so 2451 - 2350 = 101 are lacking.
        Assert.Contains("lacks about: 101 HP on floor 1", Plan(Tower(9 * 491), "24", "--end", "FLOOR >= 1").Report);
    }

    [Theory]
    [InlineData("--keep", "HP <> 3", "is not a sum")]
    [InlineData("--maximize", "LUCK", "'LUCK' is neither")]
    [InlineData("--hold", "{ Nobody: 3 }", "no entity is named 'Nobody'")]
    [InlineData("--steps", "[{ go: [1, 1] }]", "'floor' is missing")]
    [InlineData("--achievements", "[40]", "no achievement 40")]
    [InlineData("--speed", "3", "a plan has no 'speed'")]
    public void AFaultyPlanIsRefused(string option, string value, string problem)
    {
        // A bare tower will do, since the fault lies in the option's value; the report must name
        // it.
        var (code, report) = Plan(new TowerFixture(24), "24", option, value);

        Assert.Equal(1, code);
        Assert.Contains(problem, report);
    }
}
