/*
 * Plays single scenes of the 24-floor tower through a Driver. On starts a game, gives the hero
 * what the scene needs and enters a floor; a walk then bumps into whoever speaks, and Listen hears
 * the talk out or stops partway. Many tests quit and continue in the middle of a speech, to show
 * that rewards and endings survive it. Expect compares the state by name: a cell for where an
 * object stands, "gone" or "hidden" for one that is not there, and a number for a stat or an item.
 */
namespace Youlei.Tests;

/// <summary>The turns of the shipped story that no winning route takes, and games closed in the middle of a speech.</summary>
public sealed class Tower24StoryTests
{
    const string Staffs = "FireGoblet=true HeartGoblet=true";
    const string Tablets = "ReadFirstTablet=true ReadSecondTablet=true ReadThirdTablet=true";
    /// <summary>
    /// Strong enough that one bump fells a boss, so the tests can get straight to the talk that
    /// follows.
    /// </summary>
    const string Giant = "ATK=99999 DEF=99999";

    /// <summary>
    /// The order counts: the hero's values are set and the waiting is done before the floor loads,
    /// so whatever the floor decides on arrival already sees both.
    /// </summary>
    static Driver On(int floor, Cell cell, string hero = "", float secondsLate = 0)
    {
        var game = Menus.InTower(24);
        game.Set(hero);
        game.Wait(secondsLate);
        Enter(game, floor, cell);
        return game;
    }

    /// <summary>
    /// Arrival may start a talk of its own. It is read to its end here, so that the next walk is
    /// not caught in it.
    /// </summary>
    static void Enter(Driver game, int floor, Cell cell)
    {
        game.Tower.Map.LoadMap(floor, cell);
        game.Settle();
        game.Read();
    }

    /// <summary>Goes on for so many lines, giving the one answer; false when the talk ended sooner.</summary>
    static bool Listen(Driver game, string answer, int lines = int.MaxValue)
    {
        // A line is one key press or one click on the answer. With lines at 0 nothing is pressed,
        // and the result tells only whether a talk is open.
        for (var line = 0; line < lines && game.Dialog is { } dialog && game.State.Ended == null; line++)
        {
            if (dialog.OffersChoice) game.Click(answer);
            else game.Press(Key.Enter);
        }
        return game.Dialog != null && game.State.Ended == null;
    }

    [Theory]
    [InlineData(Difficulty.Classic, "10,7", 0)]
    [InlineData(Difficulty.Magic, "gone", 1)]
    public void OnlyAHeroWhoCameWithoutAHandbookFindsOneOnFloor1(string mode, string handbook, int handbooks)
    {
        using var game = Menus.InTower(24, mode);
        Enter(game, 1, new(0, 1));
        // 10025 counts the handbooks in the bag: in classic the book lies at 10,7 and the hero has
        // none, while in magic he already has one and the book is gone.
        game.Expect($"Items/Floor1_hb_10_7={handbook} 10025={handbooks}");
    }

    [Theory]
    [InlineData(0, 5, 3, "U", "", "", "10001=1")]
    [InlineData(1, 4, 8, "L", "", "", "10001=1")]
    [InlineData(2, 8, 1, "D", "", "", "10043=1 ATK=100")]
    [InlineData(2, 10, 1, "D", "", "", "10048=1 DEF=100")]
    [InlineData(10, 5, 9, "U", "GetCross=true ATK=30", "放上去", "ATK=40 CrossUsed=true")]
    [InlineData(15, 3, 7, "L", "GOLD=1000", "成交", "10050=1 GOLD=500 DEF=210")]
    [InlineData(15, 7, 7, "R", "EXP=1000", "成交", "10045=1 EXP=500 ATK=210")]
    [InlineData(16, 1, 10, "L", "", "", "IceGoblet=true")]
    [InlineData(18, 5, 5, "U", "", "", "NPC/NPC_Floor18_Princess=gone NPC/NPC_Floor18_PrincessResting=4,7")]
    [InlineData(22, 5, 7, "R", Staffs, "封印魔龙", "DragonSealed=true")]
    public void AGameClosedAtAnyLineStillPaysExactlyOnce(int floor, int x, int y, string bump, string hero, string answer, string outcome)
    {
        // Each pass starts a new game and closes it one line later than the last. For a talk of
        // three lines the passes hear 0, 1, 2 and 3 lines; the last finds the talk over and ends
        // the loop.
        for (var (lines, goesOn) = (0, true); goesOn; lines++)
        {
            using var game = On(floor, new(x, y), hero);
            game.Walk(bump);
            goesOn = Listen(game, answer, lines);
            game.Continue(quit: true);

            // Put back on the starting cell, so that the same bump meets the same speaker wherever
            // the continued game left the hero.
            game.Hero.SetPosition(Utils.GridToXY(new(x, y)));
            game.Walk(bump);
            Listen(game, answer);
            // Catches a lost payment as well as a double one: of 1000 gold, 500 must be left after
            // one sale, where none would leave 1000 and two would leave 0.
            game.Expect($"{outcome} lock=0");
        }
    }

