/*
 * Opens the monster handbook and the notepad and compares the rows they list with hand-calculated
 * fights and notes. Column reads one text field from each row of the open list and Row picks the
 * value for a monster by name, so both need the screen to be open. Some tests use the shared
 * ScreenStage floor, others lay out their own monsters with TowerFixture.
 */
namespace Youlei.Tests;

public class BookTests
{
    static string[] Column(Driver game, string field) => [.. game.Element("List/Content").Children.Select(row => row.Child<Text>(field).PlainText)];

    /// <summary>
    /// Takes the first row with that name; an unknown name gives index -1 and fails the test with
    /// an exception.
    /// </summary>
    static string Row(Driver game, string name, string field) => Column(game, field)[Array.IndexOf(Column(game, "name"), name)];

    [Theory]
    [InlineData(24, Items24.Handbook, "手册", "3金币·2经验")]
    [InlineData(50, Items50.Handbook, "@10011_Button", "3金")]
    public void TheHandbookHasOneRowForEachKindAndHintsOnceDamageIsShown(int tower, int handbook, string button, string gain)
    {
        using var game = ScreenStage.Start(tower);
        game.Give(handbook);
        game.SetHero(hp: 50, atk: 10, def: 10);
        game.Click(button);

        Assert.Equal(3, Column(game, "name").Length);
        // The first monster strikes in four of the five rounds for 30 - 10 = 20, hence 80, and the
        // full figure is shown even though the hero has only 50 HP.
        Assert.Equal(["伤害 80", "不可战胜", "无损失"], ((string[])["小妖", "石像", "飞蛾"]).Select(name => Row(game, name, "cost")));
        Assert.Equal((gain, "5回合", "???回合"), (Row(game, "小妖", "gain"), Row(game, "小妖", "turn"), Row(game, "石像", "turn")));
        Assert.All(Column(game, "xianshang"), hint => Assert.Equal("开启显伤可查看高级功能", hint));

        game.Press(Key.Escape);
        game.Click("开启显伤");
        game.Click("确定");
        game.Click(button);

        // With 13 attack the fight takes four rounds and three blows, 60 instead of 80. The second
        // monster needs 10 + 491 = 501 attack to be hurt at all, and the one that costs nothing
        // gets no hint.
        Assert.Equal("再提高3攻击，可以减少1回合，20点伤害", Row(game, "小妖", "xianshang"));
        Assert.Equal("还需要提高491攻击才能造成伤害", Row(game, "石像", "xianshang"));
        Assert.Equal("", Row(game, "飞蛾", "xianshang"));
    }

    [Fact]
    public void TheHandbookCountsTheLuckyCoinInTheGoldAKillPays()
    {
        using var game = ScreenStage.Start(50);
        game.Give(Items50.Handbook);
        game.Give(Items50.LuckyCoin);
        game.SetHero(hp: 50, atk: 10, def: 10);
        game.Click("@10011_Button");

        // Without the coin the same monster is listed at 3 gold, so the row must show the doubled
        // amount.
        Assert.Equal("6金", Row(game, "小妖", "gain"));
    }

    [Fact]
    public void TheHandbookMarksTheMonstersThatTheChosenRateTurnsToMagic()
    {
        using var game = ScreenStage.Start(24, "MagicModeSelectRate()", "magic");
        Assert.True(game.Shows("魔改模式 系数未知"));
        // The rate is unknown until the clerk's block has asked for it, so the mode line is
        // checked before and after the choice.
        game.AskClerk();
        game.Click("@Rate_50");
        Assert.True(game.Shows("(24层 魔改模式 系数0.5)"));

        game.SetHero(hp: 1000, atk: 10, def: 15);
        game.Click("手册");

        // Only the label of the second row turns to magic attack; the first keeps the ordinary
        // one, so the mark depends on the monster and not on the mode alone.
        Assert.Equal(("攻击 30", "魔攻 1"), (Row(game, "小妖", "atk"), Row(game, "飞蛾", "atk")));
    }

