/*
 * Covers the monsters of tower 50: what a fight costs and drops, who strikes first, and the harm
 * done from a neighbouring cell by mages and by pairs of wardens. The tests draw a floor in text,
 * top row first, with cells counted from the bottom left, then walk, tap or run a script and
 * compare the state. Movement and harm are tested together, because a tapped route avoids costly
 * cells while a push on the pad doesn't. The lock figure shows whether the hero was set free
 * again.
 */
namespace Youlei.Tests;

public class Monsters50Tests
{
    /// <summary>
    /// The trailing space lets further settings be appended directly.
    /// </summary>
    const string Unshielded = "10051=0 ";
    const string Mage = "M: { monster: m9, MAGIC_ATK: 300 }";
    const string Warden = "W: { monster: m9, SQUEEZE_ATK_RATE: 25 }";

    /// <summary>
    /// Ordinarily 100 attack against 50 defence needs ten blows, and the nine answers of 50 leave
    /// 550. Doubled to 200 it lands 150, needs four blows and suffers three answers, leaving 850.
    /// </summary>
    [Theory]
    [InlineData(1, "", 550)]
    [InlineData(20001, "10022=1", 550)]
    [InlineData(20001, "10025=1", 850)]
    [InlineData(20008, "10025=1", 550)]
    [InlineData(20008, "10022=1", 850)]
    [InlineData(20013, "10022=1", 850)]
    [InlineData(20014, "10022=1", 850)]
    public void TheCrossAndTheDaggerDoubleTheAttackAgainstTheirOwnKinds(int monsterId, string hero, int left)
    {
        using var game = new TowerFixture(50).Floor("@ M", $"M: {{ monster: m1, monsterId: {monsterId}, HP: 500, ATK: 150, DEF: 50 }}").Start(hero);
        game.Walk("R");
        game.Expect($"HP={left}");
    }

    /// <summary>
    /// The classic difficulty ignores the ancient figure, and in ancient -1 falls back to the
    /// ordinary 3. Zero is a real value: nothing drops, and the coin 10014 has nothing to double.
    /// </summary>
    [Theory]
    [InlineData("classic", 8, "", 3)]
    [InlineData("ancient", -1, "", 3)]
    [InlineData("ancient", 0, "10014=1", 0)]
    [InlineData("ancient", 8, "10014=1", 16)]
    public void GoldFollowsTheDifficultyAndTheLuckyCoin(string mode, int ancientGold, string hero, int gold)
    {
        using var game = new TowerFixture(50) { Mode = mode }.Floor("@ M", $"M: {{ monster: m1, ANCIENT_DROP_GOLD: {ancientGold} }}").Start(hero);
        game.Walk("R");
        game.Expect($"GOLD={gold}");
        Assert.Equal(gold == 0 ? "" : "获得 金币" + gold, game.Tips);
    }

    /// <summary>
    /// In Battle the hero strikes first and pays nine blows of 50; with exactly 450 hit points the
    /// fight is refused. In BeBattle the monster strikes first, so the price is ten blows, 500. A
    /// fatal one, or one the hero can't win with 50 attack, ends the game and drops the rest of the
    /// script, so Count stays 0. Twin has a WIN block, which is played instead of the end.
    /// </summary>
    [Theory]
    [InlineData("Battle('Ogre')", "HP=1000", "HP=550 Monsters/Ogre=gone lock=0", null)]
    [InlineData("Battle('Ogre')", "HP=450", "HP=450 Monsters/Ogre=1,0 lock=0", null)]
    [InlineData("BeBattle('Ogre')", "HP=1000", "HP=500 Monsters/Ogre=gone lock=0", null)]
    [InlineData("BeBattle('Ogre') BeBattle('Twin')", "HP=1001", "HP=1 Monsters/Ogre=gone Monsters/Twin=gone lock=0", null)]
    [InlineData("BeBattle('Ogre') wait(1) var.Count = 1", "HP=500", "HP=0 Monsters/Ogre=1,0 Count=0", "over")]
    [InlineData("BeBattle('Ogre') wait(1) var.Count = 1", "ATK=50", "HP=1000 Count=0", "over")]
    [InlineData("BeBattle('Twin')", "HP=500", "HP=0 Count=2 lock=0", null)]
    public void TheBlockBeforeAFightTakesItOver(string lua, string hero, string outcome, string? ended)
    {
        const string Stats = "monster: m1, HP: 500, ATK: 150, DEF: 50";
        var story = $"block('Boss_BEFORE', function() {lua} end) block('Twin_WIN', function() var.Count = 2 end)";
        using var game = new TowerFixture(50) { Story = story }
            .Floor("@ M N", $"M: {{ {Stats}, name: Ogre, TRIGGER_EVENT: true, TRIGGER_EVENT_NAME: Boss }}", $"N: {{ {Stats}, name: Twin }}")
            .Start(hero);
        game.Walk("R");
        game.Expect(outcome);
        Assert.Equal(ended, game.State.Ended);
    }