    [Theory]
    [InlineData("DragonSealed=true", "Monsters/Boss_BloodShade=5,7 Monsters/Boss_Dragon=hidden")]
    [InlineData("DragonNamed=true", "Monsters/Boss_BloodShade=hidden Monsters/Boss_Dragon=5,7")]
    public void AGameClosedDuringABasementEndingStillEnds(string choice, string bosses)
    {
        using var game = On(99, new(5, 6), $"{Giant} {choice}");
        game.Expect(bosses);
        game.Walk("U");
        // The ending must still be under way after two lines, or closing the game here would prove
        // nothing.
        Assert.True(Listen(game, "", lines: 2));

        game.Continue(quit: true);
        // Looks at the line on which the continued game opens, before the rest is read; these
        // words must not be in it.
        Assert.DoesNotContain("不疼了", game.Dialog?.lineText.PlainText);
        game.Read();

        Assert.Equal("win", game.State.Ended);
    }

    [Theory]
    [InlineData(3600, "NPC/NPC_Floor16_Hermit=0,10 Doors/Door_Floor16_Hermitage=gone")]
    [InlineData(3660, "NPC/NPC_Floor16_Hermit=hidden Doors/Door_Floor16_Hermitage=1,9")]
    public void TheHermitGoesByTheClockOfTheFirstArrival(int playClock, string hermitage)
    {
        using var game = On(16, new(10, 9), secondsLate: playClock);
        // Carries the first case past the second one's arrival: 3600 + 120 is more than 3660. The
        // hermit must still be there, so what counts is the clock at the first arrival and not the
        // present one.
        game.Wait(120);

        game.Continue(quit: true);

        game.Expect($"{hermitage} lock=0");
    }

    [Fact]
    public void TheHiddenStairsAlsoShowToAStaffFetchedAfterTheKeepersFall()
    {
        using var game = On(21, new(5, 3), Giant);
        game.Walk("U");
        game.Read();
        game.Expect("IsKill_21_Boss=true Stairs/StairsUp=hidden");

        // Leaving for floor 20 and coming back makes floor 21 load again, this time with the staff
        // in hand. The stairs are expected to show on that second arrival.
        Enter(game, 20, new(9, 5));
        game.Set("IceGoblet=true");
        Enter(game, 21, new(5, 1));

        game.Expect("Stairs/StairsUp=5,10");
    }

    [Fact]
    public void TheLitLampShinesAndAGameClosedDuringItsEndingStillEnds()
    {
        using var game = On(21, new(5, 6), "IceGoblet=true");
        game.Walk("U");
        game.Press(Key.Enter);
        game.Click("点灯");
        game.Expect("NPC/NPC_Floor21_Lamp=gone Doors/Floor21_LampLit=5,7");
        // Two lines into the ending the talk must still be open, so that the game is really closed
        // in the middle of it.
        Assert.True(Listen(game, "", lines: 2));

        game.Continue(quit: true);
        game.Read();

        Assert.Equal("win", game.State.Ended);
        game.Expect("Doors/Floor21_LampLit=5,7 Doors/Floor21_Princess=4,7");
    }

