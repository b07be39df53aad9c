/*
 * Runs Lua story commands in both towers and checks their effect on the map, the bag, the
 * variables and the hero's hold. Stage puts the Lua under test into a block named Act, beside a
 * fixed block Other that sets Count to 1, on a small floor with a man, a hidden ghost and a gate.
 * Tests use Play when the block may run to its end, and Dialog.Show with RunFrames or RunUntil
 * when they must look at it halfway.
 */
namespace Youlei.Tests;

/// <summary>What the stories of both towers can do.</summary>
public class StoryBridgeTests
{
    /// <summary>
    /// Outcomes build on Stage's start of 1000 HP, 10 ATK and 10 DEF, so AddStrength(500, 6) gives
    /// 1500, 16 and 16. A third argument of true makes FadeOut leave the object hidden instead of
    /// removing it. Adding 'GOLD' through AddPlayerAttribute is expected to change nothing, and
    /// Show returns false for a missing block.
    /// </summary>
    static readonly (string Lua, string Outcome)[] Commands =
    [
        ("Remove('NPC/Man') note(IsActive('NPC/Man'))", "NPC/Man=gone"),
        ("SetActive('NPC/Man', false) SetActive('NPC/Ghost', true)", "NPC/Man=hidden NPC/Ghost=2,0"),
        ("FadeOut('NPC/Man', 0.3) FadeIn('NPC/Ghost', 0.3)", "NPC/Man=gone NPC/Ghost=2,0"),
        ("FadeOut('NPC/Man', 0.3, true)", "NPC/Man=hidden"),
        ("FadeOut('NPC/Ghost', 0.1, true) wait(0.2) SetActive('NPC/Ghost', true)", "NPC/Ghost=2,0"),
        ("OpenDoor('Gate')", "Doors/Gate=gone"),
        ("AddItem(10002, 3) var.Count = GetItem(10002)", "10002=3 Count=3"),
        (
            "AddPlayerAttribute('HP', 5) AddPlayerAttribute('ATK', 6) AddPlayerAttribute('DEF', 7) AddPlayerAttribute('GOLD', 8)",
            "HP=1005 ATK=16 DEF=17 GOLD=0"),
        ("AddStrength(500, 6, '补给：')", "HP=1500 ATK=16 DEF=16"),
        ("var.Shop1 = true var.Shop2 = GetFlowChatBoolariable('Shop1') Shake()", "Shop2=true"),
        ("var.Shop1 = Show('Other') var.Shop2 = Show('Missing')", "Shop1=true Shop2=false Count=1"),
    ];

    /// <summary>
    /// Crosses the 11 rows with the two towers, giving 22 cases; a new row in Commands is tested in
    /// both without further changes.
    /// </summary>
    public static IEnumerable<object[]> CommandsOfBothTowers =>
        from tower in (int[])[24, 50] from row in Commands select new object[] { tower, row.Lua, row.Outcome };

