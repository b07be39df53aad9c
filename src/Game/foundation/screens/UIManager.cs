namespace Youlei.Game;

/// <summary>The root of a scene's screens: it opens windows, tips, boxes and the spinner.</summary>
public sealed class UIManager : SceneManager
{
    public const float TipSeconds = 3;

    const string ControllerName = "Controller";

    readonly List<UITips> tipsList = [];
    UILoading? loading;

    public static UIManager Instance => Of<UIManager>();

    /// <summary>The direction pad, in the scenes that have one.</summary>
    public UIController? Controller => Object.Find(ControllerName)?.Get<UIController>();

    public SceneObject Open(string template) => BundleManager.InstantiatePrefab(template, Vector2.Zero, Object);

    /// <summary>Opens a screen. Its fields may be set until its first frame.</summary>
    public T Open<T>(string template) where T : Component => Open(template).Require<T>();

    /// <summary>How far the stack rises while a story's dialog box is open, so that the box's first line stays readable.</summary>
    const float AboveDialog = 108;

    /// <summary>What the tips keep between themselves and a button.</summary>
    const float ButtonMargin = 8;

    /// <summary>How far the tips stand above their resting place, so as to be clear of every button that can be pressed.</summary>
    public float TipsLift { get; private set; }

    /// <summary>
    /// Shows a tip. The same tip, while it is still up, is shown again in the newest place instead of twice; but tips told
    /// in one frame are so many things that happened at once (a bomb's three kills, two mages' burns) and each stands.
    /// </summary>
    public void ShowTips(string content, float timeout = TipSeconds, bool important = false)
    {
        var tip = tipsList.Find(shown => shown.IsAlive && shown.Content == content && shown.Important == important
            && shown.ToldIn != App.Time.Frame);
        if (tip != null)
        {
            tipsList.Remove(tip);
            tip.Renew(timeout);
        }
        else
        {
            tip = Open<UITips>("Prefabs/UI/Tips");
            var shown = tip;
            tip.Show(content, () => tipsList.Remove(shown), timeout, important);
        }
        tipsList.Insert(0, tip);
        var top = float.NegativeInfinity;
        for (var i = 0; i < tipsList.Count; i++) top = tipsList[i].Stack(i + 1, top);
        TipsLift = ClearLift();
    }

    public UIConfirmBox Alert(string content, Action? ok_callback = null, bool autoClose = true) =>
        OpenConfirmBox().Alert(content, ok_callback, autoClose);

    public UIConfirmBox Confirm(string content, Action? ok_callback) => Confirm(content, null, ok_callback);

    public UIConfirmBox Confirm(string content, Action? cancel_callback, Action? ok_callback) =>
        OpenConfirmBox().Confirm(content, ok_callback, cancel_callback);

    public void InputBox(string content, UIInputBox.OkCallback? ok_callback, Action? cancel_callback = null, string title = "") =>
        Open<UIInputBox>("Prefabs/UI/InputBox").Show(content, ok_callback, cancel_callback, title);

    public void ShowController(bool show) => Object.Find(ControllerName)?.SetActive(show);

    public void ShowMainMask(bool show) => Object.Find("Mask")?.SetActive(show);

    public void Loading(float timeout)
    {
        closeLoading();
        loading = Open<UILoading>("Prefabs/UI/Loading");
        loading.Show(timeout);
    }

    public void closeLoading() => loading?.Close();

    protected override void Start() => Log.Info(App.Scene.Name);

    /// <summary>
    /// Frames between two looks for buttons under the tips while they stand: looking reads the whole screen, and a window
    /// that opens under them is met soon enough at a tenth of a second.
    /// </summary>
    const int FramesBetweenLooks = 12;

    int framesToLook;

    protected override void LateUpdate()
    {
        if (tipsList.Count == 0 || --framesToLook > 0) return;
        framesToLook = FramesBetweenLooks;
        TipsLift = ClearLift();
    }

    /// <summary>
    /// The lift nearest to the wanted one at which no tip covers a button that can be pressed and all stay on the screen:
    /// above the button in the way, or else below it. Where it can, the stack stays off the hero too, since a tip mostly
    /// tells what he has just done there; the buttons come first.
    /// </summary>
    float ClearLift()
    {
        var wanted = DialogIsOpen() ? AboveDialog : 0;
        var tips = tipsList.Where(tip => tip.IsAlive && !tip.Covered).Select(tip => tip.Area(0)).ToArray();
        if (tips.Length == 0) return wanted;
        var buttons = PressableAreas().ToArray();
        var words = WordAreas().ToArray();
        // The hero may only push the stack up: below where it is wanted lie the buttons, or the dialog's line. A window's
        // words are kept clear where the buttons leave room for it.
        return (words.Length == 0 ? null : ClearLift(tips, [.. buttons, .. words], wanted, lowestLift: float.NegativeInfinity)) ??
            ClearLift(tips, [.. buttons, .. HeroArea()], wanted, lowestLift: wanted) ??
            ClearLift(tips, buttons, wanted, lowestLift: float.NegativeInfinity) ?? wanted;
    }

