namespace Youlei.Engine;

/// <summary>The place at which a running block hands control back.</summary>
public abstract record StoryStop
{
    /// <summary>A line to show; <paramref name="Speaker"/> is "" for narration.</summary>
    public sealed record Say(string Speaker, string Text) : StoryStop;

    /// <summary>
    /// Answers to offer; the run is resumed with the number of the one taken, counted from 1. <paramref name="Declining"/> is
    /// the number of the answer that turns the offer down, or 0 when none does.
    /// </summary>
    public sealed record Choose(IReadOnlyList<string> Options, int Declining = 0) : StoryStop;

    public sealed record Wait(float Seconds) : StoryStop;

    public sealed record End : StoryStop;
}
