namespace Youlei.Desktop;

/// <summary>Works out how many frames of game time the passing of real time has earned.</summary>
public sealed class FramePacer
{
    // After a stall the game goes on from where it was, instead of racing to make up for it.
    const int MostFramesAtOnce = GameTime.FrameRate / 10;

    // A display's refreshes come a little early or late. Taken exactly, they would give 1 frame and then 3 in place of 2 and 2.
    const double Jitter = 0.25;

    double owed = 0.5;
    int lastFrames;

    public int Advance(TimeSpan elapsed)
    {
        owed = Math.Min(owed + elapsed.TotalSeconds * GameTime.FrameRate, MostFramesAtOnce);
        var steady = owed >= lastFrames - Jitter && owed < lastFrames + 1 + Jitter;
        if (!steady) lastFrames = Math.Max(0, (int)owed);
        owed -= lastFrames;
        return lastFrames;
    }
}