    /// <summary>
    /// The lift nearest to <paramref name="wanted"/>, and not below <paramref name="lowestLift"/>, at which no tip covers any of
    /// <paramref name="keepClear"/>; or null.
    /// </summary>
    static float? ClearLift(Rect[] tips, Rect[] keepClear, float wanted, float lowestLift)
    {
        var (lowest, highest) = (tips.Min(tip => tip.Min.Y), tips.Max(tip => tip.Max.Y));
        bool IsClear(float lift) =>
            lift >= lowestLift && lowest + lift >= Canvas.Area.Min.Y && highest + lift <= Canvas.Area.Max.Y &&
            !tips.Any(tip => keepClear.Any(area => Lifted(tip, lift).Overlaps(area)));

        var candidates = tips.SelectMany(tip => keepClear.SelectMany(area =>
            (float[])[area.Max.Y - tip.Min.Y + ButtonMargin, area.Min.Y - tip.Max.Y - ButtonMargin])).Prepend(wanted);
        return candidates.Where(IsClear).OrderBy(lift => Math.Abs(lift - wanted)).ThenByDescending(lift => lift).Cast<float?>().FirstOrDefault();
    }

    /// <summary>Where the hero stands on the screen, while nothing but a story's dialog box lies over the map.</summary>
    IEnumerable<Rect> HeroArea()
    {
        if (App.Ui.TopModalWithout(IsLeaving) is { } window && window.Object.Get<DialogBox>() == null) yield break;
        if (Towers.Running?.HeroPicture is not { } hero || App.Scene.MainCamera is not { } camera) yield break;
        var centre = camera.WorldToScreen(hero.Object.Position);
        yield return Rect.Around(centre, camera.WorldToScreen(hero.Object.Position + hero.WorldSize) - centre);
    }

    static Rect Lifted(Rect area, float lift) => new(area.Min + new Vector2(0, lift), area.Max + new Vector2(0, lift));

    /// <summary>
    /// Where the buttons are that the player can press now, as far as they are in view. A button that covers much of the
    /// screen, as a dialog box's, is left out: nothing could stand clear of it.
    /// </summary>
    IEnumerable<Rect> PressableAreas()
    {
        App.Ui.Arrange();
        var screen = Canvas.Area.Size.X * Canvas.Area.Size.Y;
        foreach (var element in App.Ui.Elements())
        {
            if (element.Get<Selectable>() is not { interactable: true } || element.Nearest<UITips>() != null || !App.Ui.IsReachable(element, IsLeaving)) continue;
            var area = element.Parent?.Nearest<ScrollView>() is { } view ? element.Bounds.Within(view.Object.Bounds) : element.Bounds;
            if (area.Size.X > 0 && area.Size.Y > 0 && area.Size.X * area.Size.Y < screen / 4) yield return area;
        }
    }

    /// <summary>
    /// Where the words of the topmost window are, as far as they are in view: a tip shown over a window, as a purchase's, would
    /// otherwise hide what it says. A story's dialog box has a place of its own for the tips, above its line.
    /// </summary>
    IEnumerable<Rect> WordAreas()
    {
        if (App.Ui.TopModalWithout(IsLeaving) is not { } window || window.Object.Get<DialogBox>() != null) yield break;
        var screen = Canvas.Area.Size.X * Canvas.Area.Size.Y;
        foreach (var element in App.Ui.Elements())
        {
            if (element.Get<Text>() is not { text.Length: > 0 } || element.Nearest<Modal>() != window || element.Nearest<UITips>() != null) continue;
            var area = element.Parent?.Nearest<ScrollView>() is { } view ? element.Bounds.Within(view.Object.Bounds) : element.Bounds;
            if (area.Size.X > 0 && area.Size.Y > 0 && area.Size.X * area.Size.Y < screen / 4) yield return area;
        }
    }

    /// <summary>
    /// Whether a window is shrinking away. A tip shown as it goes, as one that its button's answer gives, is placed for what
    /// the window leaves behind: else it would stand over the buttons beneath until the next look.
    /// </summary>
    static bool IsLeaving(Modal window) => window.Object.Get<Window>() is { IsClosing: true };

    /// <summary>Whether a story's dialog box is open among the screens.</summary>
    bool DialogIsOpen()
    {
        var screens = Object.Children;
        for (var i = 0; i < screens.Count; i++)
            if (screens[i].ActiveSelf && screens[i].Get<DialogBox>() != null) return true;
        return false;
    }

    UIConfirmBox OpenConfirmBox() => Open<UIConfirmBox>("Prefabs/UI/ConfirmBox");
}
