namespace Youlei.Engine;

public enum Ease { OutQuad, OutBack, InFlash }

/// <summary>Moves one property of an object to a value. A new tween of the same property takes over from the old one.</summary>
public sealed class Tween : Job
{
    readonly string property;
    readonly int frames;
    readonly Ease ease;
    readonly Action<float> apply;
    Action? onComplete;
    int frame;

    Tween(SceneObject owner, string property, float seconds, Ease ease, Action<float> apply) : base(owner)
    {
        (this.property, this.ease, this.apply) = (property, ease, apply);
        frames = Math.Max(1, GameTime.Frames(seconds));
    }

    public static Tween Scale(SceneObject target, float to, float seconds, Ease ease = Ease.OutQuad)
    {
        var from = target.LocalScale;
        return Start(target, nameof(Scale), seconds, ease, false, t => target.LocalScale = Vector2.Lerp(from, new(to), t));
    }

    /// <summary>Moves an object to a position relative to its parent.</summary>
    public static Tween Move(SceneObject target, Vector2 to, float seconds, bool ambient = false)
    {
        var from = target.LocalPosition;
        return Start(target, nameof(Move), seconds, Ease.OutQuad, ambient, t => target.LocalPosition = t < 1 ? Vector2.Lerp(from, to, t) : to);
    }

    public static Tween Fade<T>(T target, float to, float seconds, Ease ease = Ease.OutQuad, bool ambient = false) where T : Component, ITinted
    {
        var from = target.color.A;
        return Start(target.Object, nameof(Fade), seconds, ease, ambient, t => target.color = target.color with { A = float.Lerp(from, to, t) });
    }

    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    static Tween Start(SceneObject owner, string property, float seconds, Ease ease, bool ambient, Action<float> apply)
    {
        owner.App.Scheduler.Stop<Tween>(other => other.Owner == owner && other.property == property);
        return owner.App.Scheduler.Add(new Tween(owner, property, seconds, ease, apply) { IsAmbient = ambient });
    }

    internal override void Advance()
    {
        apply(++frame < frames ? Curve((float)frame / frames) : 1);
        if (frame < frames) return;
        Stop();
        onComplete?.Invoke();
    }

    float Curve(float t) => ease switch
    {
        Ease.OutBack => 1 + (t - 1) * (t - 1) * (2.70158f * (t - 1) + 1.70158f),
        // Hardly moves for most of its time and then goes in a flash, so that fading text stays readable.
        Ease.InFlash => MathF.Pow(t, 6),
        _ => t * (2 - t),
    };
}
