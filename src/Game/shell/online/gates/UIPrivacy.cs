/*
 * Start looks for the saved acceptance. With it, the background is hidden and the next scene loads
 * a frame later; without it, the two buttons are wired. Confirming saves the acceptance and loads
 * the scene, while cancelling only shows an alert and leaves the player here.
 */
using System.Collections;

namespace Youlei.Game;

/// <summary>Keeps the player on its scene until the terms have been accepted once. No service starts before that.</summary>
public sealed class UIPrivacy : Component
{
    public const string AcceptedKey = "ConfirmPrivacy";

    public string nextScene = Scenes.Start;
    public Image BG = null!;

    public void OnClickConfirm()
    {
        // Saved before the scene changes, so that later starts pass straight through.
        App.Preferences.SetInt(AcceptedKey, 1);
        LoadNextScene();
    }

    protected override void Start()
    {
        if (App.Preferences.GetInt(AcceptedKey) == 1)
        {
            StartRoutine(PassThrough());
            return;
        }
        var (confirmButton, cancelButton) = (Object.Child<Button>("Bg/ConfirmButton"), Object.Child<Button>("Bg/CancelButton"));
        confirmButton.onClick.Add(OnClickConfirm);
        cancelButton.onClick.Add(OnClickCancel);
        confirmButton.Select();
    }

    IEnumerator PassThrough()
    {
        BG.Object.SetActive(false);
        yield return null;
        LoadNextScene();
    }

    static void OnClickCancel() => UIManager.Instance.Alert("需要同意服务协议和隐私协议，才能进入游戏");

    void LoadNextScene() => BundleManager.LoadScene(nextScene);
}
