namespace Youlei.Dev;

// The player's hands.
public sealed partial class Driver
{
    const float WheelStep = 0.5f;

    // Where on a control to try, from its centre in halves of its size, in case something lies over the middle.
    static readonly Vector2[] Aims = [new(0, 0), new(-0.7f, 0), new(0.7f, 0), new(0, 0.7f), new(0, -0.7f)];

    /// <summary>Every visible text, without its tags, in drawing order.</summary>
    public IReadOnlyList<string> Texts => [.. VisibleTexts().Select(text => text.PlainText)];

    /// <summary>Whether any visible text contains this one, blanks aside.</summary>
    public bool Shows(string text) => Texts.Any(shown => WithoutBlanks(shown).Contains(WithoutBlanks(text)));

    /// <summary>Clicks the topmost reachable control with a label, or with a path that ends as in <c>@Bg/Ok</c>.</summary>
    public void Click(string target)
    {
        if (!TryClick(target))
            throw new DriverException($"nothing reachable matches '{target}'; the screen shows: {string.Join(" | ", Texts).ReplaceLineEndings(" ")}");
    }

    public bool TryClick(string target)
    {
        if (Locate(target) is not { } point) return false;
        ClickAt(point);
        return true;
    }

    /// <summary>Scrolls to what <see cref="Click"/> would click, and gives the canvas point to click it at.</summary>
    public Vector2? Locate(string target)
    {
        App.Ui.Arrange();
        foreach (var candidate in Candidates(target))
        {
            ScrollTo(candidate);
            if (PointOn(candidate) is { } point) return point;
        }
        return null;
    }

    public void ClickAt(Vector2 point, bool settle = true)
    {
        App.Input.PressPointer(point);
        RunFrames(1);
        App.Input.ReleasePointer(point);
        RunFrames(1);
        if (settle) Settle();
    }

    public void Press(Key key, float seconds = 0, bool settle = true)
    {
        App.Input.Press(key);
        RunFrames(Math.Max(1, GameTime.Frames(seconds)));
        App.Input.Release(key);
        RunFrames(1);
        if (settle) Settle();
    }

    public void Type(string text)
    {
        App.Input.Type(text);
        Settle();
    }

    internal static string WithoutBlanks(string text) => string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));

    IEnumerable<Text> VisibleTexts() => App.Ui.Elements()
        .Select(element => element.Get<Text>()).OfType<Text>()
        .Where(text => text is { Enabled: true, color.A: > 0 } && text.Object.Scale.X > 0 && !string.IsNullOrWhiteSpace(text.PlainText));

    SceneObject[] Candidates(string target)
    {
        if (target.StartsWith('@'))
            return TopFirst(App.Ui.Elements().Where(element => ("/" + element.Path).EndsWith("/" + target[1..], StringComparison.Ordinal)));
        var wanted = WithoutBlanks(target);
        var labels = VisibleTexts().Select(text => (text.Object, Label: WithoutBlanks(text.PlainText)))
            .Where(text => text.Label.Contains(wanted)).ToArray();
        return [.. TopFirst(labels.Where(text => text.Label == wanted).Select(text => text.Object)),
            .. TopFirst(labels.Where(text => text.Label != wanted).Select(text => text.Object))];
    }

    /// <summary>What is drawn last comes first, except that the rows of one list keep their order.</summary>
    SceneObject[] TopFirst(IEnumerable<SceneObject> elements) => [.. elements
        .Where(App.Ui.IsReachable)
        .Where(element => ControlOf(element) is { } control && control.Get<Selectable>() is not { interactable: false })
        .GroupBy(element => element.Parent?.Nearest<ScrollView>()?.Object ?? element)
        .Reverse().SelectMany(rows => rows)];

    static SceneObject? ControlOf(SceneObject element) =>
        element.Nearest<PointerWidget>()?.Object ?? element.Children.FirstOrDefault(child => child.ActiveSelf && child.Get<PointerWidget>() != null);

    Vector2? PointOn(SceneObject element)
    {
        var control = ControlOf(element)!;
        foreach (var area in new[] { element.Bounds, control.Bounds })
            foreach (var aim in Aims)
                if (area.Centre + aim * area.Size / 2 is var point && App.Ui.Responder(point) == control) return point;
        return null;
    }

    void ScrollTo(SceneObject element)
    {
        if (element.Parent?.Nearest<ScrollView>() is not { } view) return;
        var window = view.Object.Bounds;
        var middle = Rect.Around(window.Centre, Vector2.Max(window.Size - element.Bounds.Size, window.Size / 2));
        for (var before = new Vector2(float.NaN); element.IsAlive && view.Offset != before;)
        {
            var place = element.Position;
            var beyond = place - Vector2.Clamp(place, middle.Min, middle.Max);
            var tooFar = Math.Sign(view.vertical ? beyond.Y : -beyond.X);
            if (tooFar == 0) return;
            before = view.Offset;
            App.Input.MovePointer(window.Centre);
            App.Input.TurnWheel(tooFar * WheelStep);
            RunFrames(1);
        }
    }
}
