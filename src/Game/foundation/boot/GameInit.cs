/*
 * Boot loads the built-in boot scene, whose component opens the package and then runs InitPackage,
 * GetVersion, HotPatch, Download and EnterGame in turn. A manifest, download or scene error leads
 * to DownloadErrorAndRetry, which shows two buttons. Retry starts again from GetVersion; the other
 * enters the game without downloading. Start must set the application's package before anything
 * reads the static package property, which throws until then.
 */
using System.Collections;

namespace Youlei.Game;

/// <summary>Opens the asset package, makes sure that it is whole and enters the game; otherwise it offers to try again.</summary>
public sealed class GameInit : Component
{
    const string LastVersionKey = "lastVersion";
    const int RetriesPerFile = 3;

    public string packageName = "DefaultPackage";
    public string nextScene = Scenes.Start;
    public Text versionText = null!;
    public Slider loadSlider = null!;
    public Text loadSliderProcessText = null!;
    public Text loadSliderDescText = null!;
    public Button retryButton = null!;
    public Button enterGameButton = null!;

    string downloadFileError = "";
    string lastResVersion = "";

    public static AssetPackage package => Application.Current.DefaultPackage ?? throw new InvalidOperationException("The package is not open yet.");

    /// <summary>
    /// Counts 1024 * 1024 bytes as one MB, so 1572864 bytes is 1.5 MB, written with two decimals.
    /// </summary>
    public static string GetMB(long sizeBytes) => (sizeBytes / 1024f / 1024f).ToString("0.00");

    /// <summary>Starts an application at the boot scene, which is built into the program so that it can report a broken package.</summary>
    public static void Boot(Application app)
    {
        const string file = "BootScene.yaml";
        using var scene = new StreamReader(typeof(GameInit).Assembly.GetManifestResourceStream(file)!);
        // The template is parsed straight from the program's own resource, so this step needs no
        // asset package.
        app.Scene.Load(Path.GetFileNameWithoutExtension(file), new Template(DataNode.Parse(scene.ReadToEnd(), file), app.Components, null));
    }

    /// <summary>
    /// EnterGame has another scene replace the running one, and this object has to outlive that
    /// change.
    /// </summary>
    protected override void Awake() => Object.KeepAcrossScenes();

    protected override void Start()
    {
        Log.Info("[GameInit] PlayMode: OfflinePlayMode");
        App.DefaultPackage = new AssetPackage(App, packageName);
        versionText.text = "";
        retryButton.onClick.Add(OnRetryClick);
        enterGameButton.onClick.Add(OnEnterGameClick);
        ShowButtons(false);
        StartRoutine(InitPackage());
    }

    IEnumerator InitPackage()
    {
        ShowProgress(loadSlider.minValue, "", "初始化");
        package.Open();
        yield return null;
        // Kept as the version that ForceEnterGame falls back on when none has been recorded.
        lastResVersion = package.Version;
        versionText.text = $"version:{Application.Version}({package.Version})";
        GetVersion();
    }

    void GetVersion()
    {
        ShowProgress(loadSlider.minValue, "", "检查更新中");
        StartRoutine(HotPatch(package.Version));
    }

    IEnumerator HotPatch(string packageVersion)
    {
        Log.Info("[GameInit] Updated package Version : " + packageVersion);
        // Null means success; a text is the error, which is logged and shown beside the retry
        // button.
        if (package.UpdateManifest(packageVersion) is { } error)
        {
            Log.Error(error);
            DownloadErrorAndRetry(error);
        }
        else
        {
            yield return Download();
        }
    }

    IEnumerator Download()
    {
        // Cleared for each attempt, so that a retry cannot show the error of the one before.
        downloadFileError = "";
        var downloader = package.CreateDownloader(RetriesPerFile);
        downloader.OnError = OnDownloadErrorFunction;
        downloader.OnProgress = OnDownloadProgressUpdateFunction;
        yield return downloader.Run();
        if (downloader.Succeeded)
        {
            EnterGame(recordVersion: true);
            yield break;
        }
        Log.Error("Download files error");
        DownloadErrorAndRetry(downloadFileError);
    }

    /// <summary>
    /// Each error overwrites the one before, so after several failures the last one reported is
    /// shown.
    /// </summary>
    void OnDownloadErrorFunction(string fileName, string error) => downloadFileError = error;

    void OnDownloadProgressUpdateFunction(int totalDownloadCount, int currentDownloadCount, long totalDownloadBytes, long currentDownloadBytes)
    {
        // With nothing to download the total is 0, and the Max turns 0 / 0 into 0 / 1, which
        // leaves the slider at its minimum. With 1 of 4 MB done it stands a quarter of the way
        // along.
        loadSlider.value = float.Lerp(loadSlider.minValue, loadSlider.maxValue, (float)currentDownloadBytes / Math.Max(totalDownloadBytes, 1));
        loadSliderProcessText.text = $"{GetMB(currentDownloadBytes)}/{GetMB(totalDownloadBytes)}MB";
    }

    void EnterGame(bool recordVersion)
    {
        Log.Info("[GameInit] EnterGame");
        // Recorded only after a successful download, so ForceEnterGame can later return to a
        // version that was fetched completely.
        if (recordVersion) App.Preferences.SetString(LastVersionKey, package.Version);
        ShowProgress(loadSlider.maxValue, "100%", "更新完成，进入游戏");
        try
        {
            // A missing scene gives false while unreadable content throws; both bring the buttons
            // back instead of leaving the player at a full progress bar.
            if (!BundleManager.LoadScene(nextScene)) DownloadErrorAndRetry(nextScene + " is missing");
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            DownloadErrorAndRetry(error.Message);
        }
    }

    void DownloadErrorAndRetry(string error)
    {
        ShowProgress(loadSlider.minValue, "", "资源更新失败，请检查网络后重试");
        ShowButtons(true);
        retryButton.Object.Find("ErrorText")?.Get<Text>()?.text = error;
        retryButton.Select();
    }

    void OnRetryClick()
    {
        ShowButtons(false);
        GetVersion();
    }

    void OnEnterGameClick() => ForceEnterGame();

    void ForceEnterGame()
    {
        // The last version downloaded in full comes first; if none is recorded, the one read when
        // the package was opened is used.
        var version = App.Preferences.GetString(LastVersionKey) is { Length: > 0 } recorded ? recorded : lastResVersion;
        Log.Info("[GameInit] ForceEnterGame, res version: " + version);
        package.UpdateManifest(version);
        // Nothing was downloaded on this path, so the recorded version stays as it was.
        EnterGame(recordVersion: false);
    }

    void ShowProgress(float value, string figures, string description)
    {
        loadSlider.value = value;
        loadSliderProcessText.text = figures;
        loadSliderDescText.text = description;
    }

    void ShowButtons(bool show)
    {
        retryButton.Object.SetActive(show);
        enterGameButton.Object.SetActive(show);
    }
}
