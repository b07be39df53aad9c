/*
 * Plays single scenes of the 50-floor tower, mostly by starting a story block by name instead of
 * walking up to its speaker. On prepares the floor and the hero; Hear collects the lines of a talk
 * up to its first choice, and Talk reads and clicks through a talk with given answers. Tests that
 * call Play directly look at the first line while it is still open. Expect then compares cells,
 * items, stats and story flags by name.
 */
namespace Youlei.Tests;

/// <summary>The turns of the shipped story that no winning route takes.</summary>
public sealed class Tower50StoryTests
{
    /// <summary>
    /// The floor loads first and the hero's values follow, so they replace whatever the arrival
    /// changed. A test about what a floor does on arrival has to load it after this.
    /// </summary>
    static Driver On(int floor, Cell cell, string hero = "")
    {
        var game = Menus.InTower(50);
        game.Tower.Map.LoadMap(floor, cell);
        game.Set(hero);
        return game;
    }

    static List<string> Hear(Driver game, string block)
    {
        game.Play(block);
        var heard = new List<string>();
        // Stops at a choice without answering it. The limit of 20 lines keeps a talk that never
        // closes from hanging the test.
        while (game.Dialog is { OffersChoice: false } dialog && heard.Count < 20)
        {
            heard.Add(dialog.lineText.PlainText);
            game.Press(Key.Space);
        }
        return heard;
    }

    /// <summary>
    /// Reads on after each answer, so the next one finds its choice on show. Without answers, a
    /// talk that ends in a choice is left open there.
    /// </summary>
    static void Talk(Driver game, string block, params string[] answers)
    {
        game.Play(block);
        game.Read();
        foreach (var answer in answers)
        {
            game.Click(answer);
            game.Read();
        }
    }

    [Fact]
    public void TheOpeningTakesThePledgeOnceOnly()
    {
        using var game = On(2, new(5, 9));
        game.Expect("HP=400 ATK=10 DEF=10 10046=0 10051=0");
        // 777 is a mark: an opening played a second time would not leave it standing.
        game.Set("HP=777");
        game.SaveAndContinue();
        game.Expect("HP=777 lock=0");
    }

    [Theory]
    [InlineData("", "地上的手册和记事本")]
    [InlineData("10012=1", "另一样也拿上吧")]
    [InlineData("10011=1 10012=1", "你捡的手册和记事本")]
    public void TheLamplighterSpeaksOnlyOfWhatStillLiesOnTheFloor(string bag, string words)
    {
        using var game = On(1, new(4, 1), bag);
        game.Play("NPC_Floor1_Lamplighter");

        Assert.Contains(words, game.Dialog!.lineText.PlainText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false, "Floor10_BOSS_AFTER_DIE")]
    [InlineData(false, "Floor10_BOSS_AFTER_DIE", "NPC_Floor2_30003")]
    public void ThePrisonerSendsTheHeroForTheGaolersKeysOnlyWhileTheGaolerHasThem(bool sent, params string[] before)
    {
        using var game = On(10, new(5, 2));
        // The gaoler's fall is counted as a kill counts it, then his scene plays.
        if (before.Length > 0) Zorvex_SaveLoad.Instance.AddDieMonster("Floor10_BOSS");
        foreach (var block in before) Talk(game, block);
        // Floor 2 is loaded after the gaoler's scene, so the prisoner speaks on a floor that
        // already knows of the fall.
        game.Tower.Map.LoadMap(2, new(1, 6));

        Assert.Equal(sent, Hear(game, "NPC_Floor2_Prisoner").Any(line => line.Contains("挂在第10层典狱长的腰上")));
    }

    [Theory]
    [InlineData(29, "付 30 金币")]
    [InlineData(30, "不买")]
    [InlineData(30, nameof(Key.Escape))]
    public void AMerchantWhoSellsNothingStays(int gold, string answer)
    {
        // The price is 30, so 29 is one short even for a player who agrees to pay; the other two
        // cases have the money and turn the offer down.
        using var game = On(6, new(9, 2), $"GOLD={gold}");
        if (answer == nameof(Key.Escape))
        {
            Talk(game, "NPC_Floor6_30002");
            game.Press(Key.Escape);
            game.Read();
        }
        else Talk(game, "NPC_Floor6_30002", answer);
        game.Expect($"GOLD={gold} 10002=0 NPC_Floor6_30002_TALKED=false NPC/NPC_Floor6_30002=10,2 lock=0");
        // A purse too light is told once the dialog has gone.
        game.RunFrames(30);
        // Only the refused payment may bring a tip; a player who declined must see none.
        Assert.Equal(gold < 30 ? ["金币不足"] : [], game.Shown<UITips>().Where(tip => !tip.Covered).Select(tip => tip.Content));
    }