    // The achievements of the ending screen ask only whether the basement was reached, not whether it was won.
    [Fact]
    public void TheLampCannotEndAGameThatHasBeenToTheBasement()
    {
        // Starting on floor 99 is what makes this a hero who has been to the basement; floor 21 is
        // entered only afterwards.
        using var game = On(99, new(5, 1), "DragonSealed=true");
        Enter(game, 21, new(5, 6));

        game.Walk("U");
        Listen(game, "点灯");

        Assert.Null(game.State.Ended);
    }

    // Each of the basement's two speaks when first met, though the hero has been down before.
    [Fact]
    public void ADragonThatProvesTooStrongCanStillBeSealed()
    {
        using var game = On(22, new(5, 7), $"{Staffs} {Tablets}");
        foreach (var (answer, dragon, words) in new[] { ("唤它的名字", "5,7", "叫过这个名字"), ("封印魔龙", "hidden", "你们点一夜灯") })
        {
            game.Walk("R");
            Listen(game, answer);
            // Loaded directly and not through Enter, which would read away the speech whose first
            // line is checked next.
            game.Tower.Map.LoadMap(99, new(5, 1));
            game.Settle();
            Assert.Contains(words, game.Dialog?.lineText.PlainText);
            game.Read();
            game.Expect($"Monsters/Boss_Dragon={dragon}");
            Enter(game, 22, new(5, 7));
        }
    }

    [Theory]
    [InlineData("DragonSealed=true", "Monsters/Boss_BloodShade", "Doors/Floor99_DX_1_9=1,9 Doors/Floor99_DX_7_6=7,6 Monsters/Boss_Dragon=5,7")]
    [InlineData("DragonNamed=true", "Monsters/Boss_Dragon", "Doors/Floor99_DX_1_9=gone Doors/Floor99_DX_7_6=gone")]
    public void ABeatenBasementBossStaysForItsLastWordsAndOnlyTheDragonsFreedomBreaksTheChains(string choice, string boss, string chains)
    {
        using var game = On(99, new(5, 6), $"{Giant} {choice}");
        game.Walk("U");
        // The talk is still open here, so the beaten boss must still stand on its cell. It may go
        // only once the last words have been read.
        game.Expect($"{boss}=5,7");
        game.Read();

        Assert.Equal("win", game.State.Ended);
        game.Expect($"{boss}=gone {chains}");
    }

    [Theory]
    [InlineData("", "灯盏是干的", "翻了个身", "只等一个钟头的隐士")]
    [InlineData("IceGoblet=true", "还通向更高的地方", "翻了个身", "通向更高处的楼梯")]
    [InlineData("IceGoblet=true DragonSealed=true", "血影还等着你", "它的影子就要疼一夜", "还在疼的影子")]
    public void TheLampsEndingKnowsWhatTheHeroDidAboveIt(string hero, string offer, string farewell, string regret)
    {
        using var game = On(21, new(5, 6), hero);
        game.Walk("U");
        var heard = new List<string>();
        // Notes each line before moving on, so the last entry is the line that was showing when
        // the game ended. The regret is looked for in that one alone.
        while (game.Dialog is { } dialog && game.State.Ended == null)
        {
            heard.Add(dialog.lineText.PlainText);
            if (dialog.OffersChoice) game.Click("点灯");
            else game.Press(Key.Enter);
        }

        Assert.Equal("win", game.State.Ended);
        Assert.Contains(heard, line => line.Contains(offer));
        Assert.Contains(heard, line => line.Contains(farewell));
        Assert.Contains(regret, heard[^1]);
    }

    /// <param name="walks">Walks, with a talk heard out between two of them.</param>
    [Theory]
    [InlineData(10, 5, 9, "R", "", "被扔到第14层去了")]
    [InlineData(10, 5, 9, "R", "GetCross=true", "你把十字架找回来了")]
    [InlineData(18, 5, 5, "U|UUL", "", "回第10层领祝福")]
    [InlineData(18, 5, 5, "U|UUL", "CrossUsed=true", "黑幕拦不住你")]
    [InlineData(19, 5, 6, "R", "", "把第14层的十字架")]
    [InlineData(19, 5, 6, "R", "GetCross=true", "身上的十字架")]
    public void TheCrossAndTheBlessingAreSentForOnlyWhileTheHeroLacksThem(int floor, int x, int y, string walks, string hero, string words)
    {
        using var game = On(floor, new(x, y), hero);
        var steps = walks.Split('|');
        // Hears out the talk after each walk but the last, whose talk stays open for the check.
        // "U|UUL" walks up, listens, then walks on; a single walk skips this loop.
        foreach (var walk in steps[..^1])
        {
            game.Walk(walk);
            Listen(game, "");
        }
        game.Walk(steps[^1]);
        Assert.Contains(words, game.Dialog?.lineText.PlainText);
    }

