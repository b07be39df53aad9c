namespace Youlei.Game;

/// <summary>The two volumes and the two battle settings. Changes apply at once and are stored on closing and on quitting.</summary>
public sealed class UISetting : Component
{
    public Slider musicVolumeSlide = null!;
    public Slider soundVolumeSlide = null!;
    public SceneObject battleTipsToggle = null!;
    public SceneObject linjieToggle = null!;
    public SceneObject giftCode = null!;
    public SceneObject QQLogin = null!;
    public InputField giftCodeInput = null!;
    public Action? closeCallback;

    public void SetCloseCallback(Action? action) => closeCallback = action;

    public void SetBattleTip(bool value)
    {
        BattleManager.showBattleUI = value;
        Draw(battleTipsToggle, value);
    }

    public void SetLinjie(bool value)
    {
        BattleManager.showLinjie = value;
        Draw(linjieToggle, value);
        SceneManager.Find<TowerGame>()?.Map.RedrawMonsterCostSoon();
    }

    /// <summary>A click on a switch's row, beside the switch itself, turns it too.</summary>
    public void FlipBattleTip() => SetBattleTip(!BattleManager.showBattleUI);

    public void FlipLinjie() => SetLinjie(!BattleManager.showLinjie);

    public void OnMusicVolumeSlideChanged() => SceneManager.Find<AudioFacade>()?.GlobalMusicVolume = musicVolumeSlide.value;

    public void OnSoundVolumeSlideChanged() => SceneManager.Find<AudioFacade>()?.GlobalSoundsVolume = soundVolumeSlide.value;

    /// <summary>This edition offers no such login, and its button stays hidden.</summary>
    public void OnClickQQLogin() { }

    public void Close()
    {
        Store();
        closeCallback?.Invoke();
        Object.Destroy();
    }

    /// <summary>Closing the game with this screen still open keeps what was set in it.</summary>
    protected override void OnApplicationQuit() => Store();

    void Store() => SaveLoad.Instance.SaveSetting(new SaveSettingInfo
    {
        musicVolume = musicVolumeSlide.value,
        soundVolume = soundVolumeSlide.value,
        isBattleTipToggle = BattleManager.showBattleUI,
        showLinjie = BattleManager.showLinjie,
    });

    protected override void Awake()
    {
        giftCode.SetActive(false);
        QQLogin.SetActive(false);
    }

    protected override void Start()
    {
        var stored = SaveLoad.Instance.LoadSetting();
        musicVolumeSlide.value = stored.musicVolume;
        soundVolumeSlide.value = stored.soundVolume;
        SetBattleTip(stored.isBattleTipToggle);
        SetLinjie(stored.showLinjie);
    }

    /// <summary>A switch is two buttons that take turns, so the selection has to pass from one to the other.</summary>
    void Draw(SceneObject toggle, bool on)
    {
        var hadSelection = App.Ui.Selected?.Parent == toggle;
        var (whenOn, whenOff) = (toggle.Child("Toggle_On"), toggle.Child("Toggle_Off"));
        whenOn.SetActive(on);
        whenOff.SetActive(!on);
        if (hadSelection) App.Ui.Selected = on ? whenOn : whenOff;
    }
}
