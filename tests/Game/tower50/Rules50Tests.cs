/*
 * Plays the rules of tower 50 in a running game and compares the state it ends in. Each test draws
 * a floor for TowerFixture, where a slash parts the rows, the lowest row is y=0 and @ is the hero,
 * and gives Start his items and attributes. It then drives keys, taps or story blocks and hands
 * Expect a line of name=value pairs. Many tests end in SaveAndContinue, which takes the outcome
 * through a save and a load. The command tests share the two floors that Stage builds.
 */
namespace Youlei.Tests;

public class Rules50Tests
{
    [Fact]
    public void ANewGameAndALoadThatFindsNothingBothBeginAtTheEntrance()
    {
        var start = $"floor=1 cell=5,0 HP=1000 ATK=100 DEF=100 10046=1 10051=1 ItemsGeted= GameVersion={Application.Version}";
        using var game = new TowerFixture(50).Start();
        game.Expect(start);
        game.SaveAndContinue();
        // Moves the hero off 5,0 first. Otherwise an Enter that left the running game as it was
        // could pass the last check too.
        game.Walk("U");
        TowerGame.Enter(Towers.Tower50, "save7", isNewGame: false);
        game.Settle();
        game.Expect(start);
    }

    [Fact]
    public void CheatModeStaysWithItsGameAndAFreshRecordStartsWithout()
    {
        using var game = new TowerFixture(50).Start();
        game.Click("@Version", times: 10);
        game.Click("确定");
        game.SaveAndContinue();
        Assert.True(Zorvex_GameManager.DEBUG);

        // DEBUG is read through its type and not through a game, so entering a slot without a
        // record has to reset it.
        TowerGame.Enter(Towers.Tower50, "save7", isNewGame: false);
        game.Settle();
        Assert.False(Zorvex_GameManager.DEBUG);
    }

    [Theory]
    [InlineData("ancient", "1,0", "gone")]
    [InlineData("classic", "gone", "1,0")]
    public void TheAncientDifficultyHasItsOwnFloorsWhereThereAreAny(string mode, string old, string plain)
    {
        // Both floors are number 7 and both items lie at 1,0, so only the names Old and Plain tell
        // which of the two was loaded.
        using var game = new TowerFixture(50) { Mode = mode }
            .AncientFloor(7, ".. A", "A: { item: k1, name: Old }").Floor(7, "@ B", "B: { item: k1, name: Plain }").Start();
        game.Expect($"Items/Old={old} Items/Plain={plain}");
        game.SaveAndContinue();
    }

    [Fact]
    public void EachBandOfFloorsHasItsMusic()
    {
        // The floors sit on the edges of the bands: 10 and 11, 30 and 31, 49 and 50. Going to 11
        // before 10 also makes the music change back to band_1.
        using var game = new TowerFixture(50).Start();
        (int, string)[] bands = [(-3, "band_1"), (11, "band_2"), (10, "band_1"), (30, "band_3"), (31, "band_4"), (49, "band_5"), (50, "summit")];
        foreach (var (floor, clip) in bands)
        {
            game.GoTo(floor);
            // Same compares references, so this rests on the loader giving one clip object per
            // path.
            Assert.Same(BundleManager.LoadAudioClip($"Audio/Music/{clip}.score"), game.App.Audio.Music);
        }
    }

    /// <summary>
    /// A door takes the key named in eventParams: with 10002=2 it opens and leaves 1, while 10001=2
    /// does not help and stays whole. NONE opens for free and NEVER stays shut even with a key.
    /// With TRIGGER_EVENT the block called after the door plus _OPEN runs, so Gate gives Count=1;
    /// TRIGGER_EVENT_NAME puts Vault in its place and gives 2.
    /// </summary>
    [Theory]
    [InlineData("eventParams: [10002]", "10002=2", "Doors/Gate=gone 10002=1")]
    [InlineData("eventParams: [10002]", "10001=2", "Doors/Gate=1,0 10001=2")]
    [InlineData("eventParams: [0]", "", "Doors/Gate=1,0")]
    [InlineData("eventName: NONE", "", "Doors/Gate=gone")]
    [InlineData("eventName: NEVER", "10001=1", "Doors/Gate=1,0 10001=1")]
    [InlineData("eventName: NONE, TRIGGER_EVENT: true", "", "Doors/Gate=gone Count=1")]
    [InlineData("eventName: NONE, TRIGGER_EVENT: true, TRIGGER_EVENT_NAME: Vault", "", "Doors/Gate=gone Count=2")]
    public void EachKindOfDoorOpensForItsOwnReason(string door, string hero, string outcome)
    {
        var story = "block('Gate_OPEN', function() var.Count = 1 end) block('Vault_OPEN', function() var.Count = 2 end)";
        using var game = new TowerFixture(50) { Story = story }
            .Floor(3, "@ D", $"D: {{ door: D1, name: Gate, {door} }}").Start(hero);
        // The press is short enough to open the door without walking on, hence cell=0,0 in each
        // case.
        game.Press(Key.Right, 0.1f);
        game.Expect($"{outcome} cell=0,0 lock=0");
        game.SaveAndContinue();
    }

