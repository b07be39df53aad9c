namespace Youlei.Game;

/// <summary>Asks for one line of text.</summary>
public sealed class UIInputBox : Window
{
    public delegate void OkCallback(string text);

    /// <summary>What is asked for, on the plaque over the box. A box without one has no plaque.</summary>
    public Text titleText = null!;

    public InputField contentText = null!;
    public Button okButton = null!;
    public Button cancelButton = null!;

    OkCallback? okCallback;
    Action? cancelCallback;

    protected override bool HoldsHero => false;

    SceneObject Panel => Object.Child("Bg");

    public void Show(string content, OkCallback? ok, Action? cancel, string title = "")
    {
        titleText.text = title;
        titleText.Object.Parent!.SetActive(title != "");
        PopIn(Panel);
        (contentText.text, okCallback, cancelCallback) = (content, ok, cancel);
        contentText.Select();
    }

    public void OnClickOk() => Answer(() => okCallback?.Invoke(contentText.text));

    public void OnClickCancel() => Answer(cancelCallback);

    public void Close() => ShrinkAway(Panel);

    void Answer(Action? callback)
    {
        if (IsClosing) return;
        Close();
        callback?.Invoke();
    }
}
