/*
 * Takes the player through the check in two steps. InitAntiAddiction decides whether a check is
 * due and registers OnAntiAddictionResult; the caller then opens the kit's screens with
 * ShowAntiAddiction. The result either lets the player in through the close and success callbacks,
 * or puts up a box whose button opens the kit again. The callbacks and the user's identifier stay
 * in fields for such repeats.
 */
namespace Youlei.Game;

// The anti-addiction check, from the server's asking for it to the player's being let in.
public sealed partial class SelfSDK
{
    const string PassedKey = "AntiAddiction";
    const string RealNameRule = "根据国家相关规定，游戏用户须通过防沉迷实名认证系统的认证。该信息仅用于对未成年人游戏时间的限制。游戏不会记录您的信息，请放心填写";

    string antiAddictionUserIdentifier = "";
    Action? antiAddictionOpenCallback;
    Action? antiAddictionCloseCallback;
    Action? antiAddictionSuccessCallback;

    /// <summary>True when a check is due, and the caller must go on to <see cref="ShowAntiAddiction"/>.</summary>
    public bool InitAntiAddiction(Action? openCallback, Action? closeCallback, Action? successCallback)
    {
        // Here false comes without the success callback, whereas a check passed earlier calls it
        // before returning false.
        if (!Account.idCardVerify || Account.idCardVerifyPlatform != SDKAdapter.Instance.platform) return false;
        if (App.Preferences.GetInt(PassedKey) == 1)
        {
            successCallback?.Invoke();
            return false;
        }
        (antiAddictionOpenCallback, antiAddictionCloseCallback, antiAddictionSuccessCallback) = (openCallback, closeCallback, successCallback);
        // The callbacks are stored before this call, so that a result finds them however soon it
        // comes.
        SDKAdapter.Instance.InitAntiAddiction(OnAntiAddictionResult);
        return true;
    }

    /// <param name="userIdentifier">Empty for the same user as last time.</param>
    public void ShowAntiAddiction(string userIdentifier)
    {
        if (!Account.idCardVerify) return;
        if (userIdentifier != "") antiAddictionUserIdentifier = userIdentifier;
        SDKAdapter.Instance.ShowAntiAddiction(antiAddictionUserIdentifier);
        // Runs on each repeat as well, because the button of the refusal box comes through here.
        antiAddictionOpenCallback?.Invoke();
    }

    void OnAntiAddictionResult(SDKAdapterAntiAddtion result)
    {
        // Only a plain pass is remembered. A minor within hours (true, 1) and an unlisted code
        // (true, -2) are let in this time but checked again next time.
        if (result is { success: true, retCode: 0 }) App.Preferences.SetInt(PassedKey, 1);
        // Codes 500, 1030 and 1095 give 0 or 1 and are reported; 9002 gives -1 and is not.
        if (result.retCode >= 0) RecordCheck(result.ageRange);
        if (result.success)
        {
            antiAddictionCloseCallback?.Invoke();
            antiAddictionSuccessCallback?.Invoke();
            return;
        }
        // Declared apart from the call, because the button's handler refers to the box that the
        // call returns.
        UIConfirmBox? box = null;
        box = Screens?.Alert(result.retDesc != "" ? result.retDesc : RealNameRule, autoClose: false, ok_callback: () =>
        {
            ShowAntiAddiction("");
            box?.Close(force: true);
        });
    }

    void RecordCheck(int ageRange)
    {
        var adapter = SDKAdapter.Instance;
        var form = new ApiForm().WithDeviceType().With("antiAdditionPlatform", adapter.platform)
            .With("antiAdditionOpenId", adapter.hasLogin ? antiAddictionUserIdentifier : "").With("ageRange", ageRange);
        Api.Post(this, Api.IdCardVerifyRecord, form, "[idCard] idCardVerifyRecord: ");
    }
}