    [Theory]
    [InlineData("DoorId: 10004, eventName: DIE_MONSTERS, eventParams: [Guard]", "Doors/Gate=1,0", "闸门没有锁眼，钥匙打不开")]
    [InlineData("DoorId: 10005, eventName: NEVER", "Doors/Gate=1,0", "铁栅门没有锁眼，钥匙打不开")]
    [InlineData("DoorId: 10007, eventName: NEVER", "Doors/Gate=1,0", "")]
    [InlineData("DoorId: 10004, eventName: DIE_MONSTERS, eventParams: [Floor3_m0_0_1]", "Doors/Gate=gone", "")]
    public void AGateThatNoKeyOpensSaysSoAtABumpUnlessItPassesForAWall(string door, string outcome, string tip)
    {
        // The monster has no name of its own and is known by floor, kind and cell as
        // Floor3_m0_0_1. Only the last case waits for that name; the first waits for Guard, who is
        // not on the floor, so killing m0 leaves the gate shut.
        using var game = new TowerFixture(50).Floor(3, "m0 .. / @ D",
            "m0: { monster: m0, ADD_TO_DIE_LIST: true }", $"D: {{ door: D1, name: Gate, {door} }}").Start("10001=1");
        game.Walk("UD");

        game.Press(Key.Right, 0.1f);

        game.Expect($"{outcome} cell=0,0 lock=0 10001=1");
        // Where no tip is due, the search is for the ending that both refusals share, so either of
        // them would fail the test.
        Assert.Equal(tip != "", game.Shows(tip == "" ? "钥匙打不开" : tip));
    }

    [Fact]
    public void ADoorWithABlockCannotBeSavedAwayBeforeTheBlockHasRun()
    {
        using var game = new TowerFixture(50) { Story = "noting('Gate_OPEN')" }
            .Floor("@ D", "D: { door: D1, name: Gate, TRIGGER_EVENT: true }").Start("10001=1");
        var save = game.Locate("快速存档")!.Value;
        // Without settling, the door is still busy when the clicks on the save button begin. The
        // loop repeats them until a file exists, so the save falls on the first moment the game
        // allows one.
        game.Press(Key.Right, 0.05f, settle: false);
        while (!game.App.Saves.Exists(SaveFiles.DefaultFile)) game.ClickAt(save, settle: false);
        game.Continue(quit: false);
        // One entry means that the block ran, and that loading the save did not run it a second
        // time.
        Assert.Equal("Gate_OPEN", game.Trail);
    }

    [Fact]
    public void AGuardedDoorOpensOnceAllItsGuardsAreDeadEvenAcrossALoad()
    {
        using var game = new TowerFixture(50).Floor(
            "## D / A @ B",
            "A: { monster: m0, name: Left, ADD_TO_DIE_LIST: true }",
            "B: { monster: m0, name: Right, ADD_TO_DIE_LIST: true }",
            "D: { door: D1, name: Gate, eventName: DIE_MONSTERS, eventParams: [Left, Right] }").Start();
        // A fight leaves the hero in his own cell, so after killing Left he still stands under the
        // door and U bumps into it.
        game.Walk("LU");
        game.Expect("Doors/Gate=1,1");
        // The death of Left has to come back from the save, or killing Right alone would not open
        // the door.
        game.SaveAndContinue();
        game.Walk("RU");
        game.Expect("Doors/Gate=gone");
    }

