/*
 * Pins down the rules of tower 24 outside the fight: starting bonuses, doors, items, script
 * commands, the bag, the movement lock, the play clock and the ending. Most tests lay out a tiny
 * floor, act through key presses or a Lua block called Act, and compare the state with a line of
 * name=value pairs. Many then save and reload, since an effect that is lost or repeated by a load
 * is as wrong as a missing one.
 */
namespace Youlei.Tests;

public class Rules24Tests
{
    /// <summary>
    /// Story variables have to be declared before a door, an item or a starting state can use them.
    /// </summary>
    const string Flags = """
        declare { HeartGoblet = "bool", FireGoblet = "bool", GetMoil = "bool", GetMoil_Talk = "bool", GetCross = "bool", NPC_DaoZei_TALKED = "bool" }
        """;

    /// <summary>
    /// Easy adds 5 to attack and defence and hands out three 10001 and one 10002; magic gives a
    /// single 10025.
    /// </summary>
    [Theory]
    [InlineData("classic", "ATK=10 DEF=10 10001=0 10002=0 10025=0")]
    [InlineData("easy", "ATK=15 DEF=15 10001=3 10002=1 10025=0")]
    [InlineData("magic", "ATK=10 DEF=10 10001=0 10002=0 10025=1")]
    public void ANewGameGetsItsBonusOnce(string mode, string start)
    {
        using var game = new TowerFixture(24) { Mode = mode }.Start();
        game.Expect($"floor=0 cell=5,0 HP=1000 DIFFICULT={mode} {start}");
        game.SaveAndContinue();
    }

    /// <summary>
    /// A positive eventName is the key to spend, 0 opens freely, and -1 and -2 stay shut with and
    /// without a tip. With isEvent it names a story flag, and DaoZei_TALKED is looked up as
    /// NPC_DaoZei_TALKED. The two refused story rows set the other door's flag, so a door that
    /// accepts any flag would fail.
    /// </summary>
    [Theory]
    [InlineData("eventName: 10001", "10001=2", "Doors/Gate=gone 10001=1", "")]
    [InlineData("eventName: 10002", "10001=2", "Doors/Gate=1,0 10001=2", "道具不足")]
    [InlineData("eventName: 0", "", "Doors/Gate=gone", "")]
    [InlineData("eventName: -1", "", "Doors/Gate=1,0", "这个门打不开，你需要换其他的门")]
    [InlineData("eventName: -2", "", "Doors/Gate=1,0", "")]
    [InlineData("isEvent: true, eventName: GetMoil", "NPC_DaoZei_TALKED=true", "Doors/Gate=1,0", "闸门铆死了，钥匙打不开，得有把好凿子才凿得开")]
    [InlineData("isEvent: true, eventName: DaoZei_TALKED", "GetMoil=true", "Doors/Gate=1,0", "铁栅门没有锁眼，钥匙打不开")]
    [InlineData("isEvent: true, eventName: GetMoil", "GetMoil=true", "Doors/Gate=gone", "")]
    [InlineData("isEvent: true, eventName: DaoZei_TALKED", "NPC_DaoZei_TALKED=true", "Doors/Gate=gone", "")]
    public void ADoorOpensForItsKeyOrItsStory(string door, string hero, string outcome, string tip)
    {
        using var game = new TowerFixture(24) { Story = Flags }.Floor("@ D", $"D: {{ door: D1, name: Gate, {door} }}").Start(hero);
        game.Press(Key.Right, 0.1f);
        // The hero is still at 0,0 even when the door has gone: opening it uses up the bump.
        game.Expect($"{outcome} cell=0,0");
        Assert.Equal(tip, game.Tips);
    }

    [Theory]
    [InlineData("eventName: -1", "这个门打不开，你需要换其他的门", 3)]
    [InlineData("eventName: 10001", "道具不足", 1)]
    public void ASealedDoorSaysSoAtEveryBumpAndAMissingKeyOnceInHalfASecond(string door, string tip, int told)
    {
        using var game = new TowerFixture(24).Floor("@ D", $"D: {{ door: D1, name: Gate, {door} }}").Start();
        for (var bump = 0; bump < 3; bump++)
        {
            // Without settling, the three bumps of 0.05 seconds all fall inside the half second in
            // which the missing-key tip is not repeated.
            game.Press(Key.Right, 0.05f, settle: false);
            game.RunFrames(1);
        }
        Assert.Equal(told, game.TimesTold(tip));
        game.Expect("Doors/Gate=1,0 cell=0,0");
    }

