namespace Youlei.Game;

/// <summary>A message with OK, or a question with OK and Cancel.</summary>
public sealed class UIConfirmBox : Window
{
    const string AlertType = "Alert";
    const string ConfirmType = "Confirm";
    const float ButtonSpread = 220;

    static readonly Key[] AnswerKeys = [Key.Escape, Key.Space, Key.Enter];
    static readonly Key[] TowardsOk = [Key.Left, Key.A], TowardsCancel = [Key.Right, Key.D];

    public Text contentText = null!;
    public Button okButton = null!;
    public Button cancelButton = null!;

    readonly HashSet<Key> pressedOnMe = [];
    Action? okCallback;
    Action? cancelCallback;
    bool autoClose = true;
    bool okOnlyCloses;
    string type = AlertType;
    long openedAt;

    // Enter and Space press OK, unless the arrows have moved the choice to Cancel.
    bool cancelChosen;

    SceneObject Panel => Object.Child("Bg");

    Button Chosen => cancelChosen ? cancelButton : okButton;

    public UIConfirmBox Alert(string content, Action? ok_callback, bool auto_close)
    {
        (type, contentText.text, okCallback, autoClose) = (AlertType, content, ok_callback, auto_close);
        Show();
        return this;
    }

    public UIConfirmBox Confirm(string content, Action? ok_callback, Action? cancel_callback)
    {
        (type, contentText.text, okCallback, cancelCallback) = (ConfirmType, content, ok_callback, cancel_callback);
        Show();
        okButton.Object.LocalPosition -= new Vector2(ButtonSpread, 0);
        cancelButton.Object.LocalPosition += new Vector2(ButtonSpread, 0);
        cancelButton.Object.SetActive(true);
        return this;
    }

    /// <summary>Says that the OK function of this notice does nothing that the player would see, so that Escape may answer it too.</summary>
    public UIConfirmBox OkOnlyCloses()
    {
        okOnlyCloses = true;
        return this;
    }

    public void Show()
    {
        openedAt = App.Time.Frame;
        PopIn(Panel);
    }

    public void OnClickOk() => Answer(okCallback);

    public void OnClickCancel() => Answer(cancelCallback);

    public void Close(bool force)
    {
        if (IsAlive && (force || autoClose)) ShrinkAway(Panel);
    }

    /// <summary>A key answers on its release, and only if it went down while this box was already the topmost.</summary>
    protected override void Update()
    {
        var mine = App.Time.Frame > openedAt && App.Ui.IsReachable(Object);
        if (mine && type == ConfirmType && !IsClosing)
        {
            if (TowardsOk.Any(App.Input.WentDown)) cancelChosen = false;
            if (TowardsCancel.Any(App.Input.WentDown)) cancelChosen = true;
        }
        foreach (var key in AnswerKeys)
        {
            if (App.Input.WentDown(key) && mine) pressedOnMe.Add(key);
            if (!App.Input.WentUp(key) || !pressedOnMe.Remove(key) || !App.Ui.IsReachable(Object)) continue;
            if (key != Key.Escape) Answer(cancelChosen ? cancelCallback : okCallback);
            else if (type == ConfirmType) OnClickCancel();
            else if (OnlyCloses) OnClickOk();
        }
    }

    protected override void LateUpdate()
    {
        var choice = Panel.Child("Choice");
        choice.LocalPosition = Chosen.Object.LocalPosition;
        choice.Size = Chosen.Object.Size + new Vector2(2 * Canvas.Pixel);
    }

    /// <summary>A notice whose one button does nothing but close it, which Escape may then close as well.</summary>
    bool OnlyCloses => type == AlertType && (okCallback == null || okOnlyCloses) && autoClose;

    void Answer(Action? callback)
    {
        if (IsClosing) return;

        // Closing comes first, so that a callback that fails cannot leave the box to be answered again.
        Close(force: false);
        callback?.Invoke();
    }
}
