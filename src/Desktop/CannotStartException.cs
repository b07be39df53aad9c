namespace Youlei.Desktop;

/// <summary>
/// The machine lacks something that the window needs. The message is the one line that the log and the terminal get;
/// the player sees it in a box too, after the same in Chinese.
/// </summary>
public sealed class CannotStartException(string message, string chinese) : Exception(message)
{
    public string Chinese { get; } = chinese;

    /// <summary>Both languages, for the box that a player who started the game from the desktop sees.</summary>
    public string ForPlayer => $"{Chinese}\n\n{Message}";
}
