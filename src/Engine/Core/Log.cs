namespace Youlei.Engine;

public enum LogLevel { Info, Warning, Error }

public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that play survives. Tests and the driver fail on it.</summary>
    public static void Fault(Exception error, string? message = null)
    {
        Application.Current.Record(error);
        Error(message ?? error.ToString());
    }

    static void Write(LogLevel level, string message) => Application.Current.Host.WriteLog(level, message);
}