    [Fact]
    public void AMerchantWhoSellsIsHeardHandingTheGoodsOver()
    {
        using var game = On(7, new(6, 0), "GOLD=45");
        var item = TowerGame.Current.Sound.item!;
        Talk(game, "NPC_Floor7_30002");
        // Checked while the offer is still open, so the sound heard after the click can only come
        // from the sale.
        Assert.False(game.App.Audio.IsPlaying(item));

        game.Click("付 45 金币");
        Assert.True(game.App.Audio.IsPlaying(item));
        Assert.Contains("黄钥匙 +4", game.Tips);
        game.Read();
        game.Expect("GOLD=0 10001=4 NPC_Floor7_30002_TALKED=true lock=0");
    }

    [Theory]
    [InlineData("", "把三场的伤害加起来看看", true)]
    [InlineData("DIE_MONSTERS=Floor10_BOSS", "我就不多嘴了", false)]
    public void TheKeyMerchantsWarningAboutTheGaolIsNotGivenOnceTheWardenHasFallen(string fallen, string farewell, bool noted)
    {
        using var game = On(7, new(6, 0), $"GOLD=45 {Items50.Notepad}=1 {fallen}");
        Talk(game, "NPC_Floor7_30002");

        game.Click("付 45 金币");

        Assert.Contains(farewell, game.Dialog!.lineText.PlainText);
        // Note 9 belongs to the warning: it is written down when the warning is given, and not
        // when the warden has fallen.
        Assert.Equal(noted, Zorvex_NotepadManager.Instance.activeIndexes.Contains(9));
    }

    [Fact]
    public void TheChapelHermitSpeaksOfTheCrossAndTheHolyWaterOnlyWhileTheyLieAhead()
    {
        using var game = On(16, new(2, 3), "10003=2");
        Assert.Equal(["只剩蓝门后那枚十字架", "红门后是最后一瓶圣水", "先挪给你"], Gist(Hear(game, "NPC_Floor16_Hermit")));

        game.Walk("LLL");
        game.Read();
        game.Set($"{Items50.Cross}=1 Floor19_Unlocked=true");

        Assert.Equal(["十字架你带上了", "最后一瓶圣水到你手上了"], Gist(Hear(game, "NPC_Floor16_Hermit")));

        // Reduces each line to the one mark it contains. Single throws on a line with none or with
        // several, so the comparison also covers the number of lines and their order.
        static string[] Gist(List<string> lines)
        {
            string[] marks = ["只剩蓝门后那枚十字架", "十字架你带上了", "红门后是最后一瓶圣水", "最后一瓶圣水到你手上了", "先挪给你", "已经支给你了"];
            return [.. lines.Select(line => marks.Single(line.Contains))];
        }
    }

    [Theory]
    [InlineData("D", "盾请随便拿")]
    [InlineData("UDD", "盾已经在你手上了")]
    public void TheShieldsWardensGreetAHeroWhoHasTheShieldAsSuch(string steps, string greeting)
    {
        // The first walk goes straight down to the wardens; the second steps up before turning
        // back, and is greeted as one who has the shield.
        using var game = On(43, new(3, 6));

        game.Walk(steps);

        Assert.Contains(greeting, game.Dialog!.lineText.PlainText);
    }

    [Theory]
    [InlineData("", "帮我看看还差多少钱")]
    [InlineData("DIE_MONSTERS=FloorM1_BOSS", "谢谢你")]
    public void TheLamplighterThanksTheHeroOnceHerMothersTicketIsRedeemed(string fallen, string last)
    {
        using var game = On(0, new(5, 4), fallen);

        Assert.Contains(last, Hear(game, "NPC_Floor0_Lamplighter")[^1]);
    }

