/*
 * Adds two clips to AudioFacade; Instance throws in a scene without one.
 */
namespace Youlei.Game;

public sealed class SoundManager : AudioFacade
{
    public AudioClip? win;
    public AudioClip? winAward;

    public static SoundManager Instance => Of<SoundManager>();
}
