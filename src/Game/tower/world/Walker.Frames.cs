namespace Youlei.Game;

// Which way the walker faces, and its walking frames.
public partial class Walker
{
    const float Stopped = -1;

    // The rows of a sheet.
    const int FacingDown = 0;
    const int FacingLeft = 1;
    const int FacingRight = 2;
    const int FacingUp = 3;

    /// <summary>Row by row, a row to a facing. A sheet with fewer rows looks the same every way.</summary>
    public Sprite[] frameSprites = [];

    public int frameMax = 2;
    public float frameInterval = 0.1f;

    SpriteRenderer renderer = null!;
    int frameIndex;
    float frameTimer = Stopped;

    /// <summary>0 down, 1 left, 2 right, 3 up.</summary>
    public int direction { get; private set; }

    /// <param name="padDirection">0 up, 1 right, 2 down, 3 left; anything else does nothing.</param>
    public void ChangeDirection(int padDirection)
    {
        if (Hero.StepOf(padDirection) is { } step) Face(step);
    }

    public void ChangeSpriteDirection(int facing)
    {
        direction = facing;
        Redraw();
    }

    public void StartFrameAnimation() => frameTimer = 0;

    public void StopFrameAnimation()
    {
        (frameTimer, frameIndex) = (Stopped, 0);
        Redraw();
    }

    protected void Animate(float interval)
    {
        if (frameTimer < 0 || (frameTimer += GameTime.FixedDelta) < interval) return;
        (frameTimer, frameIndex) = (0, (frameIndex + 1) % frameMax);
        Redraw();
    }

    void Face(Cell step) => ChangeSpriteDirection(step.Y > 0 ? FacingUp : step.Y < 0 ? FacingDown : step.X > 0 ? FacingRight : FacingLeft);

    void Redraw()
    {
        if (frameSprites.Length > 0) renderer.sprite = frameSprites[(frameIndex + frameMax * direction) % frameSprites.Length];
    }
}
