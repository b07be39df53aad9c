namespace Youlei.Game;

/// <summary>The player's settings, shared by both towers and the menus.</summary>
public sealed class SaveSettingInfo
{
    const string File = "SettingSave";

    public float musicVolume = 0.5f;
    public float soundVolume = 0.5f;

    /// <summary>Whether the 24-floor tower shows its battle screen.</summary>
    public bool isBattleTipToggle = true;

    /// <summary>Not stored.</summary>
    public bool isShakeToggle;

    /// <summary>Whether damage labels also give the attack that would save a blow.</summary>
    public bool showLinjie;

    public static SaveSettingInfo Load(SaveFiles files)
    {
        var (stored, info) = (files.Read(File) ?? new(), new SaveSettingInfo());
        info.musicVolume = stored.Get(nameof(musicVolume), info.musicVolume);
        info.soundVolume = stored.Get(nameof(soundVolume), info.soundVolume);
        info.isBattleTipToggle = stored.Get(nameof(isBattleTipToggle), info.isBattleTipToggle);
        info.showLinjie = stored.Get(nameof(showLinjie), info.showLinjie);
        return info;
    }

    public bool Save(SaveFiles files)
    {
        var keys = new SaveDocument();
        keys.Set(nameof(musicVolume), musicVolume);
        keys.Set(nameof(soundVolume), soundVolume);
        keys.Set(nameof(isBattleTipToggle), isBattleTipToggle);
        keys.Set(nameof(showLinjie), showLinjie);
        return files.Merge(File, keys);
    }
}