    /// <summary>
    /// The straight way passes the mage at 1,0 or runs between the wardens, so full health at the
    /// target proves the detour.
    /// </summary>
    [Theory]
    [InlineData(".. .. .. / @ .. .. / ## M ##", Mage, 2, 1, "cell=2,1 HP=1000")]
    [InlineData(".. .. .. .. .. / .. W .. W .. / .. .. @ .. ..", Warden, 2, 2, "cell=2,2 HP=1000")]
    public void ATappedWalkGoesRoundACellThatCostsLife(string floor, string monster, int x, int y, string outcome)
    {
        using var game = new TowerFixture(50).Floor(floor, monster).Start(Unshielded);
        game.Tap(x, y);
        game.Expect($"{outcome} lock=0");
    }

    [Fact]
    public void ATappedWalkWouldRatherAskAtADoorThanPayAToll()
    {
        using var game = new TowerFixture(50).Floor(".. D .. / @ .. .. / ## M ##", Mage, "D: { door: D1 }").Start(Unshielded + "10001=1");
        // The way round leads through the door and the straight one past the mage. The walk stops
        // in front of the door and asks, with nothing paid.
        game.Tap(2, 1);
        game.Expect("cell=0,2 HP=1000");
        Assert.True(game.Shows("是否要开门"));
    }

    [Fact]
    public void APushOfThePadStillGoesStraightBetweenTheWardens()
    {
        using var game = new TowerFixture(50).Floor(".. .. .. .. .. / .. W .. W .. / .. .. @ .. ..", Warden).Start(Unshielded);
        game.Walk("U");
        game.Expect("cell=2,1 HP=750 lock=0");
    }

    [Theory]
    [InlineData(Unshielded, 700, 2)]
    [InlineData("10051=1", 1000, 3)]
    public void AMageHitsBesideItselfAndStopsTheWalkUnlessTheHeroIsShielded(string hero, int left, int reached)
    {
        using var game = new TowerFixture(50).Floor("## ## M / @ .. .. ..", Mage).Start(hero);
        game.Tap(3, 0);
        game.Expect($"HP={left} cell={reached},0 lock=0");
        game.SaveAndContinue();
        // Leads the hero back into the cell below the mage after the reload. Unshielded he burns
        // again, 700 - 300 = 400, which is what 2 * left - 1000 gives.
        game.Walk(reached == 2 ? "RL" : "L");
        game.Expect($"HP={2 * left - 1000}");
    }

    /// <summary>
    /// The fight against m1 costs five blows of 10 when the hero begins and six when he is
    /// attacked. Against m9 he is refused if he begins, with no frames to wait, and loses if he is
    /// attacked.
    /// </summary>
    [Theory]
    [InlineData(false, "m1", 72, "HP=950 Monsters/Rat=gone lock=0", null)]
    [InlineData(true, "m1", 72, "HP=940 Monsters/Rat=gone lock=0", null)]
    [InlineData(false, "m9", 0, "HP=1000 Monsters/Rat=2,0 lock=0", null)]
    [InlineData(true, "m9", 50, "HP=1000 Monsters/Rat=2,0 lock=2", "over")]
    public void TheBlowLandsOnWhoeverIsAttackedAndTheFightIsSettledAMomentLater(
        bool beBattle, string monster, int frames, string settled, string? ended)
    {
        using var game = new TowerFixture(50).Floor("@ .. M", $"M: {{ monster: {monster}, name: Rat }}").Start("ATK=10 DEF=10");
        var (battle, rat) = (Zorvex_BattleManager.Instance, game.Tower.Map.Find("Monsters/Rat")!);
        battle.SetEnemyData(rat.Require<Zorvex_Monster>());
        // Go returns true for a fight that will be won, and false both for a refusal and for a
        // defeat that still plays out.
        Assert.Equal(ended == null && frames > 0, battle.Go(beBattle));
        if (frames == 0)
        {
            game.Expect(settled);
            Assert.Null(game.App.Scene.Find("Boom"));
            return;
        }
        Assert.Equal((beBattle ? game.Hero.Object : rat).Position, game.App.Scene.Find("Boom")!.Position);
        // Two frames before the given moment nothing has been paid; two frames after it everything
        // has.
        game.RunFrames(frames - 2);
        game.Expect("HP=1000 Monsters/Rat=2,0 lock=1");
        Assert.Null(game.State.Ended);
        game.RunFrames(4);
        game.Expect(settled);
        Assert.Equal(ended, game.State.Ended);
    }