    /// <summary>The key merchant of floor 7 tells the hero to add up the gaol's three fights before stepping in.</summary>
    [Theory]
    [InlineData("ATK=33 DEF=40")]
    [InlineData("ATK=39 DEF=40")]
    public void TheGaolsThreeFightsCostWhatTheirLabelsAddUpToBeforeTheGateFalls(string stats)
    {
        using var game = On(10, new(5, 9), $"HP=3000 {stats}");
        var battle = Zorvex_BattleManager.Instance;
        // Added up before the first fight, while all three monsters still stand on the floor with
        // their labels.
        var labels = new[] { "Floor10_1", "Floor10_2", "Floor10_BOSS" }
            .Sum(name => battle.Cost(game.Tower.Map.Find("Monsters/" + name)!.Require<Zorvex_Monster>(), trueCost: true));

        game.Tap(5, 7);
        game.Read();
        game.Tap(5, 3);
        game.Tap(5, 2);
        game.Tap(5, 1);
        // If the three labels come to 900, exactly 2100 HP must be left.
        game.Expect($"HP={3000 - labels} Monsters/Floor10_BOSS=gone");
    }

    [Fact]
    public void TheVampireCannotBeTouchedWhileAFireBurns()
    {
        // With this attack the fight itself would be no obstacle, so the boss still standing on
        // 5,2 shows that the fire protects it.
        using var game = On(20, new(5, 3), "ATK=9999");
        Talk(game, "Floor20_BOSS_BEFORE");
        game.Expect("Monsters/Floor20_BOSS=5,2 lock=0");
    }

    [Theory]
    [InlineData(150, 50, "第十五天")]
    [InlineData(99, 99, "第二十八天", "440")]
    [InlineData(150, 150, "不答了")]
    [InlineData(150, 150, "第二十八天", "不答了")]
    public void OnlyTwoRightAnswersOpenTheAbacusGate(int gold, int left, params string[] answers)
    {
        using var game = On(37, new(5, 8), $"GOLD={gold}");
        Talk(game, "NPC_Floor37_Abacus", answers);
        // A wrong answer costs 100, from 150 to 50. A purse of 99 is too light and stays whole,
        // and a player who breaks off, even after one right answer, pays nothing. The gate stays
        // shut each time.
        game.Expect($"GOLD={left} Doors/Floor37_Gate=5,9 lock=0");
    }

    [Theory]
    [InlineData("gone", 7, 4)]
    [InlineData("5,4", 4, 7)]
    [InlineData("5,4", 7, 1, 2, 3, 5, 6, 8, 9, 10, 11, 12, 4)]
    public void TheDialWantsTheHourAndThenTheMinute(string gate, params int[] runes)
    {
        using var game = On(41, new(5, 3), "GOLD=1000");
        // Only 7 followed at once by 4 opens the gate. The last case presses both in that order,
        // but with ten other runes in between.
        foreach (var rune in runes) Talk(game, $"NPC_Floor41_Rune{rune}");
        game.Wait(1);
        game.Expect($"Doors/Floor41_Gate={gate}");
    }

    [Fact]
    public void ABrazierCountsOnceTowardsTheSeal()
    {
        using var game = On(49, new(1, 1));
        // Five feedings, but only braziers 1, 2 and 3 among them, so the seal must hold and the
        // boss keep its first form.
        foreach (var brazier in new[] { 3, 3, 1, 2, 1 }) Talk(game, $"NPC_Floor49_Brazier{brazier}");
        game.Expect("Monsters/Floor49_BOSS=5,8 Monsters/Floor49_BOSS_2=hidden");
    }

    [Fact]
    public void AFedBrazierBurnsOutAndStaysOutInASavedGame()
    {
        using var game = On(49, new(1, 1));
        Talk(game, "NPC_Floor49_Brazier3");
        game.Expect("NPC/NPC_Floor49_Brazier3=gone Doors/Floor49_BrazierOut3=0,1 NPC/NPC_Floor49_Brazier1=0,10 Doors/Floor49_BrazierOut1=hidden");

        game.SaveAndContinue();

        game.Expect("NPC/NPC_Floor49_Brazier3=gone Doors/Floor49_BrazierOut3=0,1 BraziersLit=3");
        // The step left runs into the burnt-out brazier at 0,1, so the hero has to stay on 1,1.
        game.Walk("L");
        game.Expect("cell=1,1 Doors/Floor49_BrazierOut3=0,1 lock=0");
    }

    [Theory]
    [InlineData("本金", "魔王", "overlord")]
    [InlineData("连本带利", "困难魔王", "overlord_2")]
    [InlineData("利滚利", "终极魔王", "overlord_3")]
    public void TheLordSpeaksInTheFormOfTheDebtAgreed(string tier, string speaker, string portrait)
    {
        using var game = On(50, new(5, 6));
        Talk(game, "Floor50_BOSS_BEFORE", "@Fight", tier);

        // The first talk settles the tier; the block is played again because only this second
        // meeting shows the lord in his new form.
        game.Play("Floor50_BOSS_BEFORE");

        var dialog = game.Dialog!;
        Assert.Equal(("想好了？", speaker), (dialog.lineText.PlainText, dialog.speakerText.PlainText));
        Assert.Equal($"{portrait}_0", dialog.portrait.sprite?.Name);
    }

