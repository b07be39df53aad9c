/*
 * Applies the server's configuration, which Start requests and ConfigInitCallback receives. The
 * notice comes first, then the anti-addiction check, then the recommended game, which is placed
 * beneath the menu. A part that is missing from the reply, such as a notice or a recommendation,
 * is passed over without holding up the others.
 */
namespace Youlei.Game;

// What the server's configuration brings to the start menu: notices, the anti-addiction check and a recommended game.
public sealed partial class UIStartMenu
{
    const string RecGamesIcon = "RecGamesIcon";

    public void ConfigInitCallback(ReplyObject configuration)
    {
        ShowNotice(configuration);
        AntiAddiction();
        ShowRecGamesIcon(configuration.Objects("rec"));
    }

    public void ShowRecGamesIcon(ReplyObject[] rec)
    {
        // The menu may be gone by the time the reply arrives. Of the list only the first game is
        // shown, and an empty list shows none.
        if (!IsAlive || rec is not [var game, ..]) return;
        var (name, iconUrl, url) = (game.Text("name"), game.Text("icon"), game.Text("url"));
        var root = UIManager.Instance.Open("Prefabs/UI/" + RecGamesIcon + AssetPackage.TemplateSuffix);
        root.Name = RecGamesIcon;

        // Beneath the menu and whatever has been opened over it.
        root.SiblingIndex = Object.SiblingIndex;
        root.Child<Text>("GameBtn/title").text = name;
        root.Child<Button>("GameBtn").onClick.Add(() => App.OpenUrl(url));
        // The icon stays hidden until its picture has loaded, and for good if none comes; name and
        // button work meanwhile.
        var icon = root.Child<Image>("GameBtn/icon");
        icon.Object.SetActive(false);
        HttpHelper.GetTexture(this, iconUrl, picture =>
        {
            icon.sprite = picture;
            icon.Object.SetActive(picture != null);
        }, "png");
    }

    void ShowNotice(ReplyObject configuration)
    {
        // An update takes precedence: if the reply holds both, the ordinary tip is not shown, and
        // text and address both come from the update's keys.
        var isUpdate = configuration.Has("updateTips");
        var notice = configuration.Text(isUpdate ? "updateTips" : "tips");
        if (notice == "") return;
        var url = configuration.Text(isUpdate ? "updateUrl" : "tipsUrl");
        if (isUpdate) UIManager.Instance.Alert(notice, () => App.OpenUrl(url), autoClose: false);
        else UIManager.Instance.Confirm(notice, () => App.OpenUrl(url));
    }

    void AntiAddiction()
    {
        // The first two callbacks hide and show the menu. The check itself runs only if the set-up
        // returns true, under an id that depends on the device and the game, not on the player.
        if (SelfSDK.Instance.InitAntiAddiction(() => Object.SetActive(false), () => Object.SetActive(true), ShowRealNameNotice))
            SelfSDK.Instance.ShowAntiAddiction(Utils.MD5Encrypt(Device.UniqueIdentifier + App.Identifier));
    }

    void ShowRealNameNotice()
    {
        if (Object.Find("antiAddition") is not { } notice) return;
        notice.Require<Text>().text = "当前设备已经通过实名认证";
        notice.SetActive(true);
    }
}
