/*
 * Leaves one tower in the middle of a fight and a story, starts the other and checks that nothing
 * came along. The second tower started directly gives the expected listeners and scene objects,
 * and the switched game is compared with it. A second test does the same for repeated quick loads.
 */
namespace Youlei.Tests;

public class SwitchingTowersTests
{
    [Theory]
    [InlineData(24, 50)]
    [InlineData(50, 24)]
    public void NothingOfOneTowerIsLeftInTheOther(int first, int second)
    {
        const string Story = "block('Spot', function() note('left') var.Count = 5 var.Gifts = 'x' ShowConfirmBox('?') wait(99) end)";
        var content = Furnished(first, Story, new()).Content();
        var fixture = Furnished(second, "", new() { Content = content });
        using var direct = fixture.Start();
        // Read before the next Driver is created, because Listeners looks at the shared
        // EventManager instance and would otherwise see the new game.
        var (listeners, objects) = (Listeners(), direct.App.Scene.Objects().Count(found => found.Get<SceneManager>() != null));

        using var game = new Driver(new() { Content = fixture.Content() });
        game.New(first, Difficulty.Easy);
        game.Click("开启显伤[∞]");
        game.TryClick("确定");
        game.Tower.Dialog.Show("Spot");
        game.Tower.Map.Foes().First().Battle();
        game.RunFrames(2);
        // Three holds are pending at this point, so going to the start scene interrupts unfinished
        // work that will not release them by itself.
        Assert.Equal(3, game.Tower.Holds);
        BundleManager.LoadScene(Scenes.Start);
        game.Settle();
        game.New(second, Difficulty.Classic);

        Assert.Equal(listeners, Listeners());
        Assert.Equal(objects, game.App.Scene.Objects().Count(found => found.Get<SceneManager>() != null));
        game.Expect("lock=0 Trail= Count=0 Gifts= DIFFICULT=classic HP=1000 10001=0");
        Assert.False(game.Tower.IsSettlingFight || game.Tower.Map.hasShowMonsterCost);
        // The award must go to the tower now running, while the achievement book of the first
        // stays empty.
        game.Tower.Bag.Increase(Items.IronSword, 1);
        Assert.Equal("1", game.Awards);
        Assert.Empty(AchievementBook.Of(first.ToString()).GetAll());
    }

    [Fact]
    public void TheQuickLoadThatKeepsTheBusDoublesNoListener()
    {
        using var game = Furnished(50, "", new()).Start();
        game.Click("快速存档");
        var listeners = Listeners();
        game.ClickThrough("快速读档", "确定", "快速读档", "确定");
        Assert.Equal(listeners, Listeners());
        game.Expect("lock=0");
    }

    static TowerFixture Furnished(int tower, string story, DriverOptions options) =>
        new TowerFixture(tower) { Story = story, Options = options, Surroundings = ".." }
            .Floor("M T /\\", "M: { monster: m1, MAGIC_ATK: 5 }", "T: { trigger: step, name: Spot }");

    /// <summary>
    /// Each listener becomes its event key plus the type of its target, so one registered twice
    /// appears twice. Sorting makes registration order irrelevant, and an event without listeners
    /// adds nothing.
    /// </summary>
    static string[] Listeners() => [.. EventManager.Instance.EventDic
        .SelectMany(entry => entry.Value?.GetInvocationList().Select(listener => $"{entry.Key} {listener.Target?.GetType().Name}") ?? []).Order()];
}
