/*
 * Passes the trimmed nickname to the listener; a blank one only brings a tip and leaves the panel
 * open, so the listener gets null just for a cancel.
 */
namespace Youlei.Offline;

public sealed class OfflineLoginPanel : StandInPanel
{
    public InputField nickname = null!;

    /// <summary>Gets the nickname, or null when the player cancels.</summary>
    public Action<string?>? answered;

    public void OnClickOk()
    {
        if (nickname.text.Trim() is { Length: > 0 } name) Answer(answered, name);
        else
        {
            UIManager.Instance.ShowTips("请先输入昵称");
            nickname.Select();
        }
    }

    public void OnClickCancel() => Answer(answered, null);
}
