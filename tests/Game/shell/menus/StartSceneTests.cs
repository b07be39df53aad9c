/*
 * Walks through the start menu: the offer to continue, the story crawl, the chooser of towers and
 * modes, and the pages opened from its buttons. Tests about the offer play or alter a save first
 * and then restart, because the menu describes what it finds in storage. The others stay in one
 * session and check which elements, texts or focus a path leads to.
 */
namespace Youlei.Tests;

public class StartSceneTests
{
    [Theory]
    [InlineData(24, "classic", "MainScene", "（幽垒24层 经典模式 第0层）")]
    [InlineData(24, "easy", "MainScene", "（幽垒24层 简单模式 第0层）")]
    [InlineData(50, "easy", "Zorvex_MainScene", "（幽垒50层 简单模式 第1层）")]
    [InlineData(50, "ancient", "Zorvex_MainScene", "（幽垒50层 上古模式 第1层）")]
    public void ANewGameIsOfferedAfterARestartAndContinuesAsItWas(int tower, string mode, string scene, string offer)
    {
        using var game = Menus.AtStartMenu();
        // With nothing stored yet there is neither a game to continue nor one to start over.
        Assert.False(game.Shows("继续游戏") || game.Shows("重新开始游戏"));
        game.New(tower, mode);
        Assert.Contains(game.Log, line => line.EndsWith($"Game{tower}_{mode}Mode"));
        var before = game.State;
        game.SaveInto("save1");

        game.Restart();
        Assert.Contains(offer, game.Texts);
        Assert.Contains("重新开始游戏", game.Texts);
        // Enter alone continues the game, so the offer must have the focus when the menu appears.
        game.Press(Key.Enter);

        Assert.Equal((scene, mode, before.HP, before.ATK), (game.State.Scene, Towers.Running!.Difficult, game.State.HP, game.State.ATK));
        Assert.Equal(before.Bag, game.State.Bag);
    }

    [Theory]
    [InlineData(false, "上次的进度损坏了，读不出来。")]
    [InlineData(true, "上次的进度损坏了，读不出来。“读档”里的自动存档还在，可以从那里接着玩。")]
    public void ADamagedCurrentGameIsToldOfAndNotOffered(bool autosaved, string told)
    {
        var files = new MemoryFileSystem();
        using var game = Menus.InTower(24, options: new() { Files = files });
        game.ClickThrough("菜单", "返回主菜单");
        // Copies the current game while it is still intact; it has to happen before the next line
        // cuts that file short. With the copy in place the message also points to the autosave.
        if (autosaved) files.Write("/data/save/autosave", files.Read("/data/CurrentGame")!);
        files.Write("/data/CurrentGame", "{\"game\": \"24\", \"Player"u8.ToArray());

        game.Restart();

        // The damage is told exactly once, and nothing is offered to continue.
        Assert.Equal((false, 1), (game.Shows("继续游戏"), game.TimesTold(told)));
    }

    /// <summary>
    /// The stored number is not always the label. In the 24-floor tower 3 reads as floor 3, but 25
    /// reads as 24 and 99 as the basement; in the 50-floor tower 0 is the basement, -10 is floor 1
    /// and -1 is floor 10. An unknown mode such as "hard" is named as classic.
    /// </summary>
    [Theory]
    [InlineData(24, "classic", 25, "幽垒24层 经典模式", "第24层")]
    [InlineData(24, "easy", 24, "幽垒24层 简单模式", "第23层")]
    [InlineData(24, "magic", 99, "幽垒24层 魔改模式", "地下室")]
    [InlineData(24, "hard", 3, "幽垒24层 经典模式", "第3层")]
    [InlineData(50, "ancient", 24, "幽垒50层 上古模式", "第24层")]
    [InlineData(50, "hard", 25, "幽垒50层 经典模式", "第25层")]
    [InlineData(50, "classic", 0, "幽垒50层 经典模式", "地下室")]
    [InlineData(50, "classic", -10, "幽垒50层 经典模式", "第1层")]
    [InlineData(50, "ancient", -1, "幽垒50层 上古模式", "第10层")]
    public void ASummaryNamesTheTowerTheModeAndTheFloor(int tower, string mode, int floor, string title, string floorLabel)
    {
        using var game = Menus.InTower(tower);
        game.SaveInto("save1");
        game.ClickThrough("菜单", "返回主菜单");
        var summary = new SaveDocument();
        summary.Set(SaveKeys.Difficult, mode);
        summary.Set(SaveKeys.FloorNum, floor);
        // Null stands for the current game. Changing it together with the slot lets one case check
        // both the offer and the row.
        foreach (var file in new[] { SaveStore.GetSettings(null), SaveStore.GetSettings("save1") }) Assert.True(game.App.Saves.Merge(file, summary));

        game.Restart();
        Assert.Contains($"（{title} {floorLabel}）", game.Texts);

        game.Click("读档");
        var row = game.TextsOf("save1");
        Assert.True(row.Contains(title) && row.Contains(floorLabel), string.Join(" | ", row));
    }

    [Fact]
    public void ANewGameReplacesTheCurrentOneButNotTheSlots()
    {
        using var game = Menus.InTower(24, Difficulty.Easy);
        game.SaveInto("save1");
        game.ClickThrough("菜单", "返回主菜单");

        game.New(24, Difficulty.Classic);

        // An attack of 10 belongs to the new classic game; the slot must still describe the easy
        // one saved before.
        Assert.Equal(10, game.State.ATK);
        game.ClickThrough("菜单", "读档");
        Assert.Contains("幽垒24层 简单模式", game.TextsOf("save1"));
    }