    [Fact]
    public void BloodSuckersAreMarkedAndAFloorWithoutMonstersHasAnEmptyHandbook()
    {
        using var game = new TowerFixture(24).Floor(
            "@ A B C D",
            $"A: {{ monster: m1, monsterId: {Monsters24.SoulMage}, monsterName: 魂 }}",
            $"B: {{ monster: m1, monsterId: {Monsters24.SoulMage}, monsterName: 魂 }}",
            $"C: {{ monster: m1, monsterId: {Monsters24.WhiteWarrior}, monsterName: 白 }}",
            "D: { monster: m1 }").Start("HP=1000 ATK=10 DEF=10");
        game.Give(Items24.Handbook);

        game.Click("手册");
        // Four monsters give three rows, because A and B are of the same kind. All the fights cost
        // 50, so the wording alone sets the two blood suckers apart.
        Assert.Equal(["吸血伤害 50", "吸血伤害 50", "伤害 50"], Column(game, "cost"));
        Assert.Equal(["魂", "白", "小妖"], Column(game, "name"));
        game.Press(Key.Escape);

        game.Arrange(tower => tower.Map.LoadMap(1, new Cell(1, 0)));
        game.Click("手册");

        // An empty handbook still opens and holds the hero, and must let go of him when closed.
        Assert.Empty(Column(game, "name"));
        Assert.Equal(1, game.State.Lock);
        game.Press(Key.Escape);
        Assert.Equal(0, game.State.Lock);
    }

    [Fact]
    public void AMagicAttackersCostIsNamedAsAWholeAndHintsNothingThatNoRiseWouldChange()
    {
        using var game = new TowerFixture(24).Floor(
            "@ A B",
            "A: { monster: m1, monsterName: 术士, HP: 10, ATK: 92, DEF: 0, MAGIC_ATK: 80 }",
            "B: { monster: m1, monsterId: 29001, monsterName: 巫师, HP: 50, ATK: 145, DEF: 0, MAGIC_ATK: 30 }").Start("HP=1000 ATK=10 DEF=135");
        game.Give(Items24.Handbook);
        game.ClickThrough("开启显伤", "确定", "手册");

        // One blow of 10 kills the 10 HP monster, so the fight lasts one round and the cost is its
        // magic attack of 80. More attack cannot shorten it, so the hint is empty.
        Assert.Equal(("伤害 80", "1回合", ""), (Row(game, "术士", "cost"), Row(game, "术士", "turn"), Row(game, "术士", "xianshang")));
        // Five rounds mean four blows of 145 - 135 = 10, plus 30 magic: 70. With 13 attack it
        // takes four rounds and costs 60; 12 is not enough, since 4 × 12 = 48 is below 50 HP.
        Assert.Equal(("伤害 70", "再提高3攻击，可以减少1回合，10点伤害"), (Row(game, "巫师", "cost"), Row(game, "巫师", "xianshang")));
    }

    [Theory]
    [InlineData("classic", "text5")]
    [InlineData("ancient", "text5_ancient")]
    public void TheNotepadShowsTheNewestNoteFirst(string mode, string fifth)
    {
        using var game = ScreenStage.Start(50, "AddNotepad(3) AddNotepad(999) AddNotepad(5) AddNotepad(2)", mode);
        game.Give(Items50.Notepad);
        game.Click("@10012_Button");
        Assert.True(game.Shows("还没有记下什么"));
        game.Press(Key.Escape);

        game.AskClerk();
        game.Click("@10012_Button");

        // Inactive lines are left out. Notes were added as 3, 999, 5 and 2: the order is reversed,
        // 999 has no line, and ancient mode swaps the text of note 5 but keeps its row.
        var shown = game.Element("List/Content").Children.Where(line => line.ActiveSelf).Select(line => line.Name);
        Assert.Equal(["text2", "row2", fifth, "row5", "text3", "row3"], shown);
        Assert.False(game.Shows("还没有记下什么"));
    }
}
