namespace Youlei.Offline;

/// <summary>Counts down in a video's place and then closes itself.</summary>
public sealed class OfflineAdvertPanel : StandInPanel
{
    public Text countdown = null!;
    public Slider progress = null!;
    public float seconds = 5;

    /// <summary>Gets whether the countdown ran to its end.</summary>
    public Action<bool>? closed;

    float elapsed;

    public void OnClickClose() => Answer(closed, false);

    protected override void Update()
    {
        if (IsClosing) return;
        elapsed = MathF.Min(elapsed + GameTime.Delta, seconds);
        progress.value = float.Lerp(progress.minValue, progress.maxValue, elapsed / seconds);
        countdown.text = $"{MathF.Ceiling(seconds - elapsed)} 秒后结束";
        if (elapsed >= seconds) Answer(closed, true);
    }
}