    [Fact]
    public void TheCrawlLeadsToTheChooserAndBackLeadsToTheButtons()
    {
        using var game = Menus.AtStartMenu();
        game.ClickThrough("开始游戏", "观看剧情");
        // The crawl is still running after 20, so the chooser must not be there yet; another 40 is
        // enough for it to end by itself.
        game.Wait(20);
        Assert.Null(game.Locate("@24_classic"));

        game.Wait(40);
        Assert.NotNull(game.Locate("@24_classic"));

        game.Click("返回");
        Assert.NotNull(game.Locate("@PlayButton"));
    }

    [Fact]
    public void TheKeysThatChoseToWatchTheCrawlDoNotSkipItButEscapeDoes()
    {
        using var game = Menus.AtStartMenu();
        game.ClickThrough("开始游戏", "观看剧情");
        // A player may still be pressing the keys that started the crawl, so these two are ignored
        // and the skip button stays.
        game.Keys(Key.Space, Key.Enter);
        game.Wait(2);
        Assert.True(game.Shows("跳过"));

        game.Keys(Key.Escape);
        Assert.NotNull(game.Locate("@24_classic"));
    }

    [Fact]
    public void ASkippedCrawlStartsFromItsTopTheNextTime()
    {
        using var game = Menus.AtStartMenu();
        game.ClickThrough("开始游戏", "观看剧情");
        game.Wait(20);
        game.ClickThrough("跳过", "返回", "开始游戏", "观看剧情");

        // 1 is the top of the view. The small slack allows for the crawl having already moved a
        // little when it is measured.
        Assert.InRange(game.Element("BgTipShow").Require<ScrollView>().VerticalNormalizedPosition, 0.99f, 1);
    }

    [Fact]
    public void TheChooserReopensOnThePanelItWasLeftOn()
    {
        using var game = Menus.AtStartMenu();
        game.ClickThrough("开始游戏", "跳过剧情", "幽垒50层", "返回", "开始游戏", "跳过剧情");
        // The ancient mode exists only on the 50-floor panel and the magic mode only on the
        // 24-floor one, so the two names tell which panel is open.
        Assert.True(game.Shows("上古模式") && !game.Shows("魔改模式"));

        game.Click("幽垒24层");
        Assert.True(game.Shows("魔改模式") && !game.Shows("上古模式"));
    }

    [Fact]
    public void TheKeyboardAloneStartsAGameOfTheSecondPanel()
    {
        using var game = Menus.AtStartMenu();

        // The keys pass the story question, change the panel and then pick a mode. A different
        // first focus or button order would end in another game, which the check of tower and mode
        // would reveal.
        game.Keys(Key.Enter, Key.Right, Key.Enter, Key.Up, Key.Enter, Key.Down, Key.Down, Key.Enter);

        Assert.Equal((Scenes.Tower50, Difficulty.Ancient), (game.State.Scene, Towers.Running!.Difficult));
    }

    [Theory]
    [InlineData("PlayButton")]
    [InlineData("LoadButton")]
    [InlineData("SettingsButton")]
    [InlineData("AchievementButton")]
    [InlineData("HelpButton")]
    public void EscapeReturnsToTheButtonThatOpenedAScreen(string button)
    {
        using var game = Menus.AtStartMenu();
        game.Click("@" + button);
        // Makes sure the screen really covers the buttons, so the focus checked below is a return
        // and not one that was never lost.
        Assert.Null(game.Locate("@QuitButton"));

        game.Press(Key.Escape);

        Assert.Equal(button, game.Selection());
    }

    [Fact]
    public void ADoubleClickOnTheWayToTheChooserStartsNoGame()
    {
        using var game = Menus.AtStartMenu();
        game.Click("开始游戏");
        // The position is taken before the clicks because the button disappears with the first.
        // The second click lands on whatever the chooser shows at that spot and must not start a
        // game.
        var skip = game.Locate("@SkipStory")!.Value;

        game.ClickAt(skip);
        game.ClickAt(skip);

        Assert.NotNull(game.Locate("@24_classic"));
    }

    [Fact]
    public void TheRecommendedGamesLeadToTheirPageAndBackToTheMenu()
    {
        using var game = Menus.AtStartMenu(new() { Settings = new DriverOptions().Settings.With("recGameUrl", "https://store.example/app/1") });
        // Switches the button on by hand, so the test does not depend on when the menu shows it by
        // itself.
        game.Element(UIStartMenu.ObjectName).Require<UIStartMenu>().RecGamesButton.Object.SetActive(true);

        game.ClickThrough("推荐", "更多作品", "幽垒50层", "@Close");

        // Only the click for more games opens an address; the other clicks on the page open none.
        Assert.Equal([new Uri("https://store.example/app/1")], game.OpenedAddresses);
        Assert.True(game.Shows("即可开启挑战"));
        Assert.NotNull(game.Locate("@PlayButton"));
    }

    [Fact]
    public void ThePrivacyPageOpensOnTheConfiguredHost()
    {
        // The host comes from the settings and the page name is appended to it.
        using var game = Menus.AtStartMenu(new() { Settings = new DriverOptions().Settings.With("webHost", "https://maker.example") });

        game.Click("@PrivacyButton");

        Assert.Equal([new Uri("https://maker.example/privacy.html")], game.OpenedAddresses);
    }
}
