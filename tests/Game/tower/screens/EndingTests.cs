/*
 * Checks how a run of tower 24 or 50 ends: the points, the summary and closing line on screen, the
 * GameEnd event, the log entry and the way back to the start menu. Most tests hand ScreenStage a
 * Lua script for the clerk, prepare the hero and then call AskClerk, which runs the script and
 * brings up the end screen or a choice before it. Listeners have to be attached before the ending
 * is played, or they miss its announcement. The score arithmetic is also tested alone, through
 * EndingScore.Of.
 */
namespace Youlei.Tests;

public class EndingTests
{
    /// <summary>
    /// The rows sit on both sides of the steps. Attack and defence up to 440 count 4 and 2 a point,
    /// what lies above counts 12 and 6, and 40 hit points make one point where 39 make none. Row
    /// two is therefore 1772 + 886 + 1 + 2000 for tier 1 = 4659, while tier -1 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(39, 440, 440, -1, 2640, "攻击得分：440 x 4 = 1760\n防御得分：440 x 2 = 880\n")]
    [InlineData(40, 441, 441, 1, 4659, "攻击得分：440 x 4 + 1 x 12 = 1772\n防御得分：440 x 2 + 1 x 6 = 886\n")]
    [InlineData(0, 0, 0, 3, 8000, "魔王奖励：+8000\n")]
    public void TheScoreTurnsAtItsThresholds(int hp, int atk, int def, int tier, int total, string lines)
    {
        var score = EndingScore.Of(hp, atk, def, 0, 0, 0, tier);

        Assert.Equal(total, score.Total);
        Assert.Contains(lines, score.Working);
    }

    [Theory]
    [InlineData("ancient", "@Fight", 7918, "钥匙得分：3 x 10 + 2 x 50 + 1 x 400 = 530\n魔王奖励：+4000\n总分：7918\n生命：12345", "谁也不再欠谁")]
    [InlineData("ancient", "@End", 3918, "魔王奖励：+0\n", "租回来")]
    [InlineData("classic", "@End", 0, "通关数据\n\n生命：12345\n攻击：500\n防御：300\n精灵眷顾次数：2\n", "租回来")]
    [InlineData("easy", "@Fight", 0, "您可以继续挑战经典模式和上古模式。", "谁也不再欠谁")]
    public void TheEndingWritesItsSummaryAndAnnouncesItsScoreOnce(string mode, string choice, int score, string summary, string motto)
    {
        using var game = ScreenStage.Start(50, "var.Gifts = 'a|b' GameEndChoice()", mode, "block('AncientBOSS', function() GameWin(2) end)");
        List<int> announced = [];
        EventManager.Instance.AddEventListener(GameEvent.GameEnd, (int points) => announced.Add(points));
        game.SetHero(12345, 500, 300);
        foreach (var (key, count) in new[] { (Items.YellowKey, 3), (Items.BlueKey, 2), (Items.RedKey, 1) }) game.Give(key, count);
        game.AskClerk();

        game.Click(choice);

        Assert.Contains(summary, game.TextOf("attr"));
        Assert.Contains(motto, game.TextOf("Motto"));
        Assert.True(game.Element("Motto").Require<Text>().FitsAtFullSize);
        Assert.Equal(choice == "@End" ? "就此通关" : "恭喜通关", game.TextOf("Title/Text"));
        // Comparing the whole list catches a wrong score, a missing announcement and a repeated
        // one.
        Assert.Equal([score], announced);
        Assert.Equal(1, game.State.Lock);
        Assert.Single(game.Log, line => line.Contains("Game50_GameWin"));
    }

    [Fact]
    public void TheWorkingOfAnAncientScoreFitsItsPanelEvenForTheStrongest()
    {
        using var game = ScreenStage.Start(50, "GameWin(3)", "ancient");
        game.SetHero(9999999, 99999, 99999);
        foreach (var key in (int[])[Items.YellowKey, Items.BlueKey, Items.RedKey]) game.Give(key, 999);
        game.AskClerk();

        var attr = game.Element("attr").Require<Text>();
        // Above 440 lie 99999 - 440 = 99559 points, worth 1194708 at 12 each; with the first 1760
        // that is 1196468.
        Assert.Contains("攻击得分：440 x 4 + 99559 x 12 = 1196468\n", attr.text);
        Assert.True(attr.Fits, attr.PlainText);
        // One ending displays a single motto, so the others are written into the open screen to
        // measure them in the same box.
        Assert.All(Zorvex_UIGameEnd.TierMottos, line =>
        {
            game.Element("Motto").Require<Text>().text = line;
            Assert.True(game.Element("Motto").Require<Text>().FitsAtFullSize, line);
        });
    }

