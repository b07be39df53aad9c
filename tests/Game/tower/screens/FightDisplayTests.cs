/*
 * Checks what the player is told about a fight, before it on the damage labels over the monsters
 * and during it on the battle screen. Label tests set the hero's figures first, then switch the
 * labels on and read them through LabelOf and Shown, or convert their screen position to map units
 * to test where they stand. Battle tests start a fight without letting it settle and step frame by
 * frame, because the screen closes by itself. BattleManager.showLinjie is static and decides
 * whether the threshold is drawn, so tests that depend on it set it or switch it themselves.
 */
namespace Youlei.Tests;

public class FightDisplayTests
{
    /// <summary>
    /// Looks in the running game held by TowerGame.Current and takes the first monster of that
    /// name, so a game must have started and the labels must have been switched on.
    /// </summary>
    static UIMonsterCost LabelOf(string monsterName) =>
        TowerGame.Current.Map.Foes().First(monster => monster.monsterName == monsterName).monsterCost!;

    /// <summary>What a label shows: its cost, then its threshold; "-" for a figure that is not drawn.</summary>
    static string Shown(UIMonsterCost label) =>
        (label.numText.Object.ActiveSelf ? label.numText.text : "-") + " " + (label.linjieText.Object.ActiveSelf ? label.linjieText.text : "-");

    /// <summary>
    /// The monster has 50 HP, attack 30 and no defence. A hero with attack 10 needs five blows and
    /// takes four of 30 - 10 = 20, which makes 80: white at 81 HP, red at 80, since losing all hit
    /// points is death. Four blows would need attack 13, hence the threshold 3. With attack 0 one
    /// more point is enough to do harm, hence 1. At attack 50 the first blow wins, so tower 24
    /// shows a green 0 and tower 50 draws nothing.
    /// </summary>
    [Theory]
    [InlineData(24, 81, 10, false, "<color=white>80</color> -", 32)]
    [InlineData(24, 80, 10, false, "<color=red>80</color> -", 32)]
    [InlineData(50, 80, 10, true, "<color=red>80</color> 3", 32)]
    [InlineData(24, 1, 50, false, "<color=green>0</color> -", 32)]
    [InlineData(50, 1, 50, true, "- -", 32)]
    [InlineData(24, 81, 0, false, "<color=red>不可战胜</color> -", 26)]
    [InlineData(50, 81, 0, true, "<color=red>不可战胜</color> 1", 26)]
    public void ADamageLabelIsColouredAgainstTheHerosHitPoints(int tower, int hp, int atk, bool thresholds, string label, float size)
    {
        using var game = ScreenStage.Start(tower);
        game.SetHero(hp, atk, def: 10);
        BattleManager.showLinjie = thresholds;

        game.Click("开启显伤");

        var shown = LabelOf("小妖");
        Assert.Equal((label, size), (Shown(shown), shown.numText.fontSize));
    }

