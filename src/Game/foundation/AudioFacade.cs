namespace Youlei.Game;

/// <summary>A scene's way to the audio player. It applies the stored volumes when the scene starts.</summary>
public abstract class AudioFacade : SceneManager
{
    const float MusicFadeIn = 1;

    public AudioClip? startBgMusic;
    public AudioClip? endBgMusic;
    public AudioClip? door;
    public AudioClip? fight;
    public AudioClip? fly;
    public AudioClip? item;
    public AudioClip? shop;
    public AudioClip? talk;

    public float GlobalMusicVolume { set => App.Audio.GlobalMusicVolume = value; }
    public float GlobalSoundsVolume { set => App.Audio.GlobalSoundsVolume = value; }

    /// <summary>Gives the player's id for the music, or -1 when it is playing already.</summary>
    public int PlayBgMusic(AudioClip? clip, float volume = 1, bool loop = true, bool persist = false) =>
        clip == null || App.Audio.IsPlaying(clip) ? -1 : App.Audio.PlayMusic(clip, volume, loop, persist, MusicFadeIn);

    public int PlaySound(AudioClip? clip, float volume = 1, bool loop = false) => clip == null ? -1 : App.Audio.PlaySound(clip, volume, loop);

    protected override void Start()
    {
        var settings = SaveSettingInfo.Load(App.Saves);
        GlobalMusicVolume = settings.musicVolume;
        GlobalSoundsVolume = settings.soundVolume;
    }
}