    /// <summary>
    /// Ten clicks only bring up the question: cancelling leaves 1000 HP, confirming adds 10000. The
    /// state still ends in "win", which shows that the ending did run and that just its log entry
    /// is held back.
    /// </summary>
    [Fact]
    public void CheatModeNeedsItsConfirmationAndKeepsTheWinUnreported()
    {
        using var game = ScreenStage.Start(50, "GameWin(1)");
        game.Click("@Version", times: 10);
        game.Click("取消");
        Assert.Equal(1000, game.State.HP);
        game.Click("@Version", times: 10);
        game.Click("确定");
        Assert.Equal(11000, game.State.HP);

        game.AskClerk();

        Assert.Equal("win", game.State.Ended);
        Assert.DoesNotContain(game.Log, line => line.Contains("Game50_GameWin"));
    }

    [Theory]
    [InlineData(24, "GameWin()")]
    [InlineData(24, "GameOver()")]
    [InlineData(50, "GameWin(1)")]
    [InlineData(50, "GameOver()")]
    public void AnEndScreenHoldsTheHeroAndLeadsToTheStartMenu(int tower, string end)
    {
        using var game = ScreenStage.Start(tower, end);
        game.AskClerk();

        // The arrow key tests that the lock holds: the hero must stay on his home cell before
        // Enter leaves for the start scene.
        game.Press(Key.Up);
        Assert.Equal((1, false), (game.State.Lock, game.IsOpen<UIController>()));
        Assert.Equal([ScreenStage.Home.X, ScreenStage.Home.Y], game.State.Cell!);
        game.Press(Key.Enter);

        Assert.Equal(Scenes.Start, game.State.Scene);
    }

    [Theory]
    [InlineData("classic", 0, " (24层 经典模式)")]
    [InlineData("easy", 0, " (24层 简单模式)")]
    [InlineData("magic", 150, " (24层 魔改模式 系数1.5)")]
    [InlineData("magic", 0, " (24层 魔改模式 系数未知)")]
    public void The24FloorEndingNamesTheDifficultyAndAnnouncesNoScore(string mode, int rate, string line)
    {
        // With a rate to choose, the clerk is asked twice: the first visit finds rate 0 and opens
        // the selection, the second wins. Without one the first visit wins, so a magic run ends
        // with its rate unknown. A rate of 150 is shown as 1.5.
        var clerk = rate > 0 ? "if GetMagicModeRate() == 0 then MagicModeSelectRate() else GameWin() end" : "GameWin()";
        using var game = ScreenStage.Start(24, clerk, mode);
        List<int> announced = [];
        EventManager.Instance.AddEventListener(GameEvent.GameEnd, (int points) => announced.Add(points));
        if (rate > 0)
        {
            game.AskClerk();
            game.Arrange(_ => game.Shown<UIMagicModeRate>().Single().SelectOne(rate));
            Assert.Equal((rate, 0), (GameManager.Instance.magicModeRate, game.State.Lock));
            Assert.True(game.Shows(line));
        }

        game.AskClerk();

        Assert.Equal("Version: " + Application.Version + line, game.Shown<UIGameEnd>().Single().versionText.text);
        Assert.Equal([0], announced);
    }

    [Theory]
    [InlineData(Floors24.LampRoom, UIGameEnd.KeeperMotto)]
    [InlineData(Floors24.Basement, "长夜过去，山谷天亮了。")]
    public void The24FloorEndingClosesOnTheLineOfTheEndingPlayed(int floor, string motto)
    {
        // GameWin() carries no argument here, so the floor the hero stands on is what picks the
        // closing line.
        using var game = ScreenStage.Start(24, "GameWin()");
        game.GoTo(floor);

        game.AskClerk();

        var line = game.Element("Motto").Require<Text>();
        Assert.Equal((motto, true), (line.text, line.FitsAtFullSize));
    }

    [Fact]
    public void TheGameOverOfThisTowerStopsTheStoryAndEndsTheGameOnce()
    {
        // The second GameOver() must not open another window, and the frames run below give the
        // wait time to elapse, so a story still alive would leave its "after" in the trail.
        using var game = ScreenStage.Start(50, "GameOver() note('on') GameOver() wait(0.1) note('after')");
        game.AskClerk();
        game.RunFrames(120);

        Assert.DoesNotContain("after", game.Trail);
        Assert.Single(game.Shown<Zorvex_UIGameOver>());
        Assert.Equal((1, "over"), (game.State.Lock, game.State.Ended));
    }

    [Fact]
    public void TheEndingLinksToTheOtherEdition()
    {
        var options = new DriverOptions();
        using var game = ScreenStage.Start(
            24, "GameWin()", options: options with { Settings = options.Settings.With("edition50Url", "https://store.test/app/50") });
        game.AskClerk();

        game.Click("@Goto50");

        Assert.Equal([new Uri("https://store.test/app/50")], game.OpenedAddresses);
    }
}