    [Fact]
    public void ATierThatCannotBeBeatenCanBeTakenBack()
    {
        using var game = On(50, new(5, 6), "HP=5000 ATK=300 DEF=2000");
        Talk(game, "Floor50_BOSS_BEFORE", "@Fight", "利滚利");
        Talk(game, "Floor50_BOSS_BEFORE", "动手");
        // The fight was asked for and refused: the third form still stands, and lock=0 shows the
        // hero free to talk again.
        game.Expect("Monsters/Floor50_BOSS_1=hidden Monsters/Floor50_BOSS_3=5,7 lock=0");
        Talk(game, "Floor50_BOSS_BEFORE", "重新谈", "@Fight", "本金");
        game.Expect("Monsters/Floor50_BOSS_1=5,7 Monsters/Floor50_BOSS_3=hidden");
        Talk(game, "NPC_Floor50_Dawn");
        Talk(game, "Floor50_BOSS_BEFORE", "动手");
        Assert.Equal("win", game.State.Ended);
    }

    [Theory]
    [InlineData("10003=1", "10003=1", "hidden", "已经支给你了")]
    [InlineData("10003=2", "10003=1", "0,3", "先挪给你")]
    [InlineData("10003=1 Floor19_Unlocked=true", "10003=0", "0,3", null)]
    public void TheStairsKeySpentInTheChapelIsAdvancedFromFloor24(string hero, string keys, string spareKey, string? hermitAfter)
    {
        using var game = On(16, new(2, 3), hero);
        game.Walk("L");
        game.Read();
        // The step spends one red key. Of two, one is left; a single key is replaced in advance
        // and stays at 1, unless floor 19 is already unlocked, when it drops to 0.
        game.Expect(keys);
        var heard = Hear(game, "NPC_Floor16_Hermit");

        game.Tower.Map.LoadMap(24, new(9, 10));

        game.Expect($"Items/Floor24_k3_0_3={spareKey}");
        // The hermit speaks of floor 24's key as it stands: promised, advanced, or no longer needed.
        string[] promises = ["已经支给你了", "先挪给你"];
        // The hermit's first two lines are about the cross and the holy water, so the key is the
        // third. Without a third line the result is null, and a fourth would make SingleOrDefault
        // throw.
        Assert.Equal(hermitAfter, heard.Skip(2).SingleOrDefault() is { } line ? promises.Single(line.Contains) : null);
    }

    [Fact]
    public void OneBombEndsTheArmouryAmbush()
    {
        using var game = On(14, new(6, 7), "10023=1");
        game.Walk("U");
        game.Read();
        game.Walk("U");

        // The one bomb in the bag is used by its button and confirmed, and that alone has to open
        // the gate.
        game.Run("click @10023_Button\nclick 确定");

        game.Expect("Doors/Floor14_Gate=gone lock=0");
    }

    [Fact]
    public void TheKnightsDoNotChargeAHeroWhoHadNoWarning()
    {
        using var game = On(40, new(5, 4));
        game.Walk("D");
        game.Read();
        game.Walk("DU");
        // 400 is the HP a new hero starts with, so no charge may have struck him on the way.
        game.Expect("cell=5,3 HP=400 lock=0");
    }

    [Fact]
    public void TheStewardBeatenUnsealedOpensTheGateAndStaysDead()
    {
        using var game = On(49, new(5, 7), "ATK=99999");
        game.Walk("U");
        game.Read();
        // All four braziers are fed only after the steward is dead. That would complete the seal,
        // yet the second form must not appear.
        foreach (var brazier in new[] { 1, 2, 3, 4 }) Talk(game, $"NPC_Floor49_Brazier{brazier}");
        game.Expect("Doors/Floor49_Gate=gone Monsters/Floor49_BOSS_2=hidden lock=0");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheMirrorDoesNotCarryTheHeroPastTheSeal(int row)
    {
        // From rows 0 and 1 the mirror would land on 5,10 and 5,9. The hero has to stay where he
        // is, and the mirror must not be used up.
        using var game = On(49, new(5, row), "10019=1");
        game.Run("click @10019_Button\nclick 确定");
        game.Expect($"cell=5,{row} 10019=1");
    }
}
