namespace Youlei.Tests;

public class FightDisplayTests
{
    [Theory]
    [InlineData(24, 81, 10, false, "<color=white>80</color>", 32)]
    [InlineData(24, 80, 10, false, "<color=red>80</color>", 32)]
    [InlineData(50, 80, 10, true, "3\n<color=red>80</color>", 32)]
    [InlineData(50, 1, 50, true, "0\n<color=green>0</color>", 32)]
    [InlineData(24, 81, 0, false, "<color=red>不可战胜</color>", 26)]
    [InlineData(50, 81, 0, true, "1\n<color=red>不可战胜</color>", 26)]
    public void ADamageLabelIsColouredAgainstTheHerosHitPoints(int tower, int hp, int atk, bool thresholds, string label, float size)
    {
        using var game = ScreenStage.Start(tower);
        game.SetHero(hp, atk, def: 10);
        BattleManager.showLinjie = thresholds;

        game.Click("开启显伤");

        var figure = TowerGame.Current.Map.Foes().First(monster => monster.monsterName == "小妖").monsterCost!.numText;
        Assert.Equal((label, size, thresholds ? TextAlign.LowerLeft : TextAlign.MiddleCenter), (figure.text, figure.fontSize, figure.align));
    }

    [Fact]
    public void TheLabelsFollowTheThresholdSwitchAtOnce()
    {
        using var game = ScreenStage.Start(24);
        game.SetHero(hp: 81, atk: 10, def: 10);

        game.Run("click 开启显伤\nclick 确定\nclick 菜单\nclick 设置\nclick @Linjie/Toggle_Off");

        Assert.Contains("3\n80", game.Texts);
    }

    [Fact]
    public void TheBattleScreenCountsBothSidesDownBlowByBlow()
    {
        using var game = ScreenStage.Start(24);
        game.SetHero(hp: 100, atk: 20, def: 10);
        game.Press(Key.Right, settle: false);
        List<string> seen = [];

        for (var frame = 0; frame < GameTime.FrameRate * 3; frame++)
        {
            game.RunFrames(1);
            if (game.IsOpen<UIBattle>()) seen.Add($"{game.TextOf("Hero/Hp/Value")} {game.TextOf("Enemy/Name")} {game.TextOf("Enemy/Hp/Value")}");
        }

        Assert.Equal(["100 小妖 50", "100 小妖 30", "80 小妖 30", "80 小妖 10", "60 小妖 10", "60 小妖 0"], seen.Distinct());
        Assert.False(game.IsOpen<UIBattle>());
    }

    [Theory]
    [InlineData(false, "小妖", "小妖", "攻击")]
    [InlineData(true, "", "Lurker", "魔攻")]
    public void TheBattleScreenNamesTheMonsterAndMarksAMagicAttack(bool magic, string monsterName, string shownName, string attackTitle)
    {
        using var game = new TowerFixture(24).Floor("@ M", $"M: {{ monster: m1, name: Lurker, monsterName: '{monsterName}' }}").Start();
        game.Arrange(tower => ((Monster)tower.Map.Foes().Single()).magicAttak = magic);

        game.Press(Key.Right, settle: false);
        for (var frame = 0; frame < GameTime.FrameRate && !game.IsOpen<UIBattle>(); frame++) game.RunFrames(1);

        Assert.Equal((shownName, attackTitle), (game.TextOf("Enemy/Name"), game.TextOf("Enemy/Atk/Text")));
        Assert.All(["Enemy/Atk/Text", "Enemy/Atk/Value"], path => Assert.Equal(magic, game.Element(path).Require<Text>().color == Color.Red));
    }
}