    /// <summary>
    /// 10006 is unpacked into one of each key and isn't kept itself. ITEMID 0 applies the listed
    /// figures: two levels add 2000 hit points and 20 to attack and defence, while a loss of 6 gold
    /// from an empty purse stops at 0.
    /// </summary>
    [Theory]
    [InlineData("ITEMID: 10001", "10001=1", "")]
    [InlineData("ITEMID: 10013, tips: 飞吧", "10013=1", "获得道具 宝物|飞吧")]
    [InlineData("ITEMID: 10006", "10001=1 10002=1 10003=1 10006=0", "")]
    [InlineData("ITEMID: -2", "HP=2000", "")]
    [InlineData("ITEMID: 0, LEVEL: 2", "LEVEL=3 HP=3000 ATK=30 DEF=30", "")]
    [InlineData("ITEMID: 0, HP: 1, ATK: 2, DEF: 3, SPEED: 4, EXP: 5, GOLD: -6", "HP=1001 ATK=12 DEF=13 SPEED=5 EXP=5 GOLD=0", "")]
    public void AnItemGivesWhatItHolds(string item, string outcome, string tips)
    {
        using var game = WithItem(item, Difficulty.Magic);
        // Stepping off and back on shows that the item is taken once.
        game.Walk("RLR");
        game.Expect($"{outcome} Items/Prize=gone cell=1,0");
        Assert.Equal(tips, game.Tips);
    }

    [Fact]
    public void TwoLikePickupsInARowAreCountedInTheirOneTip()
    {
        using var game = new TowerFixture(24).Floor("@ A B C",
            "A: { item: k1, ITEMID: 0, DEF: 15, tips: 防御 +15 }", "B: { item: k1, ITEMID: 0, DEF: 15, tips: 防御 +15 }",
            "C: { item: k1, ITEMID: 0, ATK: 5, tips: 攻击 +5 }").Start();

        // Both pickups give 15, so defence goes from 10 to 40 while the tips hold one entry with a
        // count. The different text of the third starts a new entry.
        game.Walk("RR");
        Assert.Equal("防御 +15（2次）", game.Tips);
        game.Walk("R");
        Assert.Equal("防御 +15（2次）|攻击 +5", game.Tips);
        game.Expect("DEF=40 ATK=15");
    }

    /// <summary>
    /// The items -3 and -1 also play the block named after the item, which leaves Prize in the
    /// trail; -5 and -4 set their flag without it.
    /// </summary>
    [Theory]
    [InlineData(-5, "HeartGoblet", "")]
    [InlineData(-4, "FireGoblet", "")]
    [InlineData(-3, "GetMoil_Talk", "Prize")]
    [InlineData(-1, "GetCross", "Prize")]
    public void AStoryItemIsSavedTheMomentItIsTaken(int itemId, string flag, string trail)
    {
        using var game = WithItem($"ITEMID: {itemId}", Difficulty.Classic);
        game.Walk("R");
        Assert.Equal(trail, game.Trail);
        // The test makes no save of its own, so the flag can survive this load only if taking the
        // item wrote one.
        game.Continue(quit: false);
        game.Expect($"{flag}=true Items/Prize=gone");
    }

    /// <summary>
    /// Attack stops at 0 when 50 is taken from 10, and SubPlayerAttribute leaves HP alone.
    /// Experience may go below zero (5 - 8 = -3) but gold may not. A Decrease for more than is held
    /// returns false and takes nothing, so the next one still finds its key. ATK_DEF is the sum, 10
    /// + 12 = 22, and a name that can't be read gives -1.
    /// </summary>
    [Theory]
    [InlineData("", "", "SubPlayerAttribute('ATK', 50) SubPlayerAttribute('DEF', 4) SubPlayerAttribute('HP', 9)", "ATK=0 DEF=6 HP=1000")]
    [InlineData("", "", "AddPlayerAbility()", "HP=1333 ATK=13 DEF=13")]
    [InlineData("", "", "AddPropLevel(2)", "LEVEL=3 HP=3000 ATK=30 DEF=30")]
    [InlineData(
        "10001=1", "false true", "AddExp(5) SubExp(8) AddGold(5) SubGold(8) note(Decrease(10001, 2)) note(Decrease(10001, 1))",
        "EXP=-3 GOLD=0 10001=0")]
    [InlineData("EXP=500 GOLD=499", "true false", "note(IsEnoughExp()) note(IsEnoughGold())", "")]
    [InlineData(
        "DEF=12", "1 10 12 22 -1", "for _, name in ipairs({'LEVEL', 'ATK', 'DEF', 'ATK_DEF', 'HP'}) do note(GetPlayerAttribute(name)) end",
        "")]
    [InlineData("", "50 false", "note(BattleCost('Monsters/Small')) note(isMagicAttak('Monsters/Small'))", "HP=1000")]
    [InlineData("", "", "ChooseBoss('Monsters/Small', 'Monsters/Bad', true)", "Monsters/Small=hidden Monsters/Bad=1,0")]
    public void ACommandHasItsEffectAndItLasts(string hero, string trail, string lua, string outcome)
    {
        using var game = new TowerFixture(24) { Story = $"block('Act', function() {lua} end)" }
            .Floor(3, "@ B", "B: [{ monster: m1, name: Small }, { monster: m9, name: Bad, active: false }]").Start(hero);
        game.Play("Act");
        game.Expect(outcome);
        Assert.Equal(trail, game.Trail);
        game.SaveAndContinue();
    }

