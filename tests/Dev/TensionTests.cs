using System.Text.RegularExpressions;

namespace Youlei.Tests;

public class TensionTests
{
    [Theory]
    [InlineData(24, 0, "0-5")]
    [InlineData(24, 5, "0-5")]
    [InlineData(24, 6, "6-10")]
    [InlineData(24, 23, "21-24")]
    [InlineData(24, 25, "21-24")]
    [InlineData(24, 99, "basement")]
    [InlineData(50, -10, "-10..0")]
    [InlineData(50, 0, "-10..0")]
    [InlineData(50, 1, "1-5")]
    [InlineData(50, 50, "46-50")]
    public void AFloorFallsInItsBand(int tower, int floor, string band) => Assert.Equal(band, Band.Of(tower == 50, floor).Name);

    [Fact]
    public void ABandIsJudgedByItsMedianAndItsFreeFightsButTheLastBossBandIsNot()
    {
        Fight[] fights =
        [
            new(1, 1000, 0), new(2, 1000, 40), new(3, 1000, 100), new(4, 1000, 60),
            new(6, 1000, 0), new(7, 1000, 0), new(8, 2000, 1000),
            new(23, 100, 10), new(25, 100, 30), new(24, 100, 50),
            new(99, 100, 0),
        ];

        var bands = BandFights.Of(false, fights, Targets.For(Difficulty.Classic));

        Assert.Equal(
            [
                ("0-5", 4, 0.25, 0.05, 0.1, "free > 20%"),
                ("6-10", 3, 2 / 3.0, 0.0, 0.5, "median < 5%, free > 20%"),
                ("21-24", 3, 0.0, 0.3, 0.5, ""),
                ("basement", 1, 1.0, 0.0, 0.0, ""),
            ],
            bands.Select(band => (band.Band.Name, band.Count, band.Free, Math.Round(band.Median, 6), band.Largest, string.Join(", ", band.Misses))));
        Assert.Equal([false, false, true, true], bands.Select(band => band.Met));
        Assert.False(bands[^1].Judged);
    }

    [Fact]
    public void EasyAllowsFreeFightsAndARouteWithoutTargetsMissesNothing()
    {
        Fight[] fights = [new(1, 1000, 0), new(2, 1000, 0), new(3, 1000, 30), new(4, 1000, 40), new(5, 1000, 50)];

        Assert.True(BandFights.Of(true, fights, Targets.For(Difficulty.Easy)).Single().Met);
        Assert.False(BandFights.Of(true, fights, Targets.For(Difficulty.Ancient)).Single().Met);
        Assert.True(BandFights.Of(true, fights, null).Single() is { Judged: false, Met: true });
    }

    [Theory]
    [InlineData(true, "classic", 24, false, 17, null)]
    [InlineData(true, "classic", 24, false, 16, "should stop in the upper third (17-24)")]
    [InlineData(true, "classic", 50, false, 34, null)]
    [InlineData(true, "classic", 50, false, 33, "should stop in the upper third (34-50)")]
    [InlineData(true, "classic", 24, true, 24, "should not win")]
    [InlineData(true, "easy", 24, true, 24, null)]
    [InlineData(true, "easy", 50, false, 49, "should win")]
    [InlineData(true, "magic", 24, false, 3, null)]
    [InlineData(false, "classic", 24, false, 8, null)]
    [InlineData(false, "classic", 24, false, 9, "should stop in the lower third (1-8)")]
    [InlineData(false, "ancient", 50, false, 16, null)]
    [InlineData(false, "ancient", 50, false, 17, "should stop in the lower third (1-16)")]
    [InlineData(false, "easy", 50, false, 49, null)]
    [InlineData(false, "easy", 50, false, 50, "should stop before the top")]
    public void ThePlainPlayersAreJudgedByWhereTheyStop(bool thorough, string mode, int tower, bool won, int storey, string? miss) =>
        Assert.Equal(miss, PlainPlayers.Miss(thorough, mode, tower == 50, won, storey));

    [Fact]
    public void TheLogTakesEachFightAgainstTheHitPointsHeldJustBeforeIt()
    {
        var log = new FightLog();
        using var game = new TowerFixture(24) { Options = new() { FrameDone = log.AfterFrame } }.Floor("@ m1 m0 p1 m1").Start();

        for (var x = 1; x <= 4; x++) game.Tap(x, 0);

        Assert.Equal([new(0, 1000, 50, "小妖"), new(0, 950, 0, "飞蛾"), new(0, 1150, 50, "小妖")], log.Fights);
    }

