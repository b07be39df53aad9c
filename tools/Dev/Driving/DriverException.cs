namespace Youlei.Dev;

/// <summary>A step could not be taken, an expectation did not hold, or the game threw.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
