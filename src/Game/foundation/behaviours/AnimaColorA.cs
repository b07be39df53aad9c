using System.Collections;

namespace Youlei.Game;

/// <summary>Fades its object's canvas group in and out.</summary>
public sealed class AnimaColorA : Component
{
    public readonly Signal onOpen = new();
    public readonly Signal onClose = new();

    /// <summary>Whether it fades in whenever it is shown.</summary>
    public bool isOpenAnima = true;

    public float animaSpeed = 1;

    float colorAValue;
    Routine? fade;

    CanvasGroup canvasGroup => Object.Require<CanvasGroup>();

    public void Init_CanvasGroupAlpha(float fValue) => canvasGroup.alpha = colorAValue = fValue;

    public void ColorAnimaOpen() => Restart(0, UiShow());

    public void ColorAnimaClose() => Restart(1, UiClose());

    public IEnumerator UiShow() => FadeTo(1, onOpen);

    public IEnumerator UiClose() => FadeTo(0, onClose);

    protected override void OnEnable()
    {
        if (isOpenAnima) ColorAnimaOpen();
    }

    // Either fade stops the other, or the two would pull against each other for ever.
    void Restart(float alpha, IEnumerator steps)
    {
        Init_CanvasGroupAlpha(alpha);
        fade?.Stop();
        fade = StartRoutine(steps);
    }

    IEnumerator FadeTo(float target, Signal done)
    {
        yield return null;
        while (colorAValue != target)
        {
            Init_CanvasGroupAlpha(Math.Clamp(colorAValue + MathF.Sign(target - colorAValue) * GameTime.Delta * animaSpeed, 0, 1));
            yield return null;
        }
        done.Invoke();
    }
}
