/*
 * Drives the play screen of both towers as a player would and checks what it shows: floor names,
 * status values, tools and their refusals, tips and the windows opened from the buttons. Most
 * tests begin with ScreenStage.Start, whose optional story runs when AskClerk is called, while
 * layout tests place the hero with TowerFixture. Input goes through clicks and keys, and results
 * are read back from the texts, the bounds of the elements and the game state. The hold count in
 * State.Lock must return to zero once a window has closed.
 */
namespace Youlei.Tests;

public class DisplayTests
{
    [Theory]
    [InlineData(24, new[] { 0, 23, 24, 25, 99 }, "第0层 第23层 第23层 第24层 地下室")]
    [InlineData(50, new[] { -10, -1, 0, 50 }, "第1层 第10层 地下室 第50层")]
    public void FloorsAreNamedAsThePlayerCountsThem(int tower, int[] floors, string names)
    {
        using var game = ScreenStage.Start(tower);

        // The number shown is not always the floor's index. In the 24-floor tower 24 is shown as
        // 23 and 25 as 24; in the 50-floor tower the negative floors are shifted by 11, so -10 is
        // floor 1 and -1 is floor 10. The basement is 99 in one and 0 in the other.
        foreach (var (floor, name) in floors.Zip(names.Split(' ')))
        {
            game.GoTo(floor);
            Assert.Equal(name, game.TextOf("Floor/Text"));
        }
        Assert.Equal($"Version: {Application.Version} ({tower}层 经典模式)", game.TextOf("Version"));
    }

    [Fact]
    public void TheBasementChoosesItsBossBeforeItsOwnBlockRuns()
    {
        // Both blocks append to Trail, so the string records their order. The enter block is
        // declared first to show that the order does not come from the script.
        using var game = ScreenStage.Start(24, story: """
            block("Floor99_Enter", function() var.Trail = var.Trail .. "enter" end)
            block("BossChoose_Trigger", function() var.Trail = var.Trail .. "choose," end)
            """);

        game.GoTo(99);

        Assert.Equal("choose,enter", game.Trail);
    }

    [Theory]
    [InlineData(24, 21, false, "飞行器", "该层禁止飞行")]
    [InlineData(24, 99, false, "飞行器", "该层禁止飞行")]
    [InlineData(24, 1, false, "手册", "还没有获得道具")]
    [InlineData(24, 21, false, "快捷商店", "获得飞行器后开启")]
    [InlineData(24, 21, true, "快捷商店", "当前楼层不可使用快捷商店")]
    [InlineData(24, 0, false, "商城", "0层不能使用商城")]
    [InlineData(24, 0, false, "精灵的眷顾", "0层不能使用精灵的眷顾")]
    [InlineData(50, -1, false, "飞行器", "上到10层以后，才可以使用飞行器")]
    [InlineData(50, 3, false, "飞行器", "飞行器必须在楼梯旁使用")]
    [InlineData(50, 3, false, "快捷商店", "获得飞行器后开启")]
    [InlineData(50, 50, true, "快捷商店", "当前楼层不可使用快捷商店")]
    [InlineData(50, 3, true, "快捷商店", "快捷商店必须在楼梯旁使用")]
    [InlineData(50, 3, false, "@10015_Button", "还没有获得该道具")]
    public void ARefusedToolSaysWhyAndOpensNothing(int tower, int floor, bool hasFlyTool, string tool, string refusal)
    {
        using var game = ScreenStage.Start(tower);
        if (hasFlyTool) game.Give(tower == 24 ? Items24.FlyTool : Items50.FlyTool);
        // Cell 4,9 is not beside the stairs, which the 50-floor fly tool and quick shop require.
        // Where more than one reason applies, as on floor 50, the case fixes which one is told.
        game.GoTo(floor, new Cell(4, 9));

        game.Click(tool);

        Assert.Contains(refusal, game.Texts);
        Assert.False(game.IsOpen<Window>());
    }

    [Theory]
    [InlineData(24, 25)]
    [InlineData(50, 49)]
    public void EveryTenthTapOnTheYellowKeysGivesTheBonus(int tower, int highest)
    {
        using var game = ScreenStage.Start(tower);

        // Nineteen taps contain one full ten, so the bonus is given once: 1000 more HP, 100 more
        // attack and defence, 10000 gold and 10 of each key. The twentieth tap gives it again,
        // which the key count of 20 shows.
        game.Click("@key1_text", times: 19);
        Assert.Equal(
            ["2000", "110", "110", "10000", "10"],
            ((string[])["Hp/Value", "Atk/Value", "Def/Value", "Gold/Value", "key3_text"]).Select(game.TextOf));
        game.Click("@key1_text");

        Assert.Equal(("20", highest), (game.TextOf("key1_text"), TowerGame.Current.Map.maxFloorNum));
    }

