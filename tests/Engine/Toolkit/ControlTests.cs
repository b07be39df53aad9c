/*
 * Drives buttons, windows, lists and input fields with simulated pointer and keys. Each test lays
 * out a small stage from template text, feeds input through the Stage or straight into App.Input,
 * runs frames, then looks at the focus, the scroll offset, the drawn commands or Witness.Seen,
 * where the handlers named in the templates leave their notes. Input takes effect only once a
 * frame has run, so the tests that press keys on App.Input themselves run frames before they look.
 */
namespace Youlei.Tests;

public class ControlTests
{
    /// <summary>
    /// Doubled braces stand for single ones in the interpolated string, so row 3 becomes { name:
    /// Row3, style: button, onClick: Note(row 3) }. Twenty rows are more than the list's height of
    /// 400 can show, which the scrolling tests rely on.
    /// </summary>
    static readonly string TwentyRows = "[{ name: List, Witness: {}, style: list, size: [400, 400], children: [{ name: Content, children: ["
        + string.Join(", ", Enumerable.Range(0, 20).Select(row => $"{{ name: Row{row}, style: button, onClick: Note(row {row}) }}")) + "] }] }]";

    [Fact]
    public void AClickWithinOneFrameGoesToTheButtonOrToTheWorldButNeverToBoth()
    {
        using var game = Stage.With("[{ name: B, style: button, Witness: {}, onClick: Ring }]");
        Assert.Null(Click(Vector2.Zero, Vector2.Zero));
        Assert.Equal(new Vector2(0, 300), Click(new(0, 300), new(0, 300)));
        // A press on the button that is released beside it belongs to neither side: the world gets
        // no click and the button does not ring, so the one ring comes from the first click.
        Assert.Null(Click(Vector2.Zero, new(0, 300)));
        Assert.Single(Witness.Seen, "ring");

        Vector2? Click(Vector2 down, Vector2 up)
        {
            // Press and release both arrive before the frame runs, so a click shorter than a frame
            // must still count.
            game.App.Input.PressPointer(down);
            game.App.Input.ReleasePointer(up);
            game.RunFrames(1);
            return game.App.Input.WorldClick;
        }
    }

    [Fact]
    public void AModalScreenKeepsThePointerAndTheKeysFromWhatItCovers()
    {
        using var game = Stage.With("[{ name: B, style: button, Witness: {}, onClick: Ring }, { name: Over, style: window, active: false }]");
        // B is selected before the window opens, so Enter would ring it if the window did not take
        // the keys as well.
        game.At("B").Require<Button>().Select();
        game.At("Over").SetActive(true);
        game.ClickAt(Vector2.Zero);
        game.Press(Key.Enter);
        Assert.DoesNotContain("ring", Witness.Seen);
        game.At("Over").SetActive(false);
        // Nothing selects B again, so closing the window must give the selection back; and Space
        // held for two seconds must ring once, without repeating.
        game.Press(Key.Space, seconds: 2);
        Assert.Single(Witness.Seen, "ring");
    }

    [Fact]
    public void AWindowDimsTheBarsOfAWideWindowAsWellAsTheCanvas()
    {
        using var game = Stage.With("[{ name: Over, style: window }]");
        var picture = new DrawList();
        game.App.Draw(picture);
        var dim = Assert.Single(picture.Commands.ToArray(), command => command.Kind == DrawKind.Fill);
        // A point one canvas width beyond the right edge. The clip is checked too, because a large
        // fill clipped to the canvas would leave the bars bright.
        var beside = new Vector2(Canvas.Area.Max.X + Canvas.Size.X, 0);
        Assert.True(dim.Area.Contains(beside) && dim.Clip.Contains(beside));
    }

    [Fact]
    public void DraggingAListScrollsItAndClicksNothing()
    {
        using var game = Stage.With(TwentyRows);
        // Both ends lie within the list, and the pointer moves up by 200, so the offset must grow
        // by the same 200.
        game.Drag(new(0, -100), new(0, 100));
        Assert.Equal(200, game.At("List").Require<ScrollView>().Offset.Y);
        Assert.DoesNotContain(Witness.Seen, seen => seen.StartsWith("row"));
    }

