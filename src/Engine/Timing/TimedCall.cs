/*
 * Calls an action once after a delay in whole frames: 0.5 seconds falls due 60 frames on.
 */
namespace Youlei.Engine;

sealed class TimedCall(SceneObject owner, float seconds, Action action) : Job(owner)
{
    readonly long due = owner.App.Time.Frame + GameTime.Frames(seconds);

    public Component? Target { get; init; }
    public string? Method { get; init; }

    internal override void Advance()
    {
        if (Owner.App.Time.Frame < due) return;
        // Ended first, so the scheduler does not count it as busy during the action.
        Stop();
        action();
    }
}