    [Theory]
    [InlineData(24, "1 1", "2 2")]
    [InlineData(50, "0 0", "0 0")]
    public void TheFiftyFloorLabelsWaitForAPauseInTheChanges(int tower, string first, string second)
    {
        using var game = ScreenStage.Start(tower);

        // Two changes come 0.06 seconds apart. The 50-floor labels still read 0 after the second,
        // 0.12 seconds from the first, so each change restarts the delay. ToArray makes both steps
        // run here, before the wait that follows, because Select is lazy.
        var shown = Enumerable.Range(0, 2).Select(_ =>
        {
            game.Tower.Stats.AddGold(1);
            game.Tower.Bag.Increase(Items.YellowKey, 1);
            game.RunFrames(GameTime.Frames(0.06f));
            return Labels();
        }).ToArray();
        game.Wait(0.1f);

        Assert.Equal([first, second, "2 2"], [.. shown, Labels()]);

        string Labels() => $"{game.TextOf("Gold/Value")} {game.TextOf("key1_text")}";
    }

    [Fact]
    public void TheCheatModeIsOfferedOnEveryTenthTapOfTheVersionLineAndRefusingItChangesNothing()
    {
        const string Offer = "要进入作弊模式吗？最终成绩将不会进入名人堂";
        using var game = ScreenStage.Start(50);

        // Nine taps must not bring the offer and the tenth must. After the refusal the count
        // begins again, so the next offer comes on the twentieth tap.
        game.Click("@Version", times: 9);
        Assert.False(game.Shows(Offer));
        game.Click("@Version");
        game.Click("取消");
        game.Click("@Version", times: 9);
        Assert.False(game.Shows(Offer));
        // Checked after the refusal and nine more taps: a hero still at his starting values shows
        // that neither of them gave anything away.
        game.Expect("HP=1000 ATK=10 DEF=10 GOLD=0 10001=0 10017=0");
        Assert.False(Zorvex_GameManager.DEBUG);
        game.Click("@Version");
        game.Click("确定");

        // Accepting adds 10000 HP, 100 attack and 100 defence to the starting 1000, 10 and 10.
        game.Expect("HP=11000 ATK=110 DEF=110 GOLD=10000 10001=10 10002=10 10003=10 10017=1");
        Assert.True(Zorvex_GameManager.DEBUG && game.Shows("----- DEBUG -----"));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void TheDamageNoticeComesOnEveryThirdUseAndTheLabelsFollowTheHero(int tower)
    {
        using var game = ScreenStage.Start(tower);

        // The second TryClick succeeds only if a notice with an OK button came up, so the array
        // records on which uses it appeared: the first and the fourth.
        var notices = Enumerable.Range(0, 4).Select(_ => game.TryClick("开启显伤") && game.TryClick("确定")).ToArray();

        Assert.Equal([true, false, false, true], notices);
        Assert.Equal(2, game.Texts.Count(text => text == "80"));
        // The labels are worked out again when the hero changes. With 25 attack the monster gets
        // one blow, and 30 - 11 = 19 replaces the 80 on both of them.
        game.SetHero(1000, atk: 25, def: 11);
        Assert.Equal(2, game.Texts.Count(text => text == "19"));
    }

    [Fact]
    public void TheBagPutsOwnedToolsFirstAndTheBestEquipmentIsShown()
    {
        using var game = ScreenStage.Start(50, "SubItem(10046, 1) SubItem(10051, 1) SubItem(10015, 2)");
        foreach (var item in (int[])[Items50.LuckyCoin, Items50.Pickaxe, Items50.Pickaxe, Items.SilverSword, Items.HolySword]) game.Give(item);
        // The list is read once and indexed again after the clerk has taken the pickaxes, so the
        // test relies on Children showing the current order.
        var buttons = game.Element("Bag/Content").Children;
        Assert.Equal(("10015_Button", "10014_Button", "2"), (buttons[0].Name, buttons[1].Name, game.TextOf("10015_Button/Num/Text")));

        game.AskClerk();

        // A tool that has run out moves behind the owned ones and loses its number. Both swords
        // were given and the better one is shown; with no shield left there is a word in its place
        // and no icon.
        Assert.Equal(("10014_Button", false), (buttons[0].Name, game.Element("10015_Button").Child("Num").ActiveSelf));
        Assert.Equal(("圣剑", "无", false), (game.TextOf("Weapon/Value"), game.TextOf("Shield/Value"), game.Element("Shield").Child("Icon").ActiveSelf));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void ToolsTakeNoInputDuringAFight(int tower)
    {
        using var game = ScreenStage.Start(tower);
        // Located before the fight starts, because the first click has to hit the button's place
        // while the fight is still running.
        var button = game.Locate("快速存档")!.Value;
        game.Press(Key.Right, settle: false);
        game.RunUntil(() => game.Tower.IsSettlingFight);

        game.ClickAt(button);
        // The fight runs to its end, 1000 - 80 = 920, and the click during it has saved nothing.
        // The same click afterwards works, so the button was blocked only for the fight.
        Assert.Equal((920, false), (game.State.HP, game.Shows("快速存档成功")));
        game.ClickAt(button);

        Assert.True(game.Shows("快速存档成功"));
    }

    [Theory]
    [InlineData(24, "/\\", false)]
    [InlineData(24, "T", false)]
    [InlineData(50, "/\\", false)]
    [InlineData(50, "T", false)]
    [InlineData(50, "..", true)]
    public void NoWindowOpensOverAStepThatEndsOnStairsOrATrigger(int tower, string ahead, bool opens)
    {
        using var game = new TowerFixture(tower) { Story = "block('Ambush', function() wait(1) end)" }
            .Floor("@ " + ahead, ahead == "T" ? ["T: { trigger: step, name: Ambush }"] : []).Start();
        var button = game.Locate("菜单")!.Value;
        game.Press(Key.Right, settle: false);
        // The click must arrive in the middle of the step, when the hero has not yet reached the
        // cell ahead. A menu opened then would lie over the floor change or the story that the
        // step sets off.
        game.RunUntil(game.Hero.Walker.IsMoving);

        game.ClickAt(button);

        Assert.Equal(opens, game.IsOpen<UIMenu>());
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void TipsRiseAboveAnOpenDialogBoxAndSettleAgainWhenItCloses(int tower)
    {
        using var game = new TowerFixture(tower) { Story = "block('Smith', function() say('拿好，还烫着呢。') end)" }.Floor("@ ..").Start();
        UIManager.Instance.ShowTips("防御提升 200");
        game.Wait(1);
        var stack = UIManager.Instance.Object.Children.Single(screen => screen.Get<UITips>() != null).Require<UITips>().stack;
        // The resting height is measured after the tip has had a second to settle; it is the value
        // the stack must return to, within 0.01.
        var resting = stack.Position.Y;

        game.Play("Smith");
        game.Wait(0.5f);
        var line = UIManager.Instance.Object.Children.Single(screen => screen.Get<DialogBox>() != null).Require<DialogBox>().lineText;
        // Screen y grows upwards, so the lower edge of the tip has to lie above the upper edge of
        // the spoken line.
        Assert.True(stack.Child<Image>("Bg").Object.Bounds.Min.Y > line.Object.Bounds.Max.Y, "the newest tip covers the dialog's line");

        game.Read();
        game.Wait(0.5f);
        Assert.Equal(resting, stack.Position.Y, 0.01);
    }

    [Theory]
    [InlineData(24, ".. .. .. .. .. @ / .. / ..")]
    [InlineData(50, ".. .. .. .. .. .. / .. .. .. .. .. @ / ..")]
    public void TipsAboveAnOpenDialogBoxStayOffTheHeroToo(int tower, string floor)
    {
        // The hero stands in the sixth column, on a row chosen for each tower's layout. Three tips
        // are shown together so that the whole stack is tested, not just its newest line.
        using var game = new TowerFixture(tower) { Story = "block('Smith', function() say('拿好，还烫着呢。') end)" }.Floor(floor).Start();
        game.Play("Smith");
        UIManager.Instance.ShowTips("防御提升 200");
        UIManager.Instance.ShowTips("获得 经验2 ，金币3");
        UIManager.Instance.ShowTips("生命 +800");
        game.Wait(1.5f);

        var line = UIManager.Instance.Object.Children.Single(screen => screen.Get<DialogBox>() != null).Require<DialogBox>().lineText;
        var hero = HeroArea(game);
        Assert.All(TipAreas(game), tip => Assert.True(tip.Min.Y > line.Object.Bounds.Max.Y, $"a tip at {tip} covers the dialog's line"));
        Assert.All(TipAreas(game), tip => Assert.False(tip.Overlaps(hero), $"a tip at {tip} hides the hero at {hero}"));
    }

    [Theory]
    [InlineData(24, ".. .. .. .. .. @")]
    [InlineData(50, ".. .. .. .. .. @")]
    [InlineData(24, ".. .. .. .. .. .. / .. .. .. .. .. @")]
    [InlineData(50, ".. .. .. .. @ .. / .. .. .. .. .. ..")]
    public void TipsAboutAFightStayOffTheHeroAndTheButtons(int tower, string floor)
    {
        using var game = new TowerFixture(tower).Floor(floor).Start();
        UIManager.Instance.ShowTips("获得 经验2 ，金币3");
        UIManager.Instance.ShowTips("生命 +800");
        UIManager.Instance.ShowTips("黄、蓝、红钥匙各 +1");
        game.Wait(1);

        var hero = HeroArea(game);
        var tips = TipAreas(game);
        // Only buttons that can be pressed count. A tip may cover a disabled one, but not one the
        // player could want during the second it is visible.
        var buttons = game.App.Ui.Elements().Where(element => element.Get<Button>() is { interactable: true }).Select(element => element.Bounds);
        Assert.All(tips, tip => Assert.False(tip.Overlaps(hero), $"a tip at {tip} hides the hero at {hero}"));
        Assert.All(tips, tip => Assert.DoesNotContain(buttons, button => tip.Overlaps(button)));
    }

    static Rect[] TipAreas(Driver game) => [.. game.Shown<UITips>().Select(tip => tip.background.Object.Bounds)];

    /// <summary>
    /// Projects the sprite's centre and the point one sprite size away through the main camera;
    /// their difference is the size on screen. This puts the hero in the same coordinates as the
    /// bounds of the tips.
    /// </summary>
    static Rect HeroArea(Driver game)
    {
        var camera = game.App.Scene.MainCamera!;
        var picture = game.Hero.Object.Require<SpriteRenderer>();
        var centre = camera.WorldToScreen(picture.Object.Position);
        return Rect.Around(centre, camera.WorldToScreen(picture.Object.Position + picture.WorldSize) - centre);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void AFailedQuickSaveSaysSoAndTheOneBeforeStillLoads(int tower)
    {
        var disk = new FaultyFileSystem();
        using var game = ScreenStage.Start(tower, mode: "easy", options: new() { Files = disk });
        game.Click("快速存档");
        // Waits past the lifetime of the first success tip, so that the check after the failed
        // save cannot find it.
        game.Wait(UIManager.TipSeconds + 1);
        game.Press(Key.Right);
        disk.FillDisk();

        game.Click("快速存档");
        Assert.Equal((1, false), (game.TimesTold("存档失败"), game.Shows("快速存档成功")));
        game.Click("快速读档");
        game.Click("确定");

        // The fight before the failed save cost the hero life, so 1000 HP shows that the earlier
        // slot was loaded. The mode must come back with it.
        Assert.Equal(("1000", 1, 0), (game.TextOf("Hp/Value"), game.State.Floor, game.State.Lock));
        Assert.True(game.Shows("简单模式"));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void AQuickLoadWithNothingSavedChangesNothing(int tower)
    {
        using var game = ScreenStage.Start(tower, mode: "easy");
        // The quick slot was never written, and the current game file is deleted as well, so there
        // is nothing on disk that the load could fall back on.
        game.App.Saves.Delete(SaveFiles.DefaultFile);
        var running = TowerGame.Current;

        game.Click("快速读档");
        game.Click("确定");

        Assert.True(game.Shows("存档不存在"));
        // The same object must still be the running game, not an equal new one, and the fight that
        // follows shows that it can still be played.
        Assert.Same(running, TowerGame.Current);
        game.Press(Key.Right);
        Assert.Equal("920", game.TextOf("Hp/Value"));
    }

    [Theory]
    [InlineData(24, 1)]
    [InlineData(50, 1)]
    [InlineData(50, 0)]
    public void TheSharedScreensOpenForTheRunningTowerAndLetTheHeroGo(int tower, int floor)
    {
        using var game = ScreenStage.Start(tower);
        game.GoTo(floor);

        // The 24-floor tower is tested on floor 1 only, because it refuses the gift and the store
        // on floor 0; the 50-floor tower must open them in its basement too.
        foreach (var (tool, screen) in new[] { ("菜单", "Menu"), ("帮助", "Help"), ("成就", "Achievement"), ("精灵的眷顾", "Gift"), ("商城", "Store") })
        {
            game.Click(tool);
            var window = game.App.Ui.TopModal!.Object;
            Assert.Equal(screen, window.Name);
            // Only the store and the achievement screen have a field naming a tower. For the other
            // windows the null-conditional pattern does not match and the check is skipped.
            if (window.Get<UIStore>()?.stage is { } stage) Assert.Equal($"{tower}", stage);
            if (window.Get<UIAchievement>()?.game is { } shown) Assert.Equal($"{tower}", shown);
            game.Press(Key.Escape);
            Assert.Equal((0, true), (game.State.Lock, game.IsOpen<UIController>()));
        }
    }

    [Theory]
    [InlineData(24, "classic", false)]
    [InlineData(24, "easy", true)]
    [InlineData(24, "magic", true)]
    [InlineData(50, "ancient", false)]
    [InlineData(50, "easy", true)]
    public void TheAchievementsOfAModeThatEarnsNoneSaySoInsteadOfSpeakingOfGifts(int tower, string mode, bool earnsNone)
    {
        using var game = ScreenStage.Start(tower, mode: mode);
        game.Click("成就");
        // Easy and magic modes earn no achievements, while classic and ancient do, so only the
        // latter get the notice about gifts.
        Assert.Equal(earnsNone ? "当前模式不能解锁成就" : "领取精灵的眷顾后，本局只能解锁“探索”成就", game.TextOf("Bg/Notice"));

        // The other tower's book is not the running game's, so its notice is the usual one.
        game.Click(tower == 24 ? "50层" : "24层");
        Assert.Equal("领取精灵的眷顾后，本局只能解锁“探索”成就", game.TextOf("Bg/Notice"));
    }

    [Theory]
    [InlineData(24, "飞行器", "@Close")]
    [InlineData(24, "手册", "@Close")]
    [InlineData(24, "快捷商店", "离开")]
    [InlineData(24, null, "离开")]
    [InlineData(50, "飞行器", "@Close")]
    [InlineData(50, "@10011_Button", "@Close")]
    [InlineData(50, "@10012_Button", "@Close")]
    [InlineData(50, "快捷商店", "离开")]
    [InlineData(50, null, "离开")]
    public void AWindowHoldsTheHeroUntilItIsClosedByMouseOrKeyboard(int tower, string? tool, string exit)
    {
        using var game = ScreenStage.Start(tower, "OpenShop(4)");
        foreach (var item in (int[])[Items24.FlyTool, Items50.FlyTool, Items24.Handbook, Items50.Handbook, Items50.Notepad]) game.Give(item);
        // The tools are used beside the stairs because the 50-floor tower refuses some of them
        // elsewhere. The shop without a tool is opened by asking the clerk from the home cell.
        game.GoTo(2, tool == null ? ScreenStage.Home : ScreenStage.ByTheStairs);
        var cell = game.State.Cell;

        // The window is opened again for each way of closing it, so a hold left over from one
        // round would make the next round's lock check fail.
        foreach (var close in (Action[])[() => game.Click(exit), () => game.Press(Key.Escape), WalkToTheExit])
        {
            if (tool == null) game.AskClerk();
            else game.Click(tool);
            // The key must move the selection inside the window and not the hero, whose cell is
            // compared at the end of the round.
            game.Press(Key.Down);
            Assert.NotEqual(0, game.State.Lock);
            close();
            Assert.Equal((0, false, true), (game.State.Lock, game.IsOpen<Window>(), game.IsOpen<UIController>()));
            Assert.Equal(cell, game.State.Cell);
        }

        // The leave entry is reached downwards and the close button upwards. Seven presses must be
        // enough to get there from where the earlier Down left the selection, so a longer list
        // would need more.
        void WalkToTheExit() => game.Keys([.. Enumerable.Repeat(exit == "离开" ? Key.Down : Key.Up, 7), Key.Enter]);
    }
}