    [Fact]
    public void AListFollowsTheSelectionAndItsClippedRowsTakeNoClicks()
    {
        using var game = Stage.With(TwentyRows);
        // Row4's position is read before any frame has run, so the layout has to be worked out
        // first.
        game.App.Ui.Arrange();
        game.ClickAt(game.At("List/Content/Row4").Position);
        Assert.DoesNotContain("row 4", Witness.Seen);

        game.Press(Key.Down, seconds: 3);
        game.Press(Key.Enter);
        Assert.Contains("row 19", Witness.Seen);
        Assert.True(game.At("List").Bounds.Contains(game.At("List/Content/Row19").Position));
    }

    /// <summary>
    /// Right from Ok shows the rule in numbers: F's centre is 219 to the right and 174 up, about
    /// 280 away, while Cancel's is 438 away. Cancel still wins, because it is level with Ok,
    /// whereas F begins at y 21, above Ok's top edge at -48.
    /// </summary>
    [Theory]
    [InlineData("Ok", Key.Right, "Cancel")]
    [InlineData("Cancel", Key.Left, "Ok")]
    [InlineData("Ok", Key.Up, "F")]
    [InlineData("Cancel", Key.Up, "F")]
    [InlineData("Ok", Key.Down, "Below")]
    [InlineData("Below", Key.Up, "Switch")]
    [InlineData("Switch", Key.Up, "Cancel")]
    public void AnArrowGoesToTheControlInLineAndNotToOneOffToTheSideThatIsNearerByItsCentre(string from, Key arrow, string to)
    {
        // The input box's layout, a field that spans both buttons close above them; and under them, as in the settings, a
        // switch at the end of its row above a button in the middle.
        using var game = Stage.With("[{ name: F, style: field, at: [0, 72], size: [768, 102] }, "
            + "{ name: Ok, style: button, at: [-219, -102], size: [360, 108] }, { name: Cancel, style: button, at: [219, -102], size: [360, 108] }, "
            + "{ name: Switch, style: button, at: [318, -400], size: [120, 72] }, { name: Below, style: button, at: [0, -568], size: [300, 108] }]");
        game.At(from).Require<Selectable>().Select();
        game.Press(arrow);
        Assert.Equal(to, game.App.Ui.Focus?.Object.Name);
    }

    [Fact]
    public void TheArrowsKeepToTheRowsOfAListThatHaveScrolledOutOfSightBeforeTheyLeaveIt()
    {
        // A tab close above the list, nearer to its top row than the row that has scrolled away above it.
        using var game = Stage.With(TwentyRows.Insert(1, "{ name: Tab, style: button, at: [100, 230], size: [200, 40] }, "));
        game.Press(Key.Down, seconds: 3);
        // Holding Down has brought the selection to Row19, so the first Up must give Row18. Tab
        // may be reached only by one more Up after Row0.
        for (var row = 18; row >= 0; row--)
        {
            game.Press(Key.Up);
            Assert.Equal($"Row{row}", game.App.Ui.Focus?.Object.Name);
        }

        Assert.True(game.At("List").Bounds.Contains(game.At("List/Content/Row0").Position));
        game.Press(Key.Up);
        Assert.Equal("Tab", game.App.Ui.Focus?.Object.Name);
    }

    [Fact]
    public void AFieldEditsAtItsCaretAndKeepsItsKeysFromTheGame()
    {
        using var game = Stage.With("[{ name: F, style: field }]");
        game.Click("@F");
        // The emoji takes two chars in a .NET string. Left puts the caret before 垒, and one
        // Backspace must remove both halves; the newline typed afterwards must not end up in the
        // text.
        game.Type("幽😀垒");
        game.Press(Key.Left);
        game.Press(Key.Backspace);
        game.Type("之\n");
        Assert.Equal("幽之垒", game.At("F").Require<InputField>().text);

        game.App.Input.Press(Key.W);
        game.RunFrames(1);
        Assert.Equal(Vector2.Zero, game.App.Input.Axes);
        Assert.False(game.App.Input.WentDown(Key.W));
    }

    [Fact]
    public void LeavingTheWindowLetsGoOfHeldKeys()
    {
        using var game = Stage.With();
        game.App.Input.Press(Key.Left);
        game.RunFrames(10);
        Assert.Equal(-1, game.App.Input.Axes.X);
        // No frame runs after the pause, so the axes must be cleared at once and not at the next
        // update.
        game.App.Pause(true);
        Assert.Equal(Vector2.Zero, game.App.Input.Axes);
    }
}
