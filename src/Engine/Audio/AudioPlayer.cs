namespace Youlei.Engine;

/// <summary>
/// One channel of music and any number of effects. What counts as playing follows game time alone, so the game
/// behaves the same with and without a sound device; samples are made only for an output that has connected.
/// </summary>
public sealed class AudioPlayer
{
    const float FadeOutSeconds = 1;

    readonly record struct Playing(AudioClip Clip, double EndsAt);

    readonly List<Playing> sounds = [];
    Playing? music;
    bool musicPersists;
    AudioBus? musicBus;
    AudioBus? soundBus;
    double now;
    int lastId;

    public float GlobalMusicVolume { get; set => field = Unit(value); } = 1;
    public float GlobalSoundsVolume { get; set => field = Unit(value); } = 1;

    /// <summary>The music that plays; one that is fading out no longer counts.</summary>
    public AudioClip? Music => music?.Clip;

    /// <summary>Starts a clip as the music, fading out what played before, and gives its id.</summary>
    public int PlayMusic(AudioClip clip, float volume, bool loop, bool persist, float fadeIn)
    {
        StopMusic();
        music = Begin(clip, loop);
        musicPersists = persist;
        musicBus?.Start(new Performance(clip, Unit(volume), loop, fadeIn));
        return ++lastId;
    }

    /// <summary>Starts a clip as an effect and gives its id.</summary>
    public int PlaySound(AudioClip clip, float volume, bool loop)
    {
        sounds.Add(Begin(clip, loop));
        soundBus?.Start(new Performance(clip, Unit(volume), loop, fadeIn: 0));
        return ++lastId;
    }

    public bool IsPlaying(AudioClip clip) => Music == clip || sounds.Exists(sound => sound.Clip == clip);

    public void Update(float seconds)
    {
        now += seconds;
        if (music?.EndsAt <= now) music = null;
        for (var i = sounds.Count - 1; i >= 0; i--)
        {
            if (sounds[i].EndsAt <= now) sounds.RemoveAt(i);
        }
    }

    /// <summary>Ends music that does not persist, and looping effects, which nothing else would end.</summary>
    public void SceneChanged()
    {
        if (!musicPersists) StopMusic();
        sounds.RemoveAll(sound => double.IsInfinity(sound.EndsAt));
        soundBus?.FadeOut(FadeOutSeconds, loopsOnly: true);
    }

    /// <summary>
    /// Gives an output the two streams to pull from; they carry whatever is started from now on. They are separate so
    /// that music can be queued far ahead while effects stay prompt. Their sum never reaches full scale.
    /// </summary>
    public (AudioBus Music, AudioBus Sounds) Connect()
    {
        musicBus = new AudioBus(() => GlobalMusicVolume, ceiling: 0.44f, capacity: 4);
        soundBus = new AudioBus(() => GlobalSoundsVolume, ceiling: 0.54f, capacity: 12);
        return (musicBus, soundBus);
    }

    public void Disconnect() => musicBus = soundBus = null;

    void StopMusic()
    {
        music = null;
        musicBus?.FadeOut(FadeOutSeconds, loopsOnly: false);
    }

    Playing Begin(AudioClip clip, bool loop) => new(clip, loop ? double.PositiveInfinity : now + clip.Length);

    // Volumes come from a file that the player can edit; not-a-number becomes silence.
    static float Unit(float volume) => volume > 0 ? Math.Min(volume, 1) : 0;
}
