namespace Youlei.Dev;

/// <summary>A command's arguments make no sense; the tool answers with the command's usage line.</summary>
public sealed class UsageException : Exception;