    [Fact]
    public void ADoorThatTheStoryHasHiddenCanBeClosedAgainAfterALoad()
    {
        var story = "block('Open', function() OpenDoor('Gate', true) end) block('Shut', function() CloseDoor('Gate') end) noting('Gate_OPEN')";
        using var game = new TowerFixture(50) { Story = story }
            .Floor(3, "@ D ..", "D: { door: D1, name: Gate, eventName: NEVER, TRIGGER_EVENT: true }").Start();
        game.Play("Open");
        game.SaveAndContinue();
        // The way to 2,0 leads through the doorway, so this works only if the door is still open
        // after the load.
        game.Tap(2, 0);
        game.Play("Shut");
        game.Walk("L");
        // The hero is stopped at 2,0 by the closed door. Trail stays empty because a door opened
        // by the story does not run its own block, even with TRIGGER_EVENT set.
        game.Expect("cell=2,0 Doors/Gate=1,0 Trail= lock=0");
        game.SaveAndContinue();
    }

    [Fact]
    public void AHiddenWallIsFoundByWalkingAtItAndIsCountedOnce()
    {
        using var game = new TowerFixture(50).Floor(3, "@ H ..", "H: { hiddenWall: true, name: Secret, countTo: Count }").Start();
        bool IsSeen() => game.Tower.Map.Find("HiddenWall/Secret")!.Require<SpriteRenderer>().sprite != null;
        // A tap on the cell behind the wall must not give it away; only walking at it with the
        // keys does.
        game.Tap(2, 0);
        Assert.False(IsSeen());
        game.Walk("RR");
        Assert.True(IsSeen());
        game.SaveAndContinue();
        Assert.True(IsSeen());
        // The wall still blocks once found, and bumping it again after the load must not raise
        // Count to 2.
        game.Walk("R");
        game.Expect("cell=0,0 Count=1");
    }

    [Fact]
    public void AHeapOfItemsCountsInFullAndOnlyToolsAreRemembered()
    {
        // Two heaps of NUM 3 give 6 pieces, and ATK 2 counts for each piece: 100 + 6 * 2 = 112.
        // ItemsGeted names 10015 once, and neither k1 nor 10044.
        using var game = new TowerFixture(50)
            .Floor("@ T T k1 S", "T: { item: k1, ITEMID: 10015, NUM: 3, ATK: 2, LEVEL: 1 }", "S: { item: k1, ITEMID: 10044 }").Start();
        game.Tap(4, 0);
        game.Expect("10015=6 ATK=112 LEVEL=1 10001=1 10044=1 ItemsGeted=10015");
    }

