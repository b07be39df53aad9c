/*
 * Holds this tower's sound clips and picks the background music that belongs to a floor's number.
 */
namespace Youlei.Game;

public sealed class Zorvex_SoundManager : AudioFacade
{
    public AudioClip? BGM_1_10;
    public AudioClip? BGM_11_20;
    public AudioClip? BGM_21_30;
    public AudioClip? BGM_31_40;
    public AudioClip? BGM_41_49;
    public AudioClip? BGM_50;
    public AudioClip? bgMusic;
    public AudioClip? attack;

    // No rule plays these: the story asks for its music by name.
    public AudioClip? bossBgMusic;
    public AudioClip? bg3FMusic;
    public AudioClip? bg10FBgMusic;
    public AudioClip? bg20FBgMusic;
    public AudioClip? BGM_25_BOSS;
    public AudioClip? BGM_40;
    public AudioClip? BGM_49;
    public AudioClip? BGM_GameOver;

    public static Zorvex_SoundManager Instance => Of<Zorvex_SoundManager>();

    /// <summary>
    /// The first matching arm wins, so each gives only its upper bound: 11 gets BGM_11_20 and 49
    /// gets BGM_41_49. Floors from 0 down share BGM_1_10, and only numbers above Top reach bgMusic.
    /// </summary>
    public AudioClip? MusicOf(int floorNum) => floorNum switch
    {
        <= 10 => BGM_1_10,
        <= 20 => BGM_11_20,
        <= 30 => BGM_21_30,
        <= 40 => BGM_31_40,
        < Floors50.Top => BGM_41_49,
        Floors50.Top => BGM_50,
        _ => bgMusic,
    };
}
