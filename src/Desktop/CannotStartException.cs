namespace Youlei.Desktop;

/// <summary>The machine lacks something that the window needs. The message is the one line that the player sees.</summary>
public sealed class CannotStartException(string message) : Exception(message);