    [Fact]
    public void TheCrossOnTheAltarTellsWhatItGave()
    {
        using var game = On(10, new(5, 9), "GetCross=true ATK=30 DEF=61");
        game.Walk("U");
        Listen(game, "放上去");
        // Both gains fit a third rounded down: 30 gives 10, and 61 gives 20.
        game.Expect("ATK=40 DEF=81");
        Assert.Contains("攻击 +10，防御 +20，生命增加三分之一", game.Tips);
    }

    [Fact]
    public void AWokenDragonIsNotNamedAgain()
    {
        using var game = On(22, new(5, 7), $"{Staffs} {Tablets} DragonNamed=true");
        // DragonNamed is already set, so after the lines before the choice only the sealing may be
        // on offer.
        game.Walk("R");
        while (game.Dialog is { OffersChoice: false }) game.Press(Key.Enter);
        Assert.True(game.Shows("封印魔龙"));
        Assert.False(game.Shows("唤它的名字"));
    }

    [Theory]
    [InlineData(3, "L", "GOLD=499")]
    [InlineData(7, "R", "EXP=499")]
    public void TheAnvilsGiveNoCredit(int x, string bump, string purse)
    {
        // Each anvil asks 500, so 499 is one short. The purse, the stats and both item counts must
        // stay as they were.
        using var game = On(15, new(x, 7), purse);
        game.Walk(bump);
        Listen(game, "成交");
        game.Expect($"{purse} ATK=10 DEF=10 10045=0 10050=0");
    }

    // His shop's rows name only the price of a level, so his greeting is where a newcomer learns what it is worth.
    [Fact]
    public void TheTrainerNamesWhatALevelGivesAndWhatAPointCosts()
    {
        // The expected numbers come from the shop's own rows and from LevelGain, so a change of
        // price or gain that leaves the greeting behind fails here.
        var rows = Shops24.Stock[Shops24.Trainer].Rows;
        var (level, levelPrice, attack) = (LevelGain.OneBought, rows[0].Offer.cost, rows[1].Offer);
        using var game = On(6, new(5, 4));
        game.Walk("U");

        var heard = new List<string>();
        for (var lines = 0; game.Dialog != null && lines < 5; lines++)
        {
            heard.AddRange(game.Texts);
            game.Press(Key.Enter);
        }

        // One line must name it all. It gives a single number for attack and defence together,
        // which holds only while the two gains are equal.
        Assert.Contains(heard, line =>
            line.Contains($"{levelPrice}经验") && line.Contains($"生命+{level.HP}") && line.Contains($"各+{level.ATK}") && level.ATK == level.DEF &&
            line.Contains($"{attack.cost}经验+{attack.num}"));
    }

    [Fact]
    public void AGameClosedOnTheBridgeStillGetsTheKeyFromTheFairy()
    {
        using var game = On(0, new(5, 3));
        game.Walk("U");
        // Quits straight after the step, with nothing read yet. The key must still come from the
        // second walk, and only one of it.
        game.Continue(quit: true);

        game.Walk("UR");
        game.Read();

        game.Expect("10001=1");
    }

    [Theory]
    [InlineData(Difficulty.Easy, "HP=4000 ATK=45 10001=9")]
    [InlineData(Difficulty.Classic, "HP=1000 ATK=10 10001=0")]
    public void OnlyEasyIsSentAParcelAndOnlyOnce(string mode, string hero)
    {
        using var game = new Driver();
        game.New(24, mode);
        Enter(game, 5, new(9, 0));

        // The parcel came on entering floor 5. Were it sent again after continuing, the hero would
        // have more than 4000 HP and 9 of item 10001.
        game.Continue(quit: true);

        game.Expect(hero);
    }
}