    [Fact]
    public void TwoMagesThatBurnOnOneStepAreToldApart()
    {
        using var game = new TowerFixture(50).Floor("## M / @ .. M", Mage).Start(Unshielded + "HP=2000");
        game.Walk("R");
        game.Expect("HP=1400");
        // Equal texts from one step must stay two entries, so that the player can see both hits.
        Assert.Equal("受到魔法攻击，生命减少 300|受到魔法攻击，生命减少 300", game.Tips);
    }

    [Fact]
    public void TwoFatalHitsInOneStepEndTheGameOnceAndLeaveNoTimeToSave()
    {
        using var game = new TowerFixture(50).Floor("## M / @ .. M", Mage).Start(Unshielded + "HP=200");
        // The button's place is taken before the step so that the click can land at the moment of
        // death, between the fatal hit and the end of the game.
        var save = game.Locate("快速存档")!.Value;
        game.Press(Key.Right, settle: false);
        game.RunUntil(() => game.Tower.Stats.IsDead);
        game.ClickAt(save, settle: false);
        Assert.Null(game.State.Ended);
        game.Settle();

        game.Expect("HP=-1");
        Assert.Single(game.App.Ui.Elements(), element => element.Get<EndWindow>() != null);
        Assert.False(game.App.Saves.Exists(SaveFiles.DefaultFile));
    }

    /// <summary>
    /// The squeeze takes a quarter once, 1000 to 750; once per warden would leave 562. A single hit
    /// point is spared, and two wardens that don't face each other across the cell do nothing.
    /// </summary>
    [Theory]
    [InlineData("## W / @ .. / ## W", Unshielded + "HP=1000", 750)]
    [InlineData("## W / @ .. / ## W", Unshielded + "HP=1", 1)]
    [InlineData("## W / @ .. / ## W", "10051=1", 1000)]
    [InlineData("## W / @ .. W / ## m9", Unshielded, 1000)]
    [InlineData("## W / @ ..", Unshielded, 1000)]
    public void TwoWardensSqueezeOnceWhoeverStepsBetweenThem(string map, string hero, int left)
    {
        using var game = new TowerFixture(50).Floor(3, map, Warden).Start(hero);
        game.SaveAndContinue();
        game.Walk("R");
        game.Expect($"HP={left} lock=0");
    }

    [Fact]
    public void ASqueezeDoesNotBringBackAHeroWhomMagicHasJustKilled()
    {
        // Magic takes 300 of 200 first. A squeeze worked out from the earlier hit points would
        // write a living hero back.
        using var game = new TowerFixture(50).Floor("## M / W .. W / ## @", Mage, Warden).Start(Unshielded + "HP=200");
        game.Walk("U");
        Assert.Equal("over", game.State.Ended);
    }

    /// <summary>
    /// A wall, an item and a staircase all stop the retreat, the last at once.
    /// </summary>
    [Theory]
    [InlineData("@ .. F .. .. ##", "4,0")]
    [InlineData("@ .. F .. k1", "3,0")]
    [InlineData("@ .. F /\\", "2,0")]
    public void AFallbackMonsterRetreatsWhileThereIsRoomAndStaysThere(string map, string cornered)
    {
        using var game = new TowerFixture(50).Floor(3, map, "F: { monster: m9, name: Coward, fallback: true }").Start();
        game.Press(Key.Right, 2);
        // The hero ends one cell to the left of the monster: for "4,0", '4' - '1' is 3.
        game.Expect($"Monsters/Coward={cornered} cell={cornered[0] - '1'},0 lock=0");
        game.SaveAndContinue();
    }

    [Fact]
    public void ALargeMonsterBlocksAllTheCellsThatItCovers()
    {
        using var game = new TowerFixture(50) { Surroundings = ".." }
            .Floor("@ .. .. .. G / ..", "G: { monster: m1, sprite: colossus, name: Giant }").Start();
        game.SaveAndContinue();
        // The giant stands at 4,1 and covers three cells by three. The walk below therefore meets
        // it at 3,0, and the fight there has to free all nine cells.
        Assert.Equal(9, FloorPlan.Cells.Count(game.Tower.Map.Grid.HasEntity));
        game.Walk("DRRR");
        game.Expect("cell=2,0 Monsters/Giant=gone GOLD=3");
        Assert.DoesNotContain(FloorPlan.Cells, game.Tower.Map.Grid.HasEntity);
    }
}