    [Theory]
    [MemberData(nameof(CommandsOfBothTowers))]
    public void ACommandHasItsEffectAndItLasts(int tower, string lua, string outcome)
    {
        using var game = Stage(tower, lua);
        game.Play("Act");
        game.Expect($"{outcome} lock=0");
        game.SaveAndContinue();
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void HelpWithLifeAndStrengthIsHeardAndToldInOneTipAfterTheOnesBefore(int tower)
    {
        using var game = Stage(tower, "ShowPopTips('黄钥匙 +1') AddStrength(2000, 20, '仙子捎来了补给：')");
        // Shown without settling, since the sound has to be caught while it plays: it must start
        // in the first frame, even though its tip still waits behind the one before.
        game.Tower.Dialog.Show("Act");
        game.RunFrames(1);
        Assert.True(game.App.Audio.IsPlaying(BundleManager.LoadAudioClip("Audio/Effects/item.score")!));
        game.Settle();
        // The driver joins tips with "|" in the order shown. Life and strength share one tip, so
        // there are two entries and not three.
        Assert.Equal("黄钥匙 +1|仙子捎来了补给：生命 +2000，攻防各 +20", game.Tips);
    }

    [Theory]
    [InlineData(24, "false", "gone")]
    [InlineData(50, "true", "hidden")]
    public void ASaveDuringAFadeStoresItsOutcome(int tower, string keep, string outcome)
    {
        using var game = Stage(tower, $"FadeOut('NPC/Man', 5, {keep})");
        game.Tower.Dialog.Show("Act");
        // The block ends and frees the hero long before the five-second fade does, so the click
        // saves while the man is still partly visible. The file must hold the end of the fade,
        // gone or hidden.
        game.RunUntil(() => game.Tower.playerCanMove);
        game.ClickAt(game.Locate("快速存档")!.Value, settle: false);
        game.Continue(quit: false);
        game.Expect("NPC/Man=" + outcome);
    }

    [Theory]
    [InlineData(24, "Remove('NPC/Nobody')", "NPC/Nobody 不存在")]
    [InlineData(24, "OpenDoor('Nothing')", "Doors/Nothing 不存在")]
    [InlineData(24, "PlayAnimation('Rain', {1, 1})", "Prefabs/frameAnimations/Rain LOAD FAILED")]
    [InlineData(50, "TriggerHiddenWall('Nothing')", "HiddenWall/Nothing 不存在")]
    [InlineData(50, "BeBattle('Nobody')", "Monsters/Nobody 不存在")]
    [InlineData(50, "Move('Doors/Gate', {1, 0})", "Doors/Gate中，MoveableObject 不存在")]
    public void ACommandOnWhatIsNotThereIsLoggedAndTheBlockGoesOn(int tower, string lua, string error)
    {
        // The assignment after the failing command shows that the block went on: had the error
        // stopped it, Count would stay 0.
        using var game = Stage(tower, lua + " var.Count = 1");
        game.Play("Act");
        Assert.True(game.Logged(error));
        game.Expect("Count=1 lock=0");
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void EachBlockHoldsTheHeroUntilFiveFramesAfterItsEnd(int tower)
    {
        using var game = Stage(tower, "");
        var ended = 0;
        // A missing block returns false and must not call its callback, because the wait below
        // counts two endings, those of Act and Other.
        Assert.False(game.Tower.Dialog.Show("Missing", () => ended++));
        game.Tower.Dialog.Show("Act", () => ended++);
        game.Tower.Dialog.Show("Other", () => ended++);
        game.RunUntil(() => ended == 2);
        // Four frames after the callbacks both holds are still there, and the fifth releases them
        // together. The menu button cannot be located while the hero is held, so it is checked on
        // both sides of that frame.
        game.RunFrames(4);
        game.Expect("lock=2");
        Assert.Null(game.Locate("菜单"));
        game.RunFrames(1);
        game.Expect("lock=0");
        Assert.NotNull(game.Locate("菜单"));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void ABlockThatEndsFirstLeavesTheOtherItsHoldAndItsMask(int tower)
    {
        using var game = Stage(tower, "wait(1)");
        game.Tower.Dialog.Show("Act");
        game.Tower.Dialog.Show("Other");
        // Other ends at once, and ten frames are enough for its five-frame delay to pass while Act
        // is still waiting. Lock must fall to 1, not 0, and the buttons must stay covered.
        game.RunFrames(10);
        game.Expect("Count=1 lock=1");
        Assert.Null(game.Locate("菜单"));
        game.RunUntil(() => game.Tower.playerCanMove);
        Assert.NotNull(game.Locate("菜单"));
    }

    [Fact]
    public void ABlockThatFailsLetsGoOfTheHero()
    {
        // The error comes after the block has begun, so the normal end is not reached; the hold
        // must be released on the failure path too.
        using var game = Stage(24, "OnBlockBegin('') error('broken')");
        Assert.Throws<DriverException>(() => game.Play("Act"));
        game.Settle();
        game.Expect("lock=0");
    }

    [Theory]
    [InlineData(24, "'Other'", "确定", 1)]
    [InlineData(24, "''", "确定", 0)]
    [InlineData(24, "nil", "确定", 0)]
    [InlineData(50, "'Other'", "取消", 0)]
    public void AConfirmBoxStartsItsBlockOnlyOnOk(int tower, string block, string answer, int runs)
    {
        using var game = Stage(tower, $"ShowConfirmBox('走吗', {block})");
        game.Play("Act");
        // Count shows whether Other ran. An empty or nil block name makes OK close the box and
        // start nothing, the same result as cancelling.
        game.Click(answer);
        game.Expect($"Count={runs} lock=0");
    }

    [Theory]
    [InlineData(24, 2)]
    [InlineData(50, 0)]
    public void OnlyThe24FloorHeroTurnsWhileHeIsHeld(int tower, int facing)
    {
        using var game = Stage(tower, "ChangeDirection(1)");
        game.Play("Act");
        // ChangeDirection(1) arrives while the block holds the hero: the 24-floor hero then faces
        // direction 2, while the 50-floor hero's direction reads 0.
        Assert.Equal(facing, game.Hero.Walker.direction);
    }

    [Fact]
    public void AnAnimationPlaysOnItsCellAndIsGone()
    {
        using var game = Stage(50, "PlayAnimation('Smoke', {3, 4})");
        var floor = game.Tower.Map.curMap!;
        var children = floor.Children.Count;
        game.Tower.Dialog.Show("Act");
        game.RunFrames(1);
        // The animation is appended as the floor's last child, so the old child count is its
        // index. One second later the count must be back to the old value, or finished animations
        // would pile up on the floor.
        Assert.Equal(Utils.GridToXY(new(3, 4)), floor.Children[children].Position);
        game.Wait(1);
        Assert.Equal(children, floor.Children.Count);
    }

    /// <summary>
    /// The Lua is pasted between "function()" and "end", so it must be a list of complete
    /// statements. The man stands on cell 1,0, the ghost on 2,0 and the gate on 3,0.
    /// </summary>
    static Driver Stage(int tower, string lua) =>
        new TowerFixture(tower) { Story = $"block('Act', function() {lua} end) block('Other', function() var.Count = 1 end)" }
            .Floor(3, "@ N G D", "N: { npc: hermit, name: Man }", "G: { npc: hermit, name: Ghost, active: false }", "D: { door: D1, name: Gate }")
            .Start("ATK=10 DEF=10");
}