    [Fact]
    public void ADoorThatHoldsTheGameForItsBlockIsNoFightAndLeavesTheNextOneItsOwnHitPoints()
    {
        var log = new FightLog();
        using var game = new TowerFixture(50) { Options = new() { FrameDone = log.AfterFrame } }
            .Floor("@ D p1 m1", "D: { door: D1, name: Gate, TRIGGER_EVENT: true }").Start("HP=1000 ATK=10 DEF=10 10001=1");

        for (var x = 1; x <= 3; x++) game.Tap(x, 0);

        Assert.Equal([new(1, 1200, 50, "Floor1_m1_3_0", 1)], log.Fights);
    }

    [Fact]
    public void AMonsterThatABombKillsIsNoFight()
    {
        var log = new FightLog();
        using var game = new TowerFixture(50) { Options = new() { FrameDone = log.AfterFrame } }
            .Floor(3, ".. m1 / @ M", "M: { monster: m9, name: Golem }").Start("10023=1");

        game.Click("@10023_Button");
        game.TryClick("确定");
        game.Tap(1, 1);

        Assert.Equal([new(3, 1000, 0, "Floor3_m1_1_1", 3)], log.Fights);
        game.Expect("Monsters/Golem=gone");
    }

    [Fact]
    public void TheThoroughPlayerClearsTheFloorAndTheHastyOneClimbsButBothBuyAttackThenDefence()
    {
        var tower = new TowerFixture(24) { Story = """block("Shop", function() say("买点什么") OpenShop(1) end)""" }
            .Floor("## ## ## ## ## p1 ## .. / ## ## ## ## ## m1 S .. / ## ## ## ## ## @ G /\\", "S: { npc: altar, name: Shop }", "G: { monster: m0, name: Purse, DROP_GOLD: 50 }")
            .Floor(1, "\\/ .. m9 /\\");

        var thorough = Stop(tower, "--thorough");
        var hasty = Stop(tower, "--hasty");

        Assert.Equal(("1", "1000", "14", "14"), (hasty.Floor, hasty.Hp, hasty.Atk, hasty.Def));
        Assert.Equal(("1", "14", "14"), (thorough.Floor, thorough.Atk, thorough.Def));
        Assert.True(int.Parse(thorough.Hp) > 1000, thorough.Report);
        foreach (var report in new[] { thorough.Report, hasty.Report })
            Assert.Contains("Stopped on floor 1 at (2, 0) by Floor1_m9_2_0: cannot be hurt", report);
    }

    [Fact]
    public void TheThoroughPlayerClimbsBeforeItGoesBackDownAndGoesBackWhenItCannotClimb()
    {
        // The key from floor 1 opens the door left behind on floor 0, where a new game starts on (5, 0); the player uses it
        // only once floor 2 stops it.
        var tower = new TowerFixture(24).Floor("## ## ## p1 D1 @ /\\").Floor(1, "\\/ .. k1 /\\", "down: { floor: 0, cell: [5, 0] }").Floor(2, "\\/ .. m9");

        var thorough = Stop(tower, "--thorough --trace");
        var trace = thorough.Report.Split('\n');

        var climbed = Array.FindIndex(trace, line => line.Contains("floor 1: (3, 0)"));
        var opened = Array.FindIndex(trace, line => line.Contains("floor 0: Floor0_D1_4_0"));
        Assert.True(climbed >= 0 && opened > climbed, thorough.Report);
        Assert.Equal(("2", "1200"), (thorough.Floor, thorough.Hp));
    }

    [Theory]
    // A new game starts on (5, 0). The potion behind the door on (4, 0) can be had by the way round through the row above,
    // so a person keeps the key.
    [InlineData("## ## ## .. .. k1 ## / ## ## ## p1 D1 @  /\\", 1)]
    // Here the door is the only way to the potion.
    [InlineData("## ## ## ## ## k1 ## / ## ## ## p1 D1 @  /\\", 0)]
    public void TheThoroughPlayerSpendsNoKeyOnADoorThatLeadsNowhereNew(string floor, int keysLeft)
    {
        var tower = new TowerFixture(24).Floor(floor).Floor(1, "\\/ .. m9");

        var thorough = Stop(tower, "--thorough");

        Assert.True(Regex.IsMatch(thorough.Report, $@"STUCK at floor 1 with HP 1200, .* keys {keysLeft}/"), thorough.Report);
    }

