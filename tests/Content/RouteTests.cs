/*
 * Checks the shipped towers by running the replay and plan commands and reading their written
 * reports, and by playing one plain win through a Driver. The route tests take their files from
 * ReplayCommand.AllRoutes, whose names begin with the tower's number. The careless player's tests
 * compare the floors at which the plan command reports it stuck.
 */
using System.Text.RegularExpressions;

namespace Youlei.Tests;

/// <summary>The shipped towers can be won, keep the promises of their achievement lists, and are not won by just anybody.</summary>
public sealed partial class RouteTests
{
    [Theory]
    [InlineData(24, "achievements", "story blocks")]
    [InlineData(50, "achievements", "story blocks")]
    public void EveryRouteReplaysAndTogetherTheyMissNothing(int tower, params string[] complete)
    {
        var report = new StringWriter();

        var passed = ReplayCommand.Run([.. ReplayCommand.AllRoutes().Where(route => Path.GetFileName(route).StartsWith($"{tower}-"))], report);

        var text = report.ToString();
        // The back-reference asks for the same number on both sides of the slash: 12/12 passes and
        // 11/12 does not. The closing \b keeps 1/12 from passing as 1/1.
        Assert.True(passed && complete.All(what => Regex.IsMatch(text, $@"{what} of tower {tower}: (\d+)/\1\b")), text);
    }

    [Theory]
    [InlineData("精灵的眷顾")]
    [InlineData("商城")]
    [InlineData("@key1_text")]
    [InlineData("@Version")]
    public void ARouteThatReachesForHelpFails(string control)
    {
        var (route, report) = (Path.GetTempFileName(), new StringWriter());
        File.WriteAllText(route, $"new 50 classic\nclick {control}");

        var passed = ReplayCommand.Run([route], report);

        File.Delete(route);
        Assert.False(passed);
        Assert.Contains("a route may not use", report.ToString());
    }

    [Fact]
    public void EveryToolOfTheBagIsUsedBySomeRoute()
    {
        var lines = ReplayCommand.AllRoutes().SelectMany(File.ReadLines).ToHashSet();
        int[] tools = [.. Items50.ConsumableTools, Items50.IceBadge, Items50.Handbook, Items50.Notepad];

        // Compares whole lines, so a route must click the tool's button by exactly this name for
        // the tool to count as used.
        Assert.All(tools, tool => Assert.True(lines.Contains($"click @{tool}_Button"), $"no route uses {tool}"));
    }

    [Theory]
    [InlineData(Towers.Tower24)]
    [InlineData(Towers.Tower50)]
    public void ThePlainWinEarnsFewerThanHalfOfTheChallenges(string tower)
    {
        using var game = new Driver();
        game.Play($"{tower}-classic", _ => true);

        var book = AchievementBook.Of(tower);
        var challenges = book.achievementConfig.Values.Where(achievement => achievement.type == "挑战").ToList();
        Assert.Equal("win", game.State.Ended);
        // Integer division keeps the limit strictly below half: 10 challenges allow 4, and 9 allow
        // 4 as well.
        Assert.InRange(challenges.Count(challenge => book.Has(challenge.id)), 0, (challenges.Count - 1) / 2);
    }

    [Theory]
    [InlineData(24, 5)]
    [InlineData(50, 5)]
    public void TheCarelessPlayerIsForgivenAtFirstThenStoppedAndGetsFurtherInEasy(int tower, int lastForgivingFloor)
    {
        var classic = WhereTheCarelessPlayerStops(tower, Difficulty.Classic);

        // With 5 as the last forgiving floor, classic must stop the player on floor 6 or later,
        // and easy at least one floor after that. A win counts as int.MaxValue, so a win in
        // classic fails and a win in easy passes.
        Assert.InRange(classic, lastForgivingFloor + 1, WhereTheCarelessPlayerStops(tower, Difficulty.Easy) - 1);
    }

    static int WhereTheCarelessPlayerStops(int tower, string mode)
    {
        using var bench = new Workbench();
        var report = new StringWriter();
        PlanCommand.Run([$"{tower}", mode, "--careless"], bench.Package, report);
        // A careless player that wins, at the lamp or in the basement, has got past every floor.
        if (report.ToString().Contains("\nwon on floor ")) return int.MaxValue;
        var stuck = Stuck().Match(report.ToString());
        Assert.True(stuck.Success, report.ToString());
        return int.Parse(stuck.Groups[1].Value);
    }

    [GeneratedRegex(@"STUCK at floor (\d+)")]
    private static partial Regex Stuck();
}