    /// <summary>
    /// AddLevel knows certain steps: 1 gives 7 attack and defence, 3 gives 20, and 2 changes
    /// nothing yet is still announced. AddPropLevel accepts 2 and stays silent. SubHp stops at 0
    /// when 250 is taken from 200.
    /// </summary>
    [Theory]
    [InlineData("AddLevel(1)", "LEVEL=2 HP=2000 ATK=17 DEF=17", 1)]
    [InlineData("AddLevel(3)", "LEVEL=4 HP=4000 ATK=30 DEF=30", 1)]
    [InlineData("AddLevel(2)", "LEVEL=1 HP=1000 ATK=10 DEF=10", 1)]
    [InlineData("AddPropLevel(2)", "LEVEL=3 HP=3000 ATK=30 DEF=30", 0)]
    [InlineData("SubHp(250)", "HP=0", 1)]
    public void EveryChangeOfTheHeroIsAnnouncedButAFoundLevel(string change, string outcome, int announced)
    {
        using var game = new TowerFixture(24).Start(change.StartsWith("SubHp") ? "HP=200" : "");
        var heard = 0;
        // Listening starts after the game is set up, so the setting of the starting figures isn't
        // counted.
        EventManager.Instance.AddEventListener(GameEvent.PlayerAttributeChanged, () => { heard++; });
        var stats = PlayerManager.Instance;
        // Cuts the number out of the call: "AddLevel(3)" gives "3", with ^1 dropping the closing
        // bracket.
        var argument = int.Parse(change[(change.IndexOf('(') + 1)..^1]);
        Action<int> operation = change[..change.IndexOf('(')] switch
        {
            "AddLevel" => stats.AddLevel,
            "AddPropLevel" => stats.AddPropLevel,
            _ => stats.SubHp,
        };
        operation(argument);
        game.Expect(outcome);
        Assert.Equal(announced, heard);
    }

    [Fact]
    public void TheBagAnnouncesAGainThenNamesItAndRefusesWhatItCannotGive()
    {
        using var game = new TowerFixture(24).Start();
        var (bag, heard) = (BagManager.Instance, new List<string>());
        EventManager.Instance.AddEventListener(GameEvent.BagChanged, () => heard.Add("changed"));
        EventManager.Instance.AddEventListener(GameEvent.GainItem24, (int itemId) => heard.Add("gained " + itemId));
        Assert.True(bag.Increase(Items.YellowKey, 1));
        Assert.False(bag.Decrease(Items.YellowKey, 0));
        Assert.False(bag.Decrease(Items.YellowKey, 2));
        // The refused calls leave no event behind, and the change is announced before the item is
        // named. This is compared before the last Decrease, whose own announcement would lengthen
        // the list.
        Assert.Equal(["changed", "gained 10001"], heard);
        Assert.True(bag.Decrease(Items.YellowKey, 1));
        // The entry stays in the bag with a count of 0, so the indexer can still read it.
        Assert.Equal(0, bag.items[Items.YellowKey]);
    }

