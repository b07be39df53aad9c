namespace Youlei.Engine;

/// <summary>Game time, counted in whole frames and fixed steps so that it never drifts.</summary>
public sealed class GameTime
{
    public const int FrameRate = 120;
    public const int FixedRate = 50;
    public const float Delta = 1f / FrameRate;
    public const float FixedDelta = 1f / FixedRate;

    public long Frame { get; private set; }
    public long FixedSteps { get; private set; }
    public double Seconds => (double)Frame / FrameRate;

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public float StepFraction => (float)(Frame * FixedRate - FixedSteps * FrameRate) / FrameRate;

    /// <summary>The frames that cover a duration.</summary>
    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds * FrameRate - 0.001f));

    internal void BeginFrame() => Frame++;

    internal bool TryFixedStep()
    {
        if ((FixedSteps + 1) * FrameRate > Frame * FixedRate) return false;
        FixedSteps++;
        return true;
    }
}
