/*
 * Moves the hero by keys, the on-screen pad and clicks over small hand-drawn floors, and checks
 * where he ends and what he met on the way. Floor text lists rows from the top, parted by slashes,
 * so the last row is y = 0. Tests that care about timing pass settle: false or count frames
 * themselves; the others settle before looking. Hold is the shared way to keep a key or pad arrow
 * down.
 */
namespace Youlei.Tests;

public class MovementTests
{
    /// <summary>Frames and fixed steps fall into line again after this many frames, which are also 100 ms.</summary>
    const int Cycle = 12;

    [Theory]
    [InlineData(24, false)]
    [InlineData(24, true)]
    [InlineData(50, false)]
    [InlineData(50, true)]
    public void APressOfUpTo100MsMovesExactlyOneCellAtAnyPhase(int tower, bool byPad)
    {
        using var game = new TowerFixture(tower).Floor(".. .. .. @ .. .. .. ..").Start();
        // Tries 13 press lengths, from 0 to 12 frames, at each of the 12 phases: 156 presses in
        // one game. A length of 0, let go in the frame it began, must still move him.
        var presses = from length in Enumerable.Range(0, Cycle + 1) from phase in Enumerable.Range(0, Cycle) select (length, phase);
        foreach (var (turn, (length, phase)) in presses.Index())
        {
            // Alternating directions keep him between columns 3 and 4, so each press starts from a
            // known cell.
            var key = turn % 2 == 0 ? Key.Right : Key.Left;
            game.RunUntil(() => game.App.Time.Frame % Cycle == phase);
            var release = Hold(game, key, byPad);
            game.RunFrames(length);
            release();
            game.Settle();
            // Length and phase stand on both sides only so that a failure prints them.
            Assert.Equal((length, phase, Utils.GridToXY(new(key == Key.Right ? 4 : 3, 0))), (length, phase, game.Hero.Object.Position));
        }
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void ASecondPressInTheMiddleOfAStepIsNotLost(int tower)
    {
        using var game = new TowerFixture(tower).Floor(".. .. .. .. / @ .. .. ..").Start();
        // Gaps run from 5 to 23 frames. Even ones repeat Right and must end at 2,0; odd ones turn
        // Up and must end at 1,1, so neither press may be dropped.
        for (var gap = 5; gap < 2 * Cycle; gap++)
        {
            game.Press(Key.Right, settle: false);
            game.RunFrames(gap);
            game.Press(gap % 2 == 0 ? Key.Right : Key.Up);
            game.Expect(gap % 2 == 0 ? "cell=2,0" : "cell=1,1");
            // Walks him back to the start for the next gap.
            game.Tap(0, 0);
        }
    }

    [Theory]
    [InlineData(24, false)]
    [InlineData(50, true)]
    public void AHeldDirectionWalksAtAnEvenPaceToTheWall(int tower, bool byPad)
    {
        using var game = new TowerFixture(tower).Floor("@ .. .. .. .. .. .. .. ..").Start();
        var (hero, strides) = (game.Hero.Object, new List<float>());
        // The release is dropped on purpose: the direction stays held until the wall.
        Hold(game, Key.Right, byPad);
        while (hero.Position != Utils.GridToXY(new(8, 0)))
        {
            var (from, step) = (hero.Position.X, game.App.Time.FixedSteps);
            // Samples once per fixed step, as that is the pace at which he advances.
            game.RunUntil(() => game.App.Time.FixedSteps > step);
            strides.Add(hero.Position.X - from);
            // Eight cells of six strides, plus one for the start; the bound also ends the loop if
            // he never arrives.
            Assert.InRange(strides.Count, 0, 8 * 6 + 1);
        }
        // The first sample is exempt, matching the extra one allowed above.
        Assert.All(strides.Skip(1), stride => Assert.Equal(1f / 6, stride, 0.001f));
    }

    /// <summary>
    /// The health adds up as 1000 - 50 for m1 + 200 for p1 = 1150. The one key is spent on the
    /// first door, so the second stops him at column 5.
    /// </summary>
    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void AHeldKeyTakesTheKeyOpensTheDoorFightsAndWalksOn(int tower)
    {
        using var game = new TowerFixture(tower).Floor("@ k1 D1 m1 p1 .. D1 ..").Start("ATK=10 DEF=10");
        game.Press(Key.Right, 4);
        game.Expect("cell=5,0 HP=1150 GOLD=3 EXP=2 10001=0 lock=0");
        game.ExpectText("道具不足");
    }

    /// <summary>
    /// The click aims beyond the obstacle at 2,0. Cancelling must cost nothing; confirming deals
    /// with the obstacle but leaves him at 1,0.
    /// </summary>
    [Theory]
    [InlineData(24, "m1", "是否要攻击 小妖", "HP=950 10001=1")]
    [InlineData(24, "D1", "是否要开门", "HP=1000 10001=0")]
    [InlineData(50, "m1", "是否要攻击 小妖", "HP=950 10001=1")]
    [InlineData(50, "D1", "是否要开门", "HP=1000 10001=0")]
    public void TheFirstClickAfterAKeyStillAsksAboutWhatIsInTheWay(int tower, string obstacle, string question, string afterwards)
    {
        using var game = new TowerFixture(tower).Floor($"@ .. {obstacle} ..").Start("ATK=10 DEF=10 10001=1");
        game.Walk("R");
        game.Tap(3, 0);
        game.ExpectText(question);
        game.Click("取消");
        game.Expect("cell=1,0 HP=1000 10001=1 lock=0");

        game.Tap(3, 0);
        game.Click("确定");
        game.Expect($"cell=1,0 {afterwards} lock=0");
    }

    [Theory]
    [InlineData(24, "m1", 0)]
    [InlineData(50, "D1", 0)]
    [InlineData(24, "D1", 10)]
    [InlineData(50, "m1", 10)]
    public void AQuestionAboutWhatIsInTheWayPointsItOutAndKeepsClearOfIt(int tower, string obstacle, int row)
    {
        // Each added row goes below and lifts the obstacle by one, so row is also its y: 0 tests
        // the bottom edge, 10 the top.
        var map = $"@ .. {obstacle} .." + string.Concat(Enumerable.Repeat(" / ..", row));
        using var game = new TowerFixture(tower).Floor(map).Start("ATK=10 DEF=10");
        game.Tap(3, row);

        var thing = game.Tower.Map.Find($"{(obstacle == "m1" ? Layers.Monsters : Layers.Doors)}")!.Children.Single().Require<SpriteRenderer>();
        var box = game.App.Ui.TopModal!.Object.Require<CellMark>();
        var (mark, panel) = (box.mark.Bounds, box.panel.Bounds);
        Assert.True(mark.Contains(game.App.Scene.MainCamera!.WorldToScreen(thing.Object.Position)));
        Assert.Same(thing.sprite, box.picture.sprite);
        Assert.False(panel.Overlaps(mark));
        // The corner one in from Max is tested, so that a panel flush with the edge still counts
        // as inside.
        Assert.True(Canvas.Area.Contains(panel.Min) && Canvas.Area.Contains(panel.Max - Vector2.One));
    }

    [Theory]
    [InlineData(24, "m1", "<color=white>50</color>")]
    [InlineData(50, "m1", "<color=white>50</color>")]
    [InlineData(50, "D1", null)]
    public void AQuestionAboutAMonsterKeepsItsDamageLabelInSight(int tower, string obstacle, string? figure)
    {
        using var game = new TowerFixture(tower).Floor($"@ .. {obstacle} ..").Start("ATK=10 DEF=10");
        // The damage display has to be on, or there would be no label to keep in sight.
        game.ClickThrough("开启显伤", "确定");
        game.Tap(3, 0);

        var caption = game.App.Ui.TopModal!.Object.Require<CellMark>().caption;
        // A door has no damage figure, so its caption must be hidden; null stands for that.
        Assert.Equal(figure, caption.Object.ActiveInHierarchy ? caption.text : null);
        if (figure == null) return;
        var label = TowerGame.Current.Map.Foes().Single().monsterCost!.numText;
        // The caption must lie exactly over the monster's own label, in the same size.
        Assert.Equal((label.Object.Position, label.fontSize), (caption.Object.Position, caption.fontSize));
    }

    [Theory]
    [InlineData(24, "m1")]
    [InlineData(24, "p1")]
    [InlineData(50, "D1")]
    [InlineData(50, "/\\")]
    public void AClickedWalkGoesRoundWhatItCan(int tower, string obstacle)
    {
        // The obstacle and the wall above it leave only the detour through the top row.
        var fixture = new TowerFixture(tower).Floor($".. .. .. / .. ## .. / @ {obstacle} ..");
        using var game = fixture.Start();
        game.Tap(2, 0);
        // Unchanged health rules out both the fight and the potion, and an unchanged floor rules
        // out the stairs.
        game.Expect($"floor={fixture.Entrance} cell=2,0 HP=1000 lock=0");
    }

    /// <summary>A loose wall stands at (1, 0); a way round it, or none, lies above.</summary>
    [Theory]
    [InlineData(24, "eventName: 0", ".. .. ..", 2, "cell=2,0 Doors/Loose=1,0")]
    [InlineData(50, "DoorId: 10007, eventName: NONE", ".. .. ..", 2, "cell=2,0 Doors/Loose=1,0")]
    [InlineData(24, "eventName: 0", "## ## ##", 2, "cell=0,0 Doors/Loose=1,0")]
    [InlineData(50, "DoorId: 10007, eventName: NONE", "## ## ##", 2, "cell=0,0 Doors/Loose=1,0")]
    [InlineData(24, "eventName: 0", "## ## ##", 1, "cell=0,0 Doors/Loose=gone")]
    [InlineData(50, "DoorId: 10007, eventName: NONE", "## ## ##", 1, "cell=0,0 Doors/Loose=gone")]
    public void AClickedWalkTakesALooseWallForAWallUnlessItIsAimedAt(int tower, string door, string above, int x, string outcome)
    {
        using var game = new TowerFixture(tower).Floor($"{above} / @ L ..", $"L: {{ door: D1, name: Loose, {door} }}").Start();

        // An x of 2 aims past the loose wall, 1 at the wall itself.
        game.Tap(x, 0);

        game.Expect($"{outcome} lock=0");
        Assert.False(game.IsOpen<UIConfirmBox>());
        // Where he walked round he is no longer beside the wall, so only the other cases go on to
        // push it.
        if (!outcome.Contains("cell=0,0")) return;
        // Pushed, it gives way.
        game.Walk("R");
        game.Expect("Doors/Loose=gone");
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void AClickThatLeadsNowhereLeavesTheHeroOnACell(int tower)
    {
        using var game = new TowerFixture(tower).Floor("@ .. .. .. ## ..").Start();
        // His own cell, a wall, and a cell shut off behind that wall.
        foreach (var x in (int[])[0, 4, 5]) game.Tap(x, 0);
        game.Expect("cell=0,0");

        game.Tap(3, 0, settle: false);
        game.RunUntil(() => game.Hero.Object.Position.X > Utils.GridToXY(new(1, 0)).X);
        // This click comes when he is already past column 1. He must finish the step under way and
        // stop at 2, not between cells.
        game.Tap(5, 0);
        Assert.Equal(Utils.GridToXY(new(2, 0)), game.Hero.Object.Position);
    }

    [Fact]
    public void AKeyAgainstAWallOnlyTurnsTheHero()
    {
        using var game = new TowerFixture(24).Floor("@").Start();
        var heard = 0;
        foreach (var name in (string[])[GameEvent.StepEnd, GameEvent.MoveEnd]) EventManager.Instance.AddEventListener(name, () => { heard++; });
        // Select is lazy: the walks happen only when the facings are compared below, so that
        // assertion must come before the one on heard.
        var facings = "URDL".Select(step =>
        {
            game.Walk(step.ToString());
            return game.Hero.Walker.direction;
        });
        Assert.Equal([3, 2, 0, 1], facings);
        Assert.Equal(0, heard);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void ATriggerStopsAWalkOnItsCellAndFiresAtEveryVisit(int tower)
    {
        using var game = new TowerFixture(tower) { Story = "noting('Spot')" }
            .Floor("@ .. T .. H", "T: { trigger: step, name: Spot }", "H: { trigger: step, name: Unshown, active: false }").Start();
        // The trigger at column 2 ends a walk that was aimed at column 4.
        game.Tap(4, 0);
        game.Expect("cell=2,0 lock=0");
        // One step off and one back on make the second visit.
        game.Walk("RL");
        Assert.Equal("Spot Spot", game.Trail);
    }

    [Theory]
    [InlineData(24, "npc: hermit")]
    [InlineData(24, "trigger: bump")]
    [InlineData(50, "npc: hermit")]
    public void WhatTalksBlocksTheWayAndTalksAgainOnceItHasFinished(int tower, string kind)
    {
        using var game = new TowerFixture(tower) { Story = "block('Talker', function() note('hi') say('你好') end)" }
            .Floor(".. / @ N ..", $"N: {{ {kind}, name: Talker }}").Start();
        game.Tap(2, 0);
        // Right meets the talker, and the open talk locks the hero, so Up has no effect although
        // the cell above is free.
        game.Walk("RU");
        game.Expect("cell=0,0 lock=1");
        // Only after the talk has been read to its end does another bump start it again.
        game.Read();
        game.Walk("R");
        game.Read();
        game.Expect("cell=0,0 lock=0");
        Assert.Equal("hi hi", game.Trail);
    }

    /// <summary>
    /// Stepping on the trap reveals an unbeatable guard in the next cell. The key is still down at
    /// that moment, and must not carry him into or past it.
    /// </summary>
    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void AHeldKeyDoesNotCarryTheHeroThroughWhatABlockHasJustShown(int tower)
    {
        using var game = new TowerFixture(tower) { Story = "block('Trap', function() SetActive('Monsters/Guard', true) end)" }
            .Floor("@ T G ..", "T: { trigger: step, name: Trap }", "G: { monster: m9, name: Guard, active: false }").Start();
        game.Press(Key.Right, 1);
        game.Expect("cell=1,0");
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void WhatTheStoryHidesWithItsWholeGroupLeavesTheWayFree(int tower)
    {
        // Hides the parent of the monsters, not the guard itself; the grid must still free the
        // guard's cell.
        using var game = new TowerFixture(tower) { Story = "block('Act', function() SetActive('Monsters', false) end)" }
            .Floor("@ G ..", "G: { monster: m9, name: Guard }").Start();
        game.Play("Act");
        game.RunFrames(24);

        Assert.False(game.Tower.Map.Grid.HasEntity(new(1, 0)));
        game.Tap(2, 0);
        game.Expect("cell=2,0");
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void StairsOnTheWayChangeTheFloorAndEachFloorStaysAsItWasLeft(int tower)
    {
        using var game = new TowerFixture(tower).Floor(3, "@ K /\\ ..", "K: { item: k1, name: Key }").Floor(4, "\\/ ..").Start();
        // On the way to the far side he picks up the key, and with no way round the stairs he
        // takes them.
        game.Tap(3, 0);
        game.Expect("floor=4 cell=1,0 10001=1");
        game.Walk("L");
        // The key is still gone on return, and maxFloorNum keeps the 4 though he is back on 3.
        game.Expect("floor=3 cell=1,0 Items/Key=gone");
        Assert.Equal(4, game.Tower.Map.maxFloorNum);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void AHeldKeyRunsOntoTheStairsAndChangesTheFloor(int tower)
    {
        using var game = new TowerFixture(tower).Floor(3, "@ .. .. /\\ ..").Floor(4, "\\/ ..").Start();
        game.Press(Key.Right, 2);
        game.Expect("floor=4 cell=1,0");
    }

    /// <summary>
    /// The 50-floor tower accepts floors down to -10, while the other already refuses -1. A refused
    /// target leaves him on floor 3.
    /// </summary>
    [Theory]
    [InlineData(24, -1, 3)]
    [InlineData(50, -10, -10)]
    [InlineData(50, -11, 3)]
    public void StairsBelowTheTowerOnlyLogTheirFault(int tower, int target, int reached)
    {
        using var game = new TowerFixture(tower).Floor(3, "@ \\/", $"down: {{ floor: {target}, cell: [1, 0] }}").Start();
        game.Walk("R");
        game.Expect($"floor={reached}");
        // A fault must be logged exactly when the target was not reached.
        Assert.Equal(reached != target, game.Logged("Stairs Config Error. toFloorNum: " + target));
    }

    /// <summary>Presses a key or the pad's arrow for it, and gives the way to let go.</summary>
    static Action Hold(Driver game, Key key, bool byPad)
    {
        var input = game.App.Input;
        if (!byPad)
        {
            input.Press(key);
            return () => input.Release(key);
        }
        // The position is looked up once and kept, so the pointer is released where it was
        // pressed.
        var arrow = game.Locate($"@Controller/{key}")!.Value;
        input.PressPointer(arrow);
        return () => input.ReleasePointer(arrow);
    }
}
