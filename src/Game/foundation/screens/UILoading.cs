namespace Youlei.Game;

/// <summary>The spinner shown while a request runs. It closes itself if no reply comes.</summary>
public sealed class UILoading : Window
{
    public SceneObject loadingImage = null!;

    /// <summary>Degrees a second, clockwise.</summary>
    public float rotateSpeed = 100;

    float timeout;
    bool _start;

    public void Show(float seconds) => (timeout, _start) = (seconds, true);

    public void Close()
    {
        _start = false;
        Object.Destroy();
    }

    protected override void Update()
    {
        if (!_start) return;
        timeout -= GameTime.Delta;
        if (timeout <= 0) Close();
        else loadingImage.Rotation -= rotateSpeed * GameTime.Delta;
    }
}
