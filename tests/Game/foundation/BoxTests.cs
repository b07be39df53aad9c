/*
 * Exercises the boxes, tips and on-screen pad of the user interface. A test builds a Stage, opens
 * boxes or tips through UIManager.Instance, lets them settle or waits a set time, and then presses
 * keys or clicks. Answers are collected by callbacks in a list, and a LockOnlyTower counts the
 * holds that boxes place on the hero. The tip tests measure rectangles on the canvas, so they wait
 * for the movement to finish, except where the first frames are themselves the point.
 */
namespace Youlei.Tests;

public class BoxTests
{
    /// <summary>
    /// Callbacks append here in the order they run, so order and repeats can be checked. xUnit
    /// makes a new instance for each case, so the list starts empty.
    /// </summary>
    readonly List<string> answers = [];

    [Theory]
    [InlineData(true, Key.Enter, "ok")]
    [InlineData(true, Key.Space, "ok")]
    [InlineData(true, Key.Escape, "cancel")]
    [InlineData(false, Key.Space, "ok")]
    [InlineData(false, Key.Escape, "")]
    public void KeysAnswerABoxWhichHoldsTheHeroWhileItIsThere(bool question, Key key, string answer)
    {
        using var game = Stage.With();
        // Created before the box, so that there is a tower for the box to hold.
        var tower = new LockOnlyTower();
        if (question) UIManager.Instance.Confirm("?", () => answers.Add("cancel"), () => answers.Add("ok"));
        else UIManager.Instance.Alert("!", () => answers.Add("ok"));
        game.Settle();
        Assert.Equal(1, tower.Holds);
        game.Press(key);
        Assert.Equal(answer, string.Concat(answers));
        // An empty answer means the key did nothing: Escape on an alert that has an OK function
        // leaves the box open and the hold at 1.
        Assert.Equal(answer == "" ? 1 : 0, tower.Holds);
    }

