namespace QuillAndLumen.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The game's log, kept in the data folder; safe from any thread.</summary>
public static class Log
{
    internal const int MostBytes = 512 * 1024;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Reports a fault of the program itself; a failure that was foreseen is a warning or an error.</summary>
    public static void Exception(Exception error) => Write(LogLevel.Exception, error.ToString());

    /// <summary>Runs an action, logging what it throws so that the frame goes on.</summary>
    internal static void Guard(Action action) => Guard(action, static action => action());

    internal static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    static void Write(LogLevel level, string message)
    {
        if (Stage.Running is not { } stage)
            return;

        stage.LogFile.AppendLine($"{stage.Host.Time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level}: {message}");
        stage.Host.OnLog?.Invoke(new LogEntry(level, message));
    }
}
