/*
 * Shows the sprites one after another on its object's image or sprite renderer, driven by
 * FixedUpdate. The timer is also the state: negative means stopped, otherwise it is the time since
 * the last step. Play or PlayOnce starts a run, and one that does not loop ends in Stop, which
 * invokes the callback.
 */
namespace Youlei.Game;

/// <summary>Steps an object's sprite through frames, in the fixed step.</summary>
public sealed class SimpleFrameAnimation : Component
{
    const float Stopped = -1;

    public float frameInterval = 0.1f;
    public int frameIndex;
    public float frameTimer = Stopped;
    public bool loop = true;
    public bool auto = true;
    public bool backward;
    public Sprite[] sprites = [];
    public Action? callback;

    /// <summary>Decoration whose end nothing waits for.</summary>
    public bool ambient;

    protected override bool IsBusy => frameTimer >= 0 && !loop && !ambient;

    int FirstFrame => backward ? sprites.Length - 1 : 0;

    public void Play()
    {
        if (sprites.Length == 0)
        {
            Log.Error(Object.Name + " Can't Play, No Sprites");
            return;
        }
        frameTimer = 0;
        UpdateSprite();
    }

    /// <summary>
    /// The direction and the cleared loop flag persist, so a later Play also ends after one pass.
    /// </summary>
    public void PlayOnce(Action? _callback = null, bool _backward = false)
    {
        (backward, loop) = (_backward, false);
        frameIndex = FirstFrame;
        Play();
        callback = _callback;
    }

    public void Stop()
    {
        frameTimer = Stopped;
        callback?.Invoke();
    }

    public void Reset()
    {
        (frameTimer, frameIndex) = (Stopped, FirstFrame);
        UpdateSprite();
    }

    public void UpdateFrameAnimation(float time)
    {
        // One call advances at most one frame and drops the surplus: with an interval of 0.1, a
        // step of 0.25 moves on by one frame.
        if (frameTimer < 0 || frameInterval > (frameTimer += time)) return;
        frameTimer = 0;
        var next = frameIndex + (backward ? -1 : 1);
        var isPastTheEnd = next < 0 || next >= sprites.Length;
        // The index is left alone here, so the last frame stays visible.
        if (isPastTheEnd && !loop)
        {
            Stop();
            return;
        }
        frameIndex = isPastTheEnd ? FirstFrame : next;
        UpdateSprite();
    }

    public void UpdateSprite() => Utils.ChangeSprite(Object, sprites[frameIndex]);

    protected override void Start()
    {
        if (auto) Play();
    }

    protected override void FixedUpdate() => UpdateFrameAnimation(GameTime.FixedDelta);
}