    /// <summary>
    /// The commands run on the floor 3 of Stage. A payment that cannot be met takes nothing:
    /// SubGold(50) fails at 49 and succeeds at 50, and SubItem refuses a count of 0. Move refuses
    /// the wall at 5,0, and fractions of a cell are cut off, so 3.5 means 3. FlyTo to the current
    /// floor does nothing; -1,-1 means the stairs facing the floor he left, so floor 12 is entered
    /// at 0,0 from 3 and at 2,0 from 20.
    /// </summary>
    [Theory]
    [InlineData("InitAttr()", "HP=5 ATK=5 GOLD=9 EXP=4 10001=2 10003=1", "HP=1000 ATK=100 GOLD=0 EXP=4 10001=0 10003=0")]
    [InlineData("InitPlayerAttr()", "GOLD=9", "HP=400 ATK=10 DEF=10 GOLD=9 10001=0")]
    [InlineData("InitPlayerAttr()", "", "HP=800 ATK=15 DEF=15 10001=3 10002=2 10003=1", "easy")]
    [InlineData("var.Shop1 = SubGold(50) AddGold(1) var.Shop2 = SubGold(50)", "GOLD=49", "Shop1=false Shop2=true GOLD=0")]
    [InlineData(
        "var.Shop1 = SubItem(10001, 3) var.Shop2 = SubItem(10001, 0) var.Shop3 = SubItem(10001, 2)", "10001=2",
        "Shop1=false Shop2=false Shop3=true 10001=0")]
    [InlineData("AddATKByRate(2) AddDEFByRate(2)", "ATK=125 DEF=175", "ATK=127 DEF=179")]
    [InlineData("AddATKDEFByRate(10)", "ATK=105 DEF=115", "ATK=115 DEF=127")]
    [InlineData("TriggerHiddenWall('Trap')", "", "HiddenWall/Trap=4,0 HIDDEN_WALLS=Trap Count=1")]
    [InlineData("Move('Monsters/Rat', {3, 0})", "", "Monsters/Rat=3,0 Items/Key=2,0 10001=0")]
    [InlineData("Move('Monsters/Rat', {5, 0})", "", "Monsters/Rat=1,0")]
    [InlineData("TweenTo('Monsters/Rat', {7, 0}, 0.5) wait(0.6) Move('Monsters/Rat', {6, 0})", "", "Monsters/Rat=6,0")]
    [InlineData("DeleteWall({5, 0})", "", "#5,0=false")]
    [InlineData("DeleteWall({5.7, 0.2}) Move('Monsters/Rat', {3.5, 0})", "", "#5,0=false Monsters/Rat=3,0")]
    [InlineData(
        "var.Shop1 = CheckAllExists('Monsters/Rat|Items/Key') var.Shop2 = CheckAllExists('Monsters/Rat|HiddenWall/Trap')", "",
        "Shop1=true Shop2=false")]
    [InlineData(
        "var.Shop1 = CheckAllNotExists('NPC/Nobody|HiddenWall/Trap') var.Shop2 = CheckAllNotExists('NPC/Nobody|Items/Key')", "",
        "Shop1=true Shop2=false")]
    [InlineData("FlyTo(3, 6, 0)", "", "floor=3 cell=0,0")]
    [InlineData("FlyTo(12, 1, 0)", "", "floor=12 cell=1,0")]
    [InlineData("FlyTo(12, -1, -1)", "", "floor=12 cell=0,0")]
    [InlineData("FlyTo(20, 1, 0) FlyTo(12, -1, -1)", "", "floor=12 cell=2,0")]
    [InlineData("HideMap() wait(0.2) FlyTo(12, 1, 0) FlyTo(3, 0, 0)", "", "Monsters/Rat=1,0 Items/Key=2,0")]
    public void ACommandHasItsEffectAndItLasts(string lua, string hero, string outcome, string mode = "classic")
    {
        using var game = Stage(lua, mode).Start(hero);
        game.Play("Act");
        // lock=0 demands that a command which stops the player, such as a flight, lets him go
        // again.
        game.Expect($"{outcome} lock=0");
        game.SaveAndContinue();
    }

    /// <summary>
    /// A rate is a percentage of the present value, with halves rounded to the even number: 10
    /// percent of 105 is 10.5 and gives 10, of 115 it is 11.5 and gives 12. Gold brings no tip
    /// here.
    /// </summary>
    [Theory]
    [InlineData("AddATKByRate(10)", "ATK=100", "攻击力 +10")]
    [InlineData("AddDEFByRate(2)", "DEF=175", "防御力 +4")]
    [InlineData("AddATKDEFByRate(10)", "ATK=105 DEF=115", "攻击力 +10，防御力 +12")]
    [InlineData("AddPlayerAttribute('GOLD', 8) AddPlayerAttribute('HP', 5)", "", "生命提升 5")]
    public void AGainIsToldInATip(string lua, string hero, string tip)
    {
        using var game = Stage(lua).Start(hero);
        game.Play("Act");
        Assert.Equal(tip, game.Tips);
    }

    [Theory]
    [InlineData("DeleteWallInOtherFloor(12, {3, 0})", "#3,0=false NPC/Man=hidden")]
    [InlineData("SetActiveInOtherFloor(12, 'NPC/Man', true) SetActiveInOtherFloor(12, 'NPC/Nobody', true)", "#3,0=true NPC/Man=4,0")]
    public void AChangeToAFloorNotYetVisitedWaitsThere(string lua, string outcome)
    {
        using var game = Stage(lua).Start();
        game.Play("Act");
        // Floor 12 has not been entered yet, so the change has to be kept in the save apart from
        // any loaded map.
        game.SaveAndContinue();
        game.GoTo(12, new(1, 0));
        game.Expect($"{outcome} Stairs/StairsUp=2,0");
    }