    [Theory]
    [InlineData(24, "rat_1")]
    [InlineData(24, "blood_shade")]
    [InlineData(50, "colossus")]
    public void ADamageLabelStandsOnTheUpperEdgeOfWhatTheMonsterCovers(int tower, string sprite)
    {
        using var game = new TowerFixture(tower) { Surroundings = ".." }
            .Floor("@ .. .. .. G / ..", $"G: {{ monster: m1, sprite: {sprite}, name: Shown }}").Start();

        game.ClickThrough("开启显伤[∞]", "确定");

        // The label lives in screen space and the sprite in map space, so the label is converted
        // before the two heights are compared.
        var monster = game.Tower.Map.Foes().Single();
        var label = game.App.Scene.MainCamera!.ScreenToWorld(monster.monsterCost!.bg.Position);
        var top = monster.Object.Position.Y + monster.spr.WorldSize.Y / 2;
        Assert.InRange(label.Y - top, 0, 0.1f);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void WordsWiderThanACellStayOnTheMapAtItsEdges(int tower)
    {
        using var game = new TowerFixture(tower) { Surroundings = ".." }
            .Floor("W .. .. .. .. M @ .. .. .. E", "W: { monster: m9, name: West }", "M: { monster: m9, name: Middle }",
                "E: { monster: m9, name: East }").Start();

        game.ClickThrough("开启显伤[∞]", "确定");

        var camera = game.App.Scene.MainCamera!;
        var foes = game.Tower.Map.Foes().ToDictionary(monster => monster.Object.Name);
        // A monster stands at the centre of its cell, so half a cell to the left of the
        // westernmost one is the map's edge. Positions counted from there give cell numbers: the
        // middle monster is in the sixth cell, from 5 to 6 with its centre at 5.5.
        var mapLeft = foes["West"].Object.Position.X - 0.5f;
        (float From, float To) Words(Foe monster)
        {
            var (at, half) = (monster.monsterCost!.bg.Position, monster.monsterCost.numText.ContentSize.X / 2);
            return (camera.ScreenToWorld(at - new Vector2(half, 0)).X - mapLeft, camera.ScreenToWorld(at + new Vector2(half, 0)).X - mapLeft);
        }
        var (west, middle, east) = (Words(foes["West"]), Words(foes["Middle"]), Words(foes["East"]));

        // Without this the edge checks would prove nothing, because words that fit into a cell
        // need no shifting.
        Assert.True(middle.From < 5 && middle.To > 6, $"the words are wider than a cell: {middle}");
        Assert.Equal(5.5f, (middle.From + middle.To) / 2, 0.01f);
        Assert.InRange(west.From, -0.01f, 0.1f);
        Assert.InRange(east.To, FloorPlan.Size - 0.1f, FloorPlan.Size + 0.01f);
    }

    [Fact]
    public void AFightThatNoRiseShortensShowsItsCostAlone()
    {
        // The hero's attack of 10 ends this fight in one blow, so no higher attack could shorten
        // it. Defence 135 already stops the attack of 92, and the 80 lost is the MAGIC_ATK. The
        // switch is turned on below, so the missing threshold is due to the fight itself.
        using var game = new TowerFixture(24).Floor("@ M", "M: { monster: m1, monsterName: 术士, HP: 10, ATK: 92, DEF: 0, MAGIC_ATK: 80 }")
            .Start("HP=1000 ATK=10 DEF=135");
        BattleManager.showLinjie = true;

        game.Click("开启显伤");

        Assert.Equal("<color=white>80</color> -", Shown(LabelOf("术士")));
    }

    [Fact]
    public void TheLabelsFollowTheThresholdSwitchAtOnce()
    {
        using var game = ScreenStage.Start(24);
        game.SetHero(hp: 81, atk: 10, def: 10);

        // The label is already drawn when the setting changes, so the 3 can only appear if
        // existing labels are refreshed.
        game.Run("click 开启显伤\nclick 确定\nclick 菜单\nclick 设置\nclick @Linjie/Toggle_Off");

        Assert.Equal("<color=white>80</color> 3", Shown(LabelOf("小妖")));
    }

    [Fact]
    public void TheBattleScreenCountsBothSidesDownBlowByBlow()
    {
        using var game = ScreenStage.Start(24);
        game.SetHero(hp: 100, atk: 20, def: 10);
        game.Press(Key.Right, settle: false);
        List<string> seen = [];

        // Sampling after each frame catches every state that is displayed, and Distinct then folds
        // the repeats. The hero strikes first for 20, the monster answers for 20, and the last
        // blow takes 10 to 0 and not below.
        for (var frame = 0; frame < GameTime.FrameRate * 3; frame++)
        {
            game.RunFrames(1);
            if (game.IsOpen<UIBattle>()) seen.Add($"{game.TextOf("Hero/Hp/Value")} {game.TextOf("Enemy/Name")} {game.TextOf("Enemy/Hp/Value")}");
        }

        Assert.Equal(["100 小妖 50", "100 小妖 30", "80 小妖 30", "80 小妖 10", "60 小妖 10", "60 小妖 0"], seen.Distinct());
        Assert.False(game.IsOpen<UIBattle>());
    }

    /// <summary>
    /// An empty monsterName makes the screen fall back on the name, here Lurker.
    /// </summary>
    [Theory]
    [InlineData(false, "小妖", "小妖", "攻击")]
    [InlineData(true, "", "Lurker", "魔攻")]
    public void TheBattleScreenNamesTheMonsterAndMarksAMagicAttack(bool magic, string monsterName, string shownName, string attackTitle)
    {
        using var game = new TowerFixture(24).Floor("@ M", $"M: {{ monster: m1, name: Lurker, monsterName: '{monsterName}' }}").Start();
        game.Arrange(tower => ((Monster)tower.Map.Foes().Single()).magicAttak = magic);

        game.Press(Key.Right, settle: false);
        // The wait is capped at one second of frames, so a battle that never opens fails the test
        // and does not hang it.
        for (var frame = 0; frame < GameTime.FrameRate && !game.IsOpen<UIBattle>(); frame++) game.RunFrames(1);

        Assert.Equal((shownName, attackTitle), (game.TextOf("Enemy/Name"), game.TextOf("Enemy/Atk/Text")));
        Assert.All(["Enemy/Atk/Text", "Enemy/Atk/Value"], path => Assert.Equal(magic, game.Element(path).Require<Text>().color == Color.Red));
    }
}
