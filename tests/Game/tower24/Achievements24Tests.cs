/*
 * Checks which achievements tower 24 awards, when it withholds them, and how they are announced,
 * listed and saved. Most tests build a tiny floor with one item, staircase or monster, walk the
 * hero onto it and compare game.Awards, a string of achievement numbers with spaces between them.
 * Others run a story block called Act through Play. The rows usually come in pairs, one value just
 * short of a limit and one on it, so a changed comparison shows up at once.
 */
namespace Youlei.Tests;

public class Achievements24Tests
{
    /// <summary>
    /// The hero string says what is already owned. Achievements 8 and 12 need a pair of items,
    /// 10043 with 10048 and 10045 with 10050, found in either order; 10043 beside 10050 completes
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(10042, "", "1")]
    [InlineData(10025, "", "2")]
    [InlineData(10047, "", "3")]
    [InlineData(10044, "", "6")]
    [InlineData(10013, "", "9")]
    [InlineData(10049, "", "10")]
    [InlineData(10043, "10050=1", "")]
    [InlineData(10043, "10048=1", "8")]
    [InlineData(10048, "10043=1", "8")]
    [InlineData(10045, "10050=1", "12")]
    [InlineData(10050, "10045=1", "12")]
    public void ForFinding(int itemId, string hero, string earned)
    {
        using var game = new TowerFixture(24).Floor("@ I", $"I: {{ item: k1, ITEMID: {itemId} }}").Start(hero);
        game.Walk("R");
        Assert.Equal(earned, game.Awards);
    }

    [Fact]
    public void TheBannerForTheFirstSwordStandsApartFromItsTipAndHidesWithItUnderTheRatingRequest()
    {
        using var game = new TowerFixture(24).Floor("@ I", "I: { item: k1, itemName: 铁剑, ITEMID: 10042 }").Start();
        game.Walk("R");

        Assert.True(game.IsOpen<UIConfirmBox>());
        var tips = game.Shown<UITips>().ToArray();
        Assert.Equal(["恭喜达成成就：第一件装备", "获得道具 铁剑"], tips.Select(tip => tip.Content).Order());
        // The banner and the tip may not cover each other, and both turn fully transparent while
        // the request is open, though they still exist.
        Assert.False(tips[0].background.Object.Bounds.Overlaps(tips[1].background.Object.Bounds), "the banner lies on the tip");
        Assert.All(tips, tip => Assert.True(tip.Object.Require<CanvasGroup>().alpha == 0, $"{tip.Content} lies over the request"));
    }

    /// <summary>
    /// Only the exact floor counts: 7 and 9 earn something, 8 between them does not.
    /// </summary>
    [Theory]
    [InlineData(7, "4")]
    [InlineData(8, "")]
    [InlineData(9, "5")]
    [InlineData(22, "18")]
    public void ForReachingAFloor(int floor, string earned)
    {
        using var game = new TowerFixture(24).Floor("@ /\\", $"up: {{ floor: {floor}, cell: [1, 0] }}").Start();
        game.Walk("R");
        Assert.Equal(earned, game.Awards);
    }

    /// <summary>
    /// The fight itself adds one to NoHurtMonster, so 19 becomes 20 and earns 21, 49 becomes 50 for
    /// 22, and 99 becomes 100 for 23. BloodSucking takes a percentage: a quarter of 40000 is 10000
    /// and earns 25, while a quarter of 3 is less than one point and earns 26. The same monster can
    /// count on one floor and not on another, as 20049 does on 16 but not on 19.
    /// </summary>
    [Theory]
    [InlineData(16, "monsterId: 20049", "", "13")]
    [InlineData(19, "monsterId: 20049", "", "")]
    [InlineData(19, "monsterId: 20008", "", "15")]
    [InlineData(21, "monsterId: 20008", "", "17")]
    [InlineData(99, "monsterId: 99998", "", "20")]
    [InlineData(99, "monsterId: 99999", "", "37")]
    [InlineData(1, "HP: 1", "NoHurtMonster=18", "")]
    [InlineData(1, "HP: 1", "NoHurtMonster=19", "21")]
    [InlineData(1, "HP: 1", "NoHurtMonster=48", "21")]
    [InlineData(1, "HP: 1", "NoHurtMonster=49", "21 22")]
    [InlineData(1, "HP: 1", "NoHurtMonster=98", "21 22")]
    [InlineData(1, "HP: 1", "NoHurtMonster=99", "21 22 23")]
    [InlineData(1, "BloodSucking: 25", "HP=39999", "")]
    [InlineData(1, "BloodSucking: 25", "HP=40000", "25")]
    [InlineData(1, "BloodSucking: 25", "HP=4", "")]
    [InlineData(1, "BloodSucking: 25", "HP=3", "26")]
    public void ForFighting(int floor, string monster, string hero, string earned)
    {
        using var game = new TowerFixture(24).Floor(floor, "@ M", $"M: {{ monster: m0, {monster} }}").Start(hero);
        game.Walk("R");
        Assert.Equal(earned, game.Awards);
    }

    /// <summary>
    /// A story cannot hand out whatever it names: 40 is refused here, and with an entry in Gifts so
    /// are 21 and 37, while 14 is still given. Achievement 24 needs both abilities, since one point
    /// less in either loses it.
    /// </summary>
    [Theory]
    [InlineData("AddPlayerAbility()", "ATK=1688 DEF=1913", "16 24")]
    [InlineData("AddPlayerAbility()", "ATK=1687 DEF=1913", "16")]
    [InlineData("AddPlayerAbility()", "ATK=1688 DEF=1912", "16")]
    [InlineData("OpenShop(1)", "", "")]
    [InlineData("OpenShop(2)", "", "7")]
    [InlineData("AddAchievement(14) AddAchievement(40) AddAchievement(21)", "", "14 21")]
    [InlineData("AddAchievement(14) AddAchievement(21) AddAchievement(37)", "Gifts=a", "14")]
    [InlineData("GameWin()", "", "")]
    public void InTheStory(string lua, string hero, string earned)
    {
        using var game = new TowerFixture(24) { Story = $"block('Act', function() {lua} end)" }.Start(hero);
        game.Play("Act");
        Assert.Equal(earned, game.Awards);
    }

    /// <summary>
    /// Levels 190, 197 and 200 bring 27, 28 and 29. Attack plus defence brings 30 from 9600, 31
    /// from 9800 and 32 from 9999, but 33 up to 8800 and 34 up to 8000. A lead of attack over
    /// defence brings 35 from 1500 and 36 from 2500: 5650 - 4150 is just enough for 35, and 6249 -
    /// 3750 = 2499 misses 36. Level 1 brings 38.
    /// </summary>
    [Theory]
    [InlineData("LEVEL=189 ATK=4800 DEF=4799 HP=199999", "")]
    [InlineData("LEVEL=190 ATK=4800 DEF=4800 HP=200000", "27 30 39")]
    [InlineData("LEVEL=196 ATK=5649 DEF=4150", "27 30")]
    [InlineData("LEVEL=197 ATK=5650 DEF=4150", "27 28 30 31 35")]
    [InlineData("LEVEL=199 ATK=4999 DEF=4999", "27 28 30 31")]
    [InlineData("LEVEL=200 ATK=6249 DEF=3750", "27 28 29 30 31 32 35")]
    [InlineData("LEVEL=2 ATK=4401 DEF=4400", "")]
    [InlineData("LEVEL=1 ATK=5650 DEF=3150", "33 35 36 38")]
    [InlineData("LEVEL=2 ATK=4001 DEF=4000", "33")]
    [InlineData("LEVEL=2 ATK=4000 DEF=4000", "33 34")]
    public void ForWinningInTheBasement(string hero, string earned)
    {
        // Floor 99 is the basement; the same GameWin() played without going there earns nothing,
        // as the story test shows.
        using var game = new TowerFixture(24) { Story = "block('Act', function() GameWin() end)" }.Floor(99, "@").Start(hero);
        game.Play("Act");
        Assert.Equal(earned, game.Awards);
    }

    [Fact]
    public void TheListShowsEachClassInItsOwnOrder()
    {
        using var game = new TowerFixture(24).Start();
        var names = AchievementManager.Instance.achievementConfig.Values.ToDictionary(config => config.name, config => config.id);
        game.Click("成就");
        var shown = new List<int>();
        foreach (var tab in new[] { "探索", "进阶", "挑战" })
        {
            game.Click(tab);
            // The panel also holds other texts, so only those that are achievement names are
            // turned back into numbers.
            shown.AddRange(game.TextsOf("List/Content").Where(names.ContainsKey).Select(name => names[name]));
        }
        // The range covers 5 to 32. Number 4 comes before 2, and 38 before 33, so the list is not
        // simply sorted by number.
        Assert.Equal([1, 4, 2, 3, .. Enumerable.Range(5, 28), 38, 33, 34, 35, 36, 39, 37], shown);
    }

    [Theory]
    [InlineData(24, "classic", "3")]
    [InlineData(24, "easy", "")]
    [InlineData(24, "magic", "")]
    [InlineData(50, "ancient", "2")]
    [InlineData(50, "easy", "")]
    public void OneIsAnnouncedOnceAndKeptIfTheDifficultyEarnsAny(int tower, string mode, string earned)
    {
        using var game = new TowerFixture(tower) { Mode = mode }.Floor("@ I I", "I: { item: k1, ITEMID: 10047 }").Start();
        // Two items with the same id are picked up, but the achievement is told once at most. A
        // new game in the same mode then shows whether it outlives the run.
        game.Walk("RR");
        Assert.Equal(earned == "" ? 0 : 1, game.TimesTold("恭喜达成成就：整装上阵"));
        game.Restart(quit: false);
        game.New(tower, mode);
        Assert.Equal(earned, game.Awards);
    }

    [Fact]
    public void OneThatCouldNotBeWrittenIsNotCelebratedAndGoesOutWithTheNext()
    {
        var files = new FaultyFileSystem();
        using var game = new TowerFixture(24) { Options = new() { Files = files } }
            .Floor("@ I J", "I: { item: p1, ITEMID: 10047 }", "J: { item: p1, ITEMID: 10049 }").Start();
        files.FillDisk();
        game.Walk("R");
        // The item is still picked up while the disk is full; only the congratulation is missing.
        Assert.Equal("存档失败|获得道具 伤药", game.Tips);
        files.Mend();
        game.Walk("R");
        // Both numbers are read back after quitting, so the failed one must have been written
        // along with the second and not just kept in memory.
        game.Continue(quit: true);
        Assert.Equal("3 10", game.Awards);
    }
}