    [Fact]
    public void AWalkerIsSavedAtItsDestinationAndBlocksThatCellWhenItArrives()
    {
        using var game = Stage("Move('Monsters/Rat', {3, 0})").Start();
        // Show only starts the block, where Play would see it through. The test needs to save as
        // soon as the player may move.
        game.Tower.Dialog.Show("Act");
        game.RunUntil(() => game.Tower.playerCanMove);
        game.ClickAt(game.Locate("快速存档")!.Value);
        // Two steps cross the cells of the rat and the key; the third meets the rat at 3,0 and is
        // a fight, which leaves the hero at 2,0.
        game.Walk("RRR");
        game.Expect("cell=2,0 Monsters/Rat=gone");
        game.Continue(quit: false);
        game.Expect("Monsters/Rat=3,0");
    }

    [Fact]
    public void TheStoryPlaysSoundsAndOpensFloorsToFlights()
    {
        // The second SetMaxFloorNum is lower on purpose: the limit must stay at 30.
        using var game = Stage("SetMaxFloorNum(30) SetMaxFloorNum(5) PlayBgMusic('boss', true) PlaySound('rumble') ShowBoom({1, 0}) ShowPopTips('轰')")
            .Start();
        game.Tower.Dialog.Show("Act");
        // Sounds, boom and tip are looked at after one frame, before settling can end them.
        game.RunFrames(1);
        Assert.All(
            ["Music/boss", "Effects/rumble"],
            clip => Assert.True(game.App.Audio.IsPlaying(BundleManager.LoadAudioClip($"Audio/{clip}.score")!)));
        Assert.Equal(Utils.GridToXY(new(1, 0)), game.App.Scene.Find("Boom")!.Position);
        Assert.Equal(("轰", 30), (game.Tips, game.Tower.Map.maxFloorNum));
        game.Settle();
        game.SaveAndContinue();
    }

    [Fact]
    public void AStandingMonsterStirsButTheHeroStandsStillOnTheFirstFrameOfHisFacing()
    {
        using var game = new TowerFixture(50).Floor("@ .. .. M", "M: { monster: m1, name: Rat }").Start();
        var (hero, rat) = (game.Hero.Walker, game.Tower.Map.Find("Monsters/Rat")!);
        game.Tap(2, 0);
        var (heroLooks, ratLooks) = (new HashSet<Sprite?>(), new HashSet<Sprite?>());
        for (var frame = 0; frame < 120; frame++)
        {
            game.RunFrames(1);
            heroLooks.Add(hero.Object.Require<SpriteRenderer>().sprite);
            ratLooks.Add(rat.Require<SpriteRenderer>().sprite);
        }
        // frameSprites holds frameMax pictures for each facing, so index frameMax * 2 begins the
        // third group, the one in use after his walk to the right.
        Assert.Equal([hero.frameSprites[hero.frameMax * 2]], heroLooks);
        Assert.True(ratLooks.Count > 1);
    }

    [Fact]
    public void TheTestKeyOpensItsBoxButNotWhileANameIsTyped()
    {
        using var game = new TowerFixture(50).Start();
        game.Press(Key.T);
        game.ClickThrough("确定");
        // With an input box open, T belongs to the text being typed and must not bring up the test
        // box.
        UIManager.Instance.InputBox("名字", null);
        game.Settle();
        game.Press(Key.T);
        Assert.False(game.Shows("HAHA，测试!"));
    }

    /// <summary>
    /// Floor 3 runs from x=0 to 7: hero, Rat, Key, free ground, the inactive Trap, a wall at 5 and
    /// two free cells. Many expected cells above depend on this order, so add new things at the
    /// end.
    /// </summary>
    static TowerFixture Stage(string lua, string mode = Difficulty.Classic) =>
        new TowerFixture(50) { Mode = mode, Story = $"block('Act', function() {lua} end)" }
            .Floor(3, "@ M K .. H ## .. ..", "M: { monster: m1, name: Rat }", "K: { item: k1, name: Key }",
                "H: { hiddenWall: true, name: Trap, active: false, countTo: Count }")
            .Floor(12, "\\/ .. /\\ ## N", "N: { npc: hermit, name: Man, active: false }");
}
