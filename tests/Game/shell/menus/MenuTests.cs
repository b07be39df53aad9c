/*
 * Drives the in-game menu and the screens opened from it through clicks and keys, mostly once for
 * the 24-floor and once for the 50-floor tower. Tests enter through the Menus helpers, act as a
 * player would, and then read the visible texts, the located elements and the hero's lock. Where
 * something has to be stored, the game is restarted and the same values are read again.
 */
namespace Youlei.Tests;

public class MenuTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void EveryScreenOfTheMenuHoldsTheHeroUntilItIsClosed(int tower)
    {
        using var game = Menus.InTower(tower);
        foreach (var screen in new[] { "存档", "读档", "设置", "成就", "帮助" })
        {
            game.ClickThrough("菜单", screen);
            // The lock is 1 while a screen is open and 0 once the player is back. The on-screen
            // controller stays visible only behind the settings, which also take two Escapes to
            // leave instead of one. The screen name is part of the tuple so that a failure tells
            // which round of the loop it was.
            Assert.Equal((screen, 1, screen == "设置"), (screen, game.State.Lock, game.Locate("@Controller/Up") != null));

            game.Keys(screen == "设置" ? [Key.Escape, Key.Escape] : [Key.Escape]);
            Assert.Equal((screen, 0, true), (screen, game.State.Lock, game.Locate("@Controller/Up") != null));
        }
    }

    [Theory]
    [InlineData(24, true)]
    [InlineData(50, false)]
    public void OnlyTheSmallTowerSavesOnTheWayToTheStartMenu(int tower, bool saved)
    {
        using var game = Menus.InTower(tower);

        game.ClickThrough("菜单", "返回主菜单");

        Assert.Equal((Scenes.Start, saved), (game.State.Scene, game.Shows("继续游戏")));
    }

    [Fact]
    public void ASaveThatFailsOnTheWayOutIsReportedAtTheStartMenu()
    {
        var files = new FaultyFileSystem();
        using var game = Menus.InTower(24, options: new() { Files = files });
        // The disk fills only after the game has begun, so the save made on the way out is the one
        // that fails. The menu must still be reached and must still offer to continue.
        files.FillDisk();

        game.ClickThrough("菜单", "返回主菜单");

        Assert.True(game.Shows("存档失败") && game.Shows("继续游戏"));
    }

    [Theory]
    [InlineData(24, true)]
    [InlineData(50, false)]
    public void TheStoreIsRefusedOnlyOnTheSmallTowersGroundFloor(int tower, bool refused)
    {
        using var game = Menus.InTower(tower);

        game.ClickThrough("菜单", "商城");

        // A refusal leaves the lock at 1, held by the menu alone; an opened store raises it to 2.
        Assert.Equal((refused, refused ? 1 : 2), (game.Shows("0层不能使用商城"), game.State.Lock));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void VolumesChangeAtOnceAndAllSettingsSurviveARestart(int tower)
    {
        using var game = Menus.InTower(tower);
        game.ClickThrough("菜单", "设置");

        game.Keys(Key.Right, Key.Right);
        var slider = game.Element("Sound").Child("Slider");
        // "with" binds tighter than the minus, so only the size loses its Y. The drag ends one
        // full slider width to the left, at or past the left end, which gives volume 0.
        game.Drag(slider.Position, slider.Position - slider.Size with { Y = 0 });
        Assert.Equal((0.6f, 0f), (game.App.Audio.GlobalMusicVolume, game.App.Audio.GlobalSoundsVolume));
        // The drag left the focus on the sound slider, so one Down reaches the battle switch,
        // where the other settings test needs two from the music slider. One Enter turns that
        // switch off; three Enters on the next one are an odd number and leave it turned as well.
        game.Keys(Key.Down, Key.Enter, Key.Down, Key.Enter, Key.Enter, Key.Enter, Key.Escape);

        game.Restart();
        Assert.Equal((0.6f, 0f), (game.App.Audio.GlobalMusicVolume, game.App.Audio.GlobalSoundsVolume));
        game.Click("设置");
        Assert.NotNull(game.Locate("@Battle/Toggle_Off"));
        Assert.NotNull(game.Locate("@Linjie/Toggle_On"));
    }

    [Fact]
    public void SettingsChangedAndLeftOpenWhenTheGameIsClosedAreKept()
    {
        using var game = Menus.AtStartMenu();
        game.Click("设置");
        game.Keys(Key.Left, Key.Left, Key.Down, Key.Down, Key.Enter);

        // No Escape comes before the restart, so the values must have been stored without the
        // screen being closed.
        game.Restart();
        Assert.Equal(0.4f, game.App.Audio.GlobalMusicVolume, 0.001f);
        game.Click("设置");
        Assert.NotNull(game.Locate("@Battle/Toggle_Off"));
    }

    [Fact]
    public void ASwitchTurnsAlsoWhenItsWordsAreClicked()
    {
        using var game = Menus.AtStartMenu();
        game.Click("设置");
        // Only the change is compared, not a fixed state: a click on the title turns the switch
        // and a click on the description turns it back.
        var before = game.Locate("@Battle/Toggle_On") != null;

        game.Click("战斗画面");
        Assert.Equal(!before, game.Locate("@Battle/Toggle_On") != null);
        game.Click("在24层塔中逐回合演示战斗");
        Assert.Equal(before, game.Locate("@Battle/Toggle_On") != null);
    }

    [Theory]
    [InlineData(24, "魔改模式")]
    [InlineData(50, "上古模式")]
    public void TheKeyboardReachesTheEndOfEveryHelpPage(int tower, string ownMode)
    {
        using var game = Menus.AtStartMenu();
        game.ClickThrough("帮助", $"幽垒{tower}层");
        var (help, namesOwnMode) = (game.Element("Help"), false);

        // Enter opens the focused tab, holding Down scrolls its page, and Right moves on to the
        // next tab. The order matters, because the keys act on whatever has the focus when the
        // round begins.
        foreach (var tab in help.Child("Tabs").Children)
        {
            game.Press(Key.Enter);
            game.Press(Key.Down, seconds: 4);
            var page = Assert.Single(help.Children, child => child.ActiveSelf && child.Get<ScrollView>() != null);
            Assert.Equal(tab.Name, page.Name);
            // The last child of the content lies inside the page only when the page has been
            // scrolled to its end.
            Assert.True(page.Bounds.Contains(page.Child("Content").Children[^1].Position));
            // The tower's own mode need not be named on every page, so the finding is gathered
            // over the tabs and checked after the loop.
            namesOwnMode |= game.Shows(ownMode);
            game.Press(Key.Right);
        }

        Assert.True(namesOwnMode);
    }

    [Fact]
    public void TheAchievementListShowsOneClassOfOneTowerAndCountsThemAll()
    {
        using var game = Menus.InTower(24);
        AchievementManager.Instance.Add(1);
        AchievementManager.Instance.Add(37);
        game.Restart();

        game.Click("成就");
        // Opened from the start menu, the list does not begin with the 24-floor tower: its counter
        // starts with 0 although two achievements of that tower are held.
        Assert.Contains(game.Texts, text => text.StartsWith("0/"));
        game.Click("挑战");
        Assert.True(game.Shows("全省教大师"));
        Assert.All(game.Shown<Text>(), text => Assert.True(text.Fits, text.text));

        game.Click("24层");
        // The counter covers the whole tower, 2 of 39, while the rows cover one class. That is why
        // a single row carries an unlock time here although two are held.
        Assert.Contains("2/39", game.Texts);
        Assert.True(game.Shows("第一件装备") && !game.Shows("屠龙者") && !game.Shows("全省教大师"));
        Assert.Single(game.Texts, text => text.EndsWith(" 解锁"));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void TheListOpensOnItsOwnTowerAndEveryRowOfItFitsAndShowsWhetherItIsHeld(int tower)
    {
        using var game = Menus.InTower(tower);
        var book = AchievementBook.Of($"{tower}");
        // Takes the entries at places 0, 2, 4 and so on, so the list has both held and open rows
        // to compare.
        var held = book.achievementConfig.Keys.Where((_, place) => place % 2 == 0).ToHashSet();
        Assert.All(held, id => Assert.True(book.Add(id)));
        game.Click("成就");
        // White marks the button of the tower being shown, so the other tower's button must have a
        // different colour.
        Assert.Equal(Color.White, game.Element($"Bg/Game{tower}").Require<Button>().Colors.Normal);
        Assert.NotEqual(Color.White, game.Element($"Bg/Game{(tower == 24 ? 50 : 24)}").Require<Button>().Colors.Normal);

        foreach (var tab in new[] { "探索", "进阶", "挑战" })
        {
            game.Click(tab);
            var rows = game.Element("List/Content").Children.Where(row => row.ActiveSelf).ToArray();
            Assert.Equal(book.achievementConfig.Values.Count(config => config.type == tab), rows.Length);
            foreach (var row in rows)
            {
                var name = row.Child<Text>("name");
                // The row is matched to its entry by the displayed name. Single throws if two
                // entries of one tower share a name, so names have to stay unique within a book.
                var isHeld = held.Contains(book.achievementConfig.Values.Single(config => config.name == name.text).id);
                var icon = row.Child<Image>("icon").sprite!.Name;
                // A held row shows its time and has neither a grey name nor a grey icon; an open
                // row is the reverse in all three.
                Assert.Equal((name.text, isHeld, !isHeld, !isHeld), (name.text, row.Child("time").ActiveSelf, name.color == Color.Gray, icon.Contains("grey")));
                Assert.All(row.Subtree().Select(part => part.Get<Text>()).OfType<Text>(), text => Assert.True(text.Fits, text.text));
            }
        }
        // Counts over the three classes together, not just the tab opened last.
        Assert.Contains($"{held.Count}/{book.achievementConfig.Count}", game.Texts);
    }
}
