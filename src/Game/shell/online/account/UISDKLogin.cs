/*
 * Shows the account held in GlobalData, where a uid of 0 means that nobody is logged in. A login
 * runs from OnQQLoginClick through ShareSDKManager to QQLoginCallback and on to SelfSDK, which
 * gets RefreshLoginStatus as its callback. A logout ends the session and saves that state, while a
 * deletion goes through SelfSDK after one or two confirmations. Awake finds the controls, Start
 * wires the buttons, and Update watches for a login that has vanished.
 */
namespace Youlei.Game;

/// <summary>The account panel: the state of the login, the login button, and a popup to log out or delete the account.</summary>
public sealed class UISDKLogin : Component
{
    const float FirstRefreshSeconds = 0.1f;

    /// <summary>The way to the popup while somebody is logged in; a refresh hides the row's own button for it.</summary>
    public SceneObject manageShortcut = null!;

    /// <summary>
    /// The buttons that ShowButtons leaves visible; it hides the other children of LoginButtons.
    /// </summary>
    readonly HashSet<Button> showButtons = [];
    Text LoginText = null!;
    SceneObject LoginButtons = null!;
    SceneObject AccountManage = null!;
    Button QQLoginButton = null!;
    Button AccountManageButton = null!;
    Button LogoutButton = null!;
    Button DeleteAccountButton = null!;
    /// <summary>
    /// The uid at the last refresh, kept so that Update can tell when the account has since lost
    /// its login.
    /// </summary>
    int shownUid;

    static GlobalData Account => GlobalData.Instance;

    public void OnQQLoginClick()
    {
        App.Service<ISocialLoginService>().SubmitPolicyGrantResult(true);
        // The callback travels as a name, so QQLoginCallback has to go on accepting the table that
        // ShareSDKManager builds.
        ShareSDKManager.Instance.AuthGetUserInfo(PlatformType.QQ, this, nameof(QQLoginCallback));
    }

    public void QQLoginCallback(Dictionary<string, object> table)
    {
        var code = (int)table["code"];
        Log.Info("[QQLoginCallback] Code: " + code);
        if (code != ShareSDKManager.Success) LoginText.text = "登录失败";
        else SelfSDK.Instance.Login("QQ", Field("openID"), Field("unionID"), Field("userName"), Field("userIcon"), "", RefreshLoginStatus);

        // Indexing throws for a missing key, and the table of a failed or cancelled login holds
        // only "code", so this is called on the success branch alone.
        string Field(string name) => (string)table[name];
    }

    /// <param name="content">Shown in place of the state of the login, unless it is empty.</param>
    public void RefreshLoginStatus(string? content = null)
    {
        // This method is handed out as a login callback, and the panel may be gone by the time it
        // is called.
        if (!IsAlive) return;
        RefreshLoginButton();
        shownUid = Account.uid;
        manageShortcut.SetActive(shownUid != 0);
        LoginText.text = !string.IsNullOrEmpty(content) ? content
            : shownUid != 0 ? "你已经使用[" + Account.loginName + "]登录"
            : "你还没有登录，请点击下方按钮登录";
    }

    public void OnAccountManageClick()
    {
        // The texts are filled in at each opening, because a refresh does not touch the popup.
        AccountManage.Child<Text>("GameObject/Name").text = Account.loginName;
        AccountManage.Child<Text>("GameObject/Details").text = $"账号ID {Account.uid}　　魔晶 {Account.GEM}";
        AccountManage.SetActive(true);
        LogoutButton.Select();
    }

    public void CloesAccountManage() => AccountManage.SetActive(false);

    protected override void Awake()
    {
        LoginText = Object.Child<Text>(nameof(LoginText));
        LoginButtons = Object.Child(nameof(LoginButtons));
        QQLoginButton = LoginButtons.Child<Button>(nameof(QQLoginButton));
        AccountManageButton = LoginButtons.Child<Button>(nameof(AccountManageButton));
        AccountManage = Object.Child(nameof(AccountManage));
        LogoutButton = AccountManage.Child<Button>("GameObject/Items/LogoutButton");
        DeleteAccountButton = AccountManage.Child<Button>("GameObject/Items/DeleteAccountButton");

        // The popup becomes a sibling of the panel, so looking it up below this object has to come
        // before the move; later code reaches it through the field.
        AccountManage.MoveUnder(Object.Parent!);
        AccountManage.LocalPosition = Vector2.Zero;
        LoginText.text = "";
        // The set is still empty here, so this hides the whole row until the first refresh, 0.1
        // seconds after Start.
        ShowButtons();
    }

    protected override void Start()
    {
        Invoke(nameof(_RefreshLoginStatus), FirstRefreshSeconds);
        QQLoginButton.onClick.Add(OnQQLoginClick);
        AccountManageButton.onClick.Add(OnAccountManageClick);
        LogoutButton.onClick.Add(OnLogoutClick);
        DeleteAccountButton.onClick.Add(OnDeleteAccountClick);
    }

    /// <summary>The server may turn down a stored login after the panel has shown it.</summary>
    protected override void Update()
    {
        // The refresh sets shownUid to 0, so a lost login triggers this once and not in every
        // frame.
        if (shownUid != 0 && Account.uid == 0) RefreshLoginStatus();
    }

    /// <summary>
    /// Gives Invoke a method without parameters to call by name.
    /// </summary>
    void _RefreshLoginStatus() => RefreshLoginStatus();

    void RefreshLoginButton()
    {
        showButtons.Clear();
        showButtons.Add(QQLoginButton);
        ShowButtons();
    }

    void ShowButtons()
    {
        foreach (var child in LoginButtons.Children) child.SetActive(showButtons.Any(button => button.Object == child));
    }

    void OnLogoutClick()
    {
        CloesAccountManage();
        // The session ends before the save, which copies GlobalData into the file, and before the
        // refresh, which shows the same data.
        Account.EndSession();
        SceneManager.Of<SaveLoad>().SaveLoginInfo();
        RefreshLoginStatus();
    }

    /// <summary>
    /// With 250 GEM left the player has to confirm twice; with 0 the first confirmation already
    /// deletes the account. The balance is read when the first popup is confirmed, not when it
    /// opens.
    /// </summary>
    void OnDeleteAccountClick() => UIManager.Instance.Confirm("注销账号，会清空账号所有相关（包含魔晶），不可找回，确认要注销账号吗？", () =>
    {
        if (Account.GEM <= 0) DeleteAccount();
        else UIManager.Instance.Confirm("账号中还有" + Account.GEM + "魔晶未使用，确认要注销账号吗？", DeleteAccount);
    });

    /// <summary>
    /// If the panel has gone by the time SelfSDK reports back, the success tip is dropped along
    /// with the refresh.
    /// </summary>
    void DeleteAccount() => SelfSDK.Instance.DeleteAccount(Account.platform, Account.platform_openid, Account.platform_unionid, () =>
    {
        if (!IsAlive) return;
        CloesAccountManage();
        RefreshLoginStatus();
        UIManager.Instance.ShowTips("注销账号成功");
    });
}