    [Fact]
    public void ThePlainPlayerStepsBackOutOfADeadEndBesideAMonsterThatCannotFallBack()
    {
        // Cornered against the wall, the coward cannot step back. The player steps up to it, wanders on into the empty pocket
        // below, and can leave that only by the cell beside the coward again: a game that it has seen already.
        var tower = new TowerFixture(50)
            .Floor(1, "/\\ .. .. .. .. .. .. .. F / ## ## ## ## ## @ ## .. ##", "F: { monster: m9, name: Coward, fallback: true }")
            .Floor(2, "\\/ .. m9");

        var thorough = Stop(tower, "--thorough", tower: 50);

        Assert.True(thorough.Floor == "2", thorough.Report);
    }

    [Theory]
    // The gap on (2, 1) costs a share of life while both wardens stand. It lies nearer than either, but the one on (2, 2)
    // can be reached round it, and once that one falls the gap is free.
    [InlineData(null, "## ## W  .. ## ## ## ## ## ## ## / /\\ .. .. .. .. .. ## ## ## ## ## / ## ## E  ## ## @  ## ## ## ## ##", "1000")]
    // The key on floor 2 lies in the gap, and the door it opens is on floor 1. Standing in the gap, the wardens and the bare
    // cell it came by are one step away each: a step back out, down for the potion and back in again would pay twice.
    [InlineData("## ## ## ## ## /\\ ## ## / ## .. .. .. .. @  D1 p1",
        "## ## ## ## /\\ ## ## / ## ## ## W  k1 E  ## / ## ## ## ## .. ## ## / \\/ .. .. .. .. ## ##", "900")]
    public void TheThoroughPlayerPaysToPassBetweenTwoWardensOnlyWhenItMust(string? below, string wardens, string hp)
    {
        var tower = new TowerFixture(50) { Story = """autoblock("Opening", function() say("开场") SubItem(10051, 1) end)""" };
        var floor = 1;
        if (below != null) tower.Floor(floor++, below);
        tower.Floor(floor++, wardens, "W: { monster: m1, name: West, SQUEEZE_ATK_RATE: 30 }", "E: { monster: m1, name: East, SQUEEZE_ATK_RATE: 30 }")
            .Floor(floor, "\\/ .. m9");

        var thorough = Stop(tower, "--thorough", tower: 50);

        Assert.True((thorough.Floor, thorough.Hp) == ($"{floor}", hp), thorough.Report);
    }

    [Fact]
    public void ThePlainPlayersSignNoLeaseWhileTheWayOnIsOpen()
    {
        // Signing ends the game at once, short of a win; the stairs beside the clerk lead on.
        var tower = new TowerFixture(50)
        {
            Story = """
                autoblock("Opening", function() say("开场") end)
                block("Clerk", function() if choose("签字", "不签") == 1 then GameWin(-1) end end)
                """,
        }
            .Floor(1, "## ## ## ## ## /\\ ## ## / ## ## ## ## C  .. ## ##", "C: { npc: tablet, name: Clerk }")
            .Floor(2, "\\/ .. m9");

        foreach (var manner in new[] { "--thorough", "--hasty" })
        {
            var stop = Stop(tower, manner, tower: 50);
            Assert.True(stop.Floor == "2", stop.Report);
        }
    }

    [Theory]
    [InlineData("/\\ D1 D1 D1 m0 .. T9 ##")] // the magic key opens every yellow door of the floor
    [InlineData("## ## /\\ %% m0 .. T6 ##")] // the pickaxe breaks the cracked brick beside the hero
    public void ThePlainPlayersUseTheToolsThatOpenTheirWay(string row)
    {
        // A new game of this tower begins on (5, 0), walled in with the tool.
        var tower = new TowerFixture(50).Floor(1, "## ## ## ## ## ## ## ## / " + row).Floor(2, "\\/ .. m9");

        foreach (var manner in new[] { "--thorough", "--hasty" })
        {
            var stop = Stop(tower, manner, tower: 50);
            Assert.True(stop.Floor == "2", stop.Report);
        }
    }

    static (string Report, string Floor, string Hp, string Atk, string Def) Stop(TowerFixture fixture, string manner, int tower = 24)
    {
        using var bench = new Workbench(fixture.Content());
        var report = new StringWriter();
        Assert.True(PlanCommand.Run([$"{tower}", .. manner.Split(' ')], bench.Package, report) == 1, report.ToString());
        var stuck = Regex.Match(report.ToString(), @"STUCK at floor (\d+) with HP (\d+), ATK (\d+), DEF (\d+)");
        Assert.True(stuck.Success, report.ToString());
        return (report.ToString(), stuck.Groups[1].Value, stuck.Groups[2].Value, stuck.Groups[3].Value, stuck.Groups[4].Value);
    }
}
