/*
 * Checks the window with which the hero flies between floors. Open puts him beside the stairs,
 * sets the highest floor reached and opens the window; a test then clicks floor buttons, the
 * preview or keys. A first choice of another floor builds a preview, a scene root named after that
 * floor, and a second one flies there. Previews lists those roots, so the tests can tell which
 * floor is selected and whether the preview was removed afterwards.
 */
namespace Youlei.Tests;

public class FlyTests
{
    static IEnumerable<string> Previews(Driver game) =>
        game.App.Scene.Roots.Select(root => root.Name).Where(name => name.StartsWith("Snapshoot", StringComparison.Ordinal));

    /// <summary>
    /// The highest floor is written after the move and before the window opens, so the buttons
    /// reflect the given value whatever the move did to it. The caller owns the returned driver and
    /// must dispose it.
    /// </summary>
    static Driver Open(int tower, int highest, int current)
    {
        var game = ScreenStage.Start(tower);
        game.GoTo(current, ScreenStage.ByTheStairs);
        game.Arrange(running => running.Map.maxFloorNum = highest);
        game.Click("飞行器");
        return game;
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void TheFirstClickPreviewsAndTheSecondFlies(int tower)
    {
        using var game = Open(tower, highest: 5, current: 4);
        Assert.Equal(["Snapshoot_Floor_4"], Previews(game));
        // Floor 6 lies just above the highest floor reached, 5, so its button takes no click.
        Assert.False(game.TryClick("@Floor_6"));

        game.Click("@Floor_2");
        Assert.Equal(["Snapshoot_Floor_2"], Previews(game));
        Assert.Equal(4, game.State.Floor);
        game.Click("@Floor_2");

        Assert.Equal((2, 0), (game.State.Floor, game.State.Lock));
        Assert.Empty(Previews(game));
    }

    /// <summary>
    /// The landing cell depends on the direction: flying down from 7 to 3 ends on 5,10 and flying
    /// up from 3 to 7 on 0,0.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "cell=5,10")]
    [InlineData(3, 7, "cell=0,0")]
    [InlineData(4, 0, "cell=5,10")]
    public void AFlightEndsOnTheStairsThatLeadBackTheWayItCame(int from, int to, string landing)
    {
        using var game = Open(24, highest: 9, current: from);

        game.Click("@Floor_" + to, times: 2);

        game.Expect($"floor={to} {landing} lock=0");
        // A further step must not carry the hero to another floor.
        game.Walk("D");
        game.Expect($"floor={to}");
    }

    [Theory]
    [InlineData(24, Floors24.LampRoom)]
    [InlineData(50, Floors50.Top)]
    public void OneClickOnTheCurrentFloorClosesWithTheFlySoundAndTheHeroStays(int tower, int top)
    {
        using var game = Open(tower, highest: 5, current: 4);
        // The buttons checked start at 0 in tower 24 and at 1 in tower 50.
        var first = tower == 24 ? 0 : 1;
        foreach (var floor in Enumerable.Range(first, top - first + 1))
        {
            var button = game.Element("Floor_" + floor).Require<Button>();
            // The highest floor itself still counts as reached: with 5, button 5 is usable and
            // button 6 is grey.
            Assert.Equal((floor <= 5, floor > 5), (button.interactable, button.Object.Child<Text>("Text").color == Color.Gray));
        }

        game.Click("@Floor_4");

        Assert.False(game.IsOpen<FlyWindow>());
        Assert.True(game.App.Audio.IsPlaying(TowerGame.Current.Sound.fly!));
        Assert.Equal((4, 0), (game.State.Floor, game.State.Lock));
        Assert.Equal([ScreenStage.ByTheStairs.X, ScreenStage.ByTheStairs.Y], game.State.Cell!);
    }

    [Theory]
    [InlineData(24, 12)]
    [InlineData(50, 14)]
    public void TheKeyboardAloneFlies(int tower, int from)
    {
        using var game = Open(tower, highest: 15, current: from);

        // Up and Left together go back from 12 to 3 in tower 24 and from 14 to 3 in tower 50. The
        // first Enter previews that floor, the second flies.
        game.Keys(Key.Up, Key.Left, Key.Enter, Key.Enter);

        Assert.Equal((3, 0), (game.State.Floor, game.State.Lock));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void ThePreviewShowsTheFloorAsItIsNow(int tower)
    {
        // The floor is changed before the window opens, by the fight to the hero's right and by
        // his walk to the stairs. A preview built from the floor's initial plan would show a
        // monster too many.
        using var game = ScreenStage.Start(tower);
        game.Press(Key.Right);
        game.Tap(ScreenStage.ByTheStairs.X, ScreenStage.ByTheStairs.Y);

        game.Click("飞行器");

        var preview = game.App.Scene.Roots.Single(root => root.Name == "Snapshoot_Floor_1");
        Assert.Equal(3, preview.Child("Monsters").Children.Count(monster => monster.ActiveSelf));
        var view = game.Element("Snapshot").Require<CameraView>();
        // Measured from the centre of the view, the clerk's place does not depend on where in the
        // scene the preview was built.
        Assert.Equal(new(-1, -4), preview.Child("NPC/Clerk").Position - view.centre);
    }

    [Theory]
    [InlineData(24, 21, "该楼层不可飞行")]
    [InlineData(50, 44, "异空间，不可飞行")]
    [InlineData(50, 50, "幽垒顶层不可飞行")]
    public void AClosedFloorIsRefusedAndTheSelectionStays(int tower, int floor, string refusal)
    {
        // With 50 as the highest floor, height cannot be the reason for the refusal. Two clicks
        // would otherwise fly, so the unchanged preview shows that neither was accepted.
        using var game = Open(tower, highest: 50, current: 3);

        game.Click("@Floor_" + floor, times: 2);

        Assert.True(game.Shows(refusal));
        Assert.Equal(["Snapshoot_Floor_3"], Previews(game));
    }

    /// <summary>
    /// The refusal belongs to choosing such a floor, not to standing on it: the window opens
    /// normally and still flies the hero out to floor 7.
    /// </summary>
    [Theory]
    [InlineData(Floors50.OtherSpace, "异空间，不可飞行")]
    [InlineData(Floors50.Top, "幽垒顶层不可飞行")]
    public void OpeningOnAFloorThatNoFlightEndsOnShowsItWithoutTheRefusal(int floor, string refusal)
    {
        using var game = Open(50, highest: 50, current: floor);

        Assert.False(game.Shows(refusal));
        Assert.Equal(["Snapshoot_Floor_" + floor], Previews(game));
        Assert.True(game.Shows("你正在这一层"));

        game.Click("@Floor_7", times: 2);
        Assert.Equal(7, game.State.Floor);
    }

    [Fact]
    public void AClickOnThePreviewFliesOnceAFloorIsChosen()
    {
        using var game = Open(50, highest: 9, current: 0);
        // No floor has been chosen yet, so this click must leave the window open.
        game.Click("@Snapshot");
        Assert.True(game.IsOpen<FlyWindow>());

        game.Click("@Floor_7");
        game.Click("@Snapshot");

        Assert.Equal(7, game.State.Floor);
    }
}
