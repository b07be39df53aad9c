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

    public void ShowTips(string content, float timeout = TipSeconds, bool important = false)
    {
        var tip = Open<UITips>("Prefabs/UI/Tips");
        tipsList.Insert(0, tip);
        tip.Show(content, () => tipsList.Remove(tip), timeout, important);
        var top = float.NegativeInfinity;
        for (var i = 0; i < tipsList.Count; i++) top = tipsList[i].Stack(i + 1, top);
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

    UIConfirmBox OpenConfirmBox() => Open<UIConfirmBox>("Prefabs/UI/ConfirmBox");
}