    [Theory]
    [InlineData("", "ok")]
    [InlineData("R", "cancel")]
    [InlineData("D", "cancel")]
    [InlineData("RL", "ok")]
    [InlineData("RRA", "ok")]
    public void TheArrowsChooseWhichButtonOfAQuestionEnterPresses(string arrows, string answer)
    {
        using var game = Stage.With();
        UIManager.Instance.Confirm("?", () => answers.Add("cancel"), () => answers.Add("ok"));
        game.Settle();
        // D and A are the letter keys, which act as right and left. RRA shows that the choice does
        // not wrap: the second R stays on Cancel and A returns to Ok.
        foreach (var arrow in arrows) game.Press(arrow switch { 'R' => Key.Right, 'L' => Key.Left, 'D' => Key.D, _ => Key.A });
        // The bounds are read before Enter, because the answer closes the box.
        var (frame, chosen) = (game.At("ConfirmBox/Bg/Choice").Bounds, game.At($"ConfirmBox/Bg/{(answer == "ok" ? "Ok" : "Cancel")}").Bounds);

        game.Press(Key.Enter);

        Assert.Equal(answer, string.Concat(answers));
        Assert.True(frame.Contains(chosen.Centre) && frame.Size.X >= chosen.Size.X, "the frame lies around the button that Enter presses");
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void EscapeClosesANoticeOnlyWhenItsButtonDoesNothingElse(bool hasOkFunction, bool autoClose, bool closes)
    {
        using var game = Stage.With();
        var tower = new LockOnlyTower();
        var box = UIManager.Instance.Alert("!", hasOkFunction ? () => answers.Add("ok") : null, autoClose);
        game.Settle();

        game.Press(Key.Escape);

        // Escape must not run the OK function in any of the three cases, even where it closes the
        // box.
        Assert.Empty(answers);
        Assert.Equal(!closes, box.IsAlive);
        Assert.Equal(closes ? 0 : 1, tower.Holds);
    }

    [Fact]
    public void AClosingBoxTakesNeitherClicksNorKeys()
    {
        using var game = Stage.With();
        UIManager.Instance.Confirm("?", () => answers.Add("cancel"), () => answers.Add("ok"));
        game.Settle();
        var ok = game.Locate("确定")!.Value;
        // Without settling, the box is still closing when the second click and both keys arrive,
        // so a box that still listened would add a second answer.
        game.ClickAt(ok, settle: false);
        game.ClickAt(ok, settle: false);
        game.Press(Key.Enter, settle: false);
        game.Press(Key.Escape);
        Assert.Equal(["ok"], answers);
    }

    [Fact]
    public void OnePressAnswersOnlyTheTopmostBoxAndNotOneThatItOpened()
    {
        using var game = Stage.With("[{ name: B, style: button }]");
        var button = game.At("B").Require<Button>();
        button.onClick.Add(() =>
        {
            UIManager.Instance.Alert("under", () => answers.Add("under"));
            UIManager.Instance.Alert("over", () => answers.Add("over"));
        });
        button.Select();
        // Enter stays down for a second after the button has opened two alerts. The press that
        // opened them must not answer either one; that takes a new press.
        game.Press(Key.Enter, seconds: 1);
        Assert.Empty(answers);
        game.Press(Key.Enter);
        Assert.Equal(["over"], answers);
        game.Press(Key.Enter);
        Assert.Equal(["over", "under"], answers);
    }

    [Fact]
    public void AnAlertThatDoesNotCloseItselfWaitsForItsOwner()
    {
        using var game = Stage.With();
        var box = UIManager.Instance.Alert("!", () => answers.Add("ok"), autoClose: false);
        game.Settle();
        game.Click("确定");
        game.Press(Key.Space);
        // The box stays open after each answer, so the click and the key both run the callback;
        // only the forced Close below removes it.
        Assert.Equal(["ok", "ok"], answers);
        box.Close(force: true);
        game.Settle();
        Assert.False(box.IsAlive);
    }

    [Fact]
    public void AHoldIsReleasedOnlyIfItWasTakenAndOnlyOnItsOwnTower()
    {
        using var game = Stage.With();
        var first = new LockOnlyTower();
        UIManager.Instance.Loading(10);
        UIManager.Instance.Loading(10);
        UIManager.Instance.Alert("!").Object.Destroy();
        game.RunFrames(2);
        // One hold is left from three calls: the second Loading adds none, and the alert destroyed
        // straight away leaves none behind.
        Assert.Equal(1, first.Holds);

        var second = new LockOnlyTower();
        game.Wait(10);
        // The second tower appeared while the loading was still up. Its end must release the first
        // tower and leave the second at 0, not take it to -1.
        Assert.Equal((0, 0), (first.Holds, second.Holds));
        Assert.Null(game.App.Scene.Find("Loading"));
    }

    [Fact]
    public void AnInputBoxHandsOverItsEditedText()
    {
        using var game = Stage.With();
        UIManager.Instance.InputBox("旧名", answers.Add);
        game.Settle();
        // Nothing clicks the field first, so it must already have the focus with its caret at the
        // end, where Backspace removes 名.
        game.Press(Key.Backspace);
        game.Type("城");
        game.Click("确定");
        Assert.Equal(["旧城"], answers);
    }

    [Fact]
    public void TipsStackUpwardsFromTheNewestAndFade()
    {
        using var game = Stage.With();
        UIManager.Instance.ShowTips("一");
        UIManager.Instance.ShowTips("二", 6, important: true);
        UIManager.Instance.ShowTips("三");
        game.Wait(1);
        var tips = UIManager.Instance.Object.Children.Select(tip => tip.Require<UITips>()).ToArray();
        // Children come oldest first. The newest tip sits at 150 and each older one is 120 higher,
        // hence 390, 270, 150.
        Assert.Equal([390, 270, 150], tips.Select(tip => tip.background.Object.LocalPosition.Y));
        game.Wait(2);
        // Three seconds in, the two tips with the default time are gone, while the one given 6
        // remains.
        Assert.Equal(["二"], game.Texts);
    }

    [Fact]
    public void ATipOfSeveralLinesGrowsUpwardsAndPushesTheOlderOnesClear()
    {
        using var game = Stage.With();
        UIManager.Instance.ShowTips("一");
        UIManager.Instance.ShowTips(string.Concat(Enumerable.Repeat("服务器说了一段很长的话，", 6)));
        game.Wait(1);
        var (older, newer) = (Backgrounds()[0], Backgrounds()[1]);
        Assert.True(newer.Size.Y > older.Size.Y, "the long tip is taller than a line");
        // A single-line tip is centred on 150, so its lower edge is 150 less half its height. The
        // long tip must share that edge and put its extra height above it.
        Assert.Equal(150 - older.Size.Y / 2, newer.LocalPosition.Y - newer.Size.Y / 2, 0.01);
        Assert.True(older.LocalPosition.Y - older.Size.Y / 2 >= newer.LocalPosition.Y + newer.Size.Y / 2, "the tips overlap");

        SceneObject[] Backgrounds() =>
            [.. UIManager.Instance.Object.Children.Select(tip => tip.Require<UITips>().background.Object)];
    }

    [Fact]
    public void TheSameTipShownAgainWhileItIsUpIsFoldedIntoItAndLastsFromTheLastTime()
    {
        using var game = Stage.With();
        UIManager.Instance.ShowTips("道具不足");
        for (var time = 0; time < 4; time++)
        {
            game.Wait(0.5f);
            // Four repeats on top of the first make 5次. The last comes at 2 seconds, and the tip
            // is still up at 3.5 because each repeat starts its time afresh.
            UIManager.Instance.ShowTips("道具不足");
        }
        // Told as important, the same words get a tip of their own and are not counted into the
        // ordinary one.
        UIManager.Instance.ShowTips("道具不足", important: true);
        game.Wait(1.5f);

        Assert.Equal(["道具不足（5次）", "道具不足"], game.Texts);
        game.Wait(2);
        Assert.Empty(game.Texts);
    }

    [Fact]
    public void TheSameTipToldTwiceInOneFrameIsShownTwiceAndFoldsLaterRepeats()
    {
        using var game = Stage.With();
        UIManager.Instance.ShowTips("获得 金币84");
        game.Wait(0.5f);
        // The first of the three folds into the tip from half a second ago, making it 2次. The
        // other two belong to the same frame as that one, so they get tips of their own.
        for (var kill = 0; kill < 3; kill++) UIManager.Instance.ShowTips("获得 金币84");
        Assert.Equal(["获得 金币84（2次）", "获得 金币84", "获得 金币84"], game.Texts);

        game.Wait(0.5f);
        UIManager.Instance.ShowTips("获得 金币84");
        Assert.Equal(3, game.Texts.Count);
        // One call at first, three in the loop and one later make 5, though only three tips are on
        // screen.
        Assert.Equal(5, game.TimesTold("获得 金币84"));
    }

    [Theory]
    [InlineData(0, -600, 900, 150)]
    [InlineData(0, -420, 300, 300)]
    [InlineData(-300, -500, 200, 700)]
    [InlineData(0, -300, 1000, 400)]
    public void TipsStandClearOfEveryButtonThatCanBePressed(float x, float y, float width, float height)
    {
        using var game = Stage.With($"[{{ name: Box, style: window, children: [{{ name: Ok, style: button, at: [{x}, {y}], size: [{width}, {height}] }}] }}]");
        var button = game.At("Box/Ok").Bounds;
        UIManager.Instance.ShowTips("获得道具 铁剑");
        UIManager.Instance.ShowTips("恭喜达成成就：初次出手", 6, important: true);
        UIManager.Instance.ShowTips(string.Concat(Enumerable.Repeat("一段很长的话，", 14)));
        game.Wait(1);

        var tips = TipAreas();
        Assert.All(tips, tip => Assert.False(tip.Overlaps(button), $"a tip at {tip} covers the button at {button}"));
        // Cutting the tip to the canvas leaves it unchanged only if it lies wholly inside.
        Assert.All(tips, tip => Assert.True(tip.Within(Canvas.Area) == tip, $"a tip at {tip} leaves the screen"));
        // TipAreas is sorted from the bottom up, so each area is paired with the one directly
        // above it.
        foreach (var (lower, upper) in tips.Zip(tips.Skip(1))) Assert.True(upper.Min.Y >= lower.Max.Y, "two tips overlap");
    }

    [Fact]
    public void ATipShownOverAWindowStandsClearOfItsWordsAndButtons()
    {
        using var game = Stage.With("""
            [{ name: Box, style: window, children: [
              { name: Footer, style: text, fontSize: 30, at: [0, -590], size: [900, 90] },
              { name: Ok, style: button, at: [0, -380], size: [600, 120] }] }]
            """);
        game.At("Box/Footer").Require<Text>().text = "道具买下立即生效。";
        UIManager.Instance.ShowTips("购买成功");
        UIManager.Instance.ShowTips("黄钥匙 +1");
        game.Wait(1);

        var (footer, button) = (game.At("Box/Footer").Bounds, game.At("Box/Ok").Bounds);
        // The footer is plain text and not a button, so a tip has to keep off a window's words
        // too.
        Assert.All(TipAreas(), tip => Assert.False(tip.Overlaps(footer) || tip.Overlaps(button), $"a tip at {tip} covers the window"));
        Assert.All(TipAreas(), tip => Assert.True(tip.Within(Canvas.Area) == tip, $"a tip at {tip} leaves the screen"));
    }

    [Fact]
    public void ATipThatABoxsAnswerGivesStandsClearOfTheButtonsThatTheBoxLeavesBehindFromItsFirstFrame()
    {
        using var game = Stage.With("[{ name: Beneath, style: button, at: [0, -600], size: [900, 150] }]");
        UIManager.Instance.Confirm("?", () => UIManager.Instance.ShowTips("存档不存在"));
        game.Settle();
        game.Press(Key.Enter);

        var button = game.At("Beneath").Bounds;
        for (var frame = 0; frame < 12; frame++)
        {
            game.RunFrames(1);
            // Checked after each frame, so a tip that began on the button and slid clear later
            // would fail.
            Assert.All(TipAreas(), tip => Assert.False(tip.Overlaps(button), $"a tip at {tip} covers the button at {button}"));
        }
    }

    [Fact]
    public void ATipShownBeforeAWindowOpenedHidesUntilItClosesAndOneShownOverItStaysInSight()
    {
        using var game = Stage.With();
        UIManager.Instance.ShowTips("恭喜达成成就：初次出手", 6, important: true);
        game.Wait(0.5f);
        var box = UIManager.Instance.Alert("!");
        UIManager.Instance.ShowTips("道具不足");
        game.Wait(0.5f);

        // The older tip is hidden, not removed: Alpha still finds it, and it returns once the box
        // is gone because its time of 6 has not run out.
        Assert.Equal(0, Alpha("恭喜达成成就：初次出手"));
        Assert.Equal(1, Alpha("道具不足"));
        box.Object.Destroy();
        game.Wait(0.5f);
        Assert.Equal(1, Alpha("恭喜达成成就：初次出手"));
    }

    /// <summary>
    /// OfType drops nulls, so a child for which Get finds no tip is passed over. Single then fails
    /// unless exactly one tip has these words.
    /// </summary>
    static float Alpha(string tip) => UIManager.Instance.Object.Children.Select(child => child.Get<UITips>()).OfType<UITips>()
        .Single(shown => shown.Content == tip).Object.Require<CanvasGroup>().alpha;

    static Rect[] TipAreas() =>
        [.. UIManager.Instance.Object.Children.Select(child => child.Get<UITips>()).OfType<UITips>()
            .Select(tip => tip.background.Object.Bounds).OrderBy(area => area.Min.Y)];

    [Fact]
    public void AQuestionSpreadsItsButtonsApartWhereAnAlertShowsOnlyOk()
    {
        using var game = Stage.With();
        var (alert, question) = (UIManager.Instance.Alert("!"), UIManager.Instance.Confirm("?", null));
        game.Settle();
        Assert.Equal((0, false), (alert.okButton.Object.LocalPosition.X, alert.cancelButton.Object.ActiveSelf));
        Assert.Equal(alert.okButton.Object.LocalPosition.Y, question.okButton.Object.LocalPosition.Y);
        // Ok goes to the left and Cancel to the right, the same sides on which the arrow keys find
        // them.
        Assert.Equal((-220, 220, true), (question.okButton.Object.LocalPosition.X, question.cancelButton.Object.LocalPosition.X,
            question.cancelButton.Object.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeldArrowKeepsItsDirectionUntilItIsLetGoOrLeft(bool slideOff)
    {
        using var game = Stage.With("[{ use: Prefabs/UI/Controller }]");
        var pad = game.At("Controller").Require<UIController>();
        var up = game.Locate("@Controller/Up")!.Value;
        game.App.Input.PressPointer(up);
        for (var frame = 0; frame < 30; frame++)
        {
            game.RunFrames(1);
            // Checked on all thirty frames, so a direction given only on the first frame, or one
            // that flickers, would fail.
            Assert.Equal((0f, 1f), (pad.h, pad.v));
        }
        // Sliding off without letting go must stop the movement just as a release does.
        if (slideOff) game.App.Input.MovePointer(up + new Vector2(0, 400));
        else game.App.Input.ReleasePointer(up);
        game.RunFrames(2);
        Assert.Equal((0f, 0f), (pad.h, pad.v));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePadIsDimmedAndTakesNoPressUnderAWindowWithNothingForItToSelect(bool menu)
    {
        using var game = Stage.With("""
            [{ use: Prefabs/UI/Controller, at: [0, -700] },
             { name: Menu, style: window, Witness: {}, HoldFocus: {}, Layout: {}, children: [{ name: A, style: button }, { name: B, style: button, onClick: Ring }] }]
            """);
        // Only in the menu case does the window hold the focus over its buttons, which gives the
        // pad something to move and press.
        if (menu) game.At("Menu").Require<HoldFocus>().Hold([game.At("Menu/A").Require<Button>(), game.At("Menu/B").Require<Button>()]);
        var pad = game.At("Controller").Require<UIController>();
        // Points on the canvas: the pad is centred on y -700, and its up and down arrows lie 108
        // above and below.
        var (up, down, enter) = (new Vector2(0, -592), new Vector2(0, -808), new Vector2(0, -700));
        game.RunFrames(1);

        game.App.Input.PressPointer(up);
        game.RunFrames(3);
        // Read while the pointer is still down, since letting go returns both values to 0.
        var held = (pad.h, pad.v);
        game.App.Input.ReleasePointer(up);
        game.Settle();
        game.ClickAt(down);
        game.ClickAt(enter);

        Assert.Equal(menu ? (0f, 1f) : (0f, 0f), held);
        Assert.Equal(menu ? 0 : 0.72f, game.At("Controller").Require<Shade>().darkness, 0.01);
        // In the menu case Down moves the selection from A to B and Enter rings it; in the other
        // the same presses must leave no trace.
        Assert.Equal(menu, Witness.Seen.Contains("ring"));
    }

    [Fact]
    public void ThePadMovesAndPressesTheSelectionOfAMenuThatHoldsTheFocus()
    {
        using var game = Stage.With("""
            [{ use: Prefabs/UI/Controller, at: [0, -700] }, { name: Stray, style: button, at: [0, 700] },
             { name: Menu, Witness: {}, HoldFocus: {}, Layout: {}, children: [{ name: A, style: button }, { name: B, style: button, onClick: Ring }] }]
            """);
        game.At("Menu").Require<HoldFocus>().Hold([game.At("Menu/A").Require<Button>(), game.At("Menu/B").Require<Button>()]);
        game.Click("@Controller/Down");
        // The second Down finds nothing below B and must stay there, neither wrapping to A nor
        // leaving for Stray. The click on Stray must not take the selection either, or Enter would
        // not ring.
        game.Click("@Controller/Down");
        game.Click("@Stray");
        game.Click("@Controller/Enter");
        Assert.Single(Witness.Seen, "ring");
    }
}