    [Fact]
    public void TheHeroWalksAgainOnlyOnceTheLastHoldIsReleasedAndASpareReleaseIsIgnored()
    {
        using var game = new TowerFixture(24).Floor("@ .. .. ..").Start();
        var tower = game.Tower;
        // Holds are counted: two holds need two releases, and one release leaves lock=1 with the
        // hero still stuck.
        tower.SetPlayerCanMove(false);
        tower.SetPlayerCanMove(false);
        tower.SetPlayerCanMove(true);
        game.Walk("R");
        game.Expect("cell=0,0 lock=1");
        tower.SetPlayerCanMove(true);
        // The spare release must not take the count below zero, or the single hold that follows
        // would fail to stop the hero.
        tower.SetPlayerCanMove(true);
        game.Walk("R");
        game.Expect("cell=1,0 lock=0");
        tower.SetPlayerCanMove(false);
        game.Walk("R");
        game.Expect("cell=1,0 lock=1");
    }

    [Fact]
    public void ThePlayClockStandsStillWhileThePlayerIsAwayAndGoesOnAfterALoad()
    {
        using var game = new TowerFixture(24).Start();
        var atFirst = DialogManager.Instance.spendTime;
        game.RunFrames(10 * GameTime.FrameRate);
        game.App.Pause(true);
        // These hundred seconds pass while paused and must not show: the clock gains 10 + 5 = 15.
        game.RunFrames(100 * GameTime.FrameRate);
        game.App.Pause(false);
        game.RunFrames(5 * GameTime.FrameRate);
        Assert.Equal(atFirst + 15, DialogManager.Instance.spendTime, 0.001f);
        game.Continue(quit: true);
        Assert.InRange(DialogManager.Instance.spendTime - atFirst, 15, 15.5f);
    }

    /// <summary>
    /// Whole minutes are compared: 3659 / 60 is 60 and still opens, 3660 / 60 is 61 and doesn't. If
    /// the sage is already showing, the command does nothing and logs nothing, even at zero
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(3659.9f, false, "Doors/Gate=gone NPC/Sage=2,0")]
    [InlineData(3660f, false, "Doors/Gate=1,0 NPC/Sage=hidden")]
    [InlineData(0f, true, "Doors/Gate=1,0 NPC/Sage=2,0")]
    public void TheHiddenLevelOpensOnlyWithinTheHour(float seconds, bool isShown, string outcome)
    {
        const float Lead = 2;
        using var game = new TowerFixture(24) { Story = "block('Act', function() TriggerShowmHiddenLevels('Doors/Gate', 'NPC/Sage', true) end)" }
            .Floor("@ D N", "D: { door: D1, name: Gate }", $"N: {{ npc: hermit, name: Sage, active: {isShown} }}").Start();
        game.Click("快速存档");
        var clock = new SaveDocument();
        // The saved clock is set two seconds early, so the load can finish before the moment under
        // test; the game then runs up to it.
        clock.Set(SaveKeys.SpendTime, seconds - Lead);
        game.App.Saves.Merge(SaveFiles.DefaultFile, clock);
        game.Continue(quit: false);

        game.RunUntil(() => DialogManager.Instance.spendTime >= seconds);
        game.Play("Act");
        game.Expect(outcome);
        Assert.Equal(!isShown, game.Logged($"s, Minute: {(int)seconds / 60}"));
    }

    /// <summary>
    /// Gifts are separated by a bar, so "a|b" counts as 2. They stop the upload in the classic
    /// difficulty, while magic has no notice about it unless debugging was switched on.
    /// </summary>
    [Theory]
    [InlineData("classic", "", "", "通关数据将上传到名人堂\n", 0)]
    [InlineData("classic", "Gifts=a|b", "", "因为使用了精灵的眷顾\n通关数据将不会上传到名人堂\n", 2)]
    [InlineData("magic", "Gifts=a", "", "", 1)]
    [InlineData("magic", "", "SetDebug()", "因为使用了作者提供的挂，数据将不会上报名人堂和成就\n", 0)]
    public void TheEndingSaysWhetherTheWinCounts(string mode, string hero, string cheat, string notice, int gifts)
    {
        using var game = new TowerFixture(24) { Mode = mode, Story = $"block('Act', function() {cheat} GameWin() end)" }.Start(hero);
        game.Play("Act");
        Assert.Contains($"{notice}等级：1\n生命：1000\n攻击：10\n防御：10\n精灵眷顾次数：{gifts}", game.Texts);
    }

    /// <summary>
    /// Puts one item to the hero's right. The noting call makes the block Prize write its name to
    /// the trail, which shows whether taking the item played it.
    /// </summary>
    static Driver WithItem(string item, string mode) => new TowerFixture(24) { Mode = mode, Story = Flags + " noting('Prize')" }
        .Floor("@ I", $"I: {{ item: k1, name: Prize, itemName: 宝物, {item} }}").Start();
}
