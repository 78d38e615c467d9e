namespace Porchlight.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The game's log. The host decides where entries go by listening to <see cref="Written"/>.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>While off, the ordinary chatter is dropped; warnings, errors and exceptions are always written.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Info(object? message) => Write(LogLevel.Info, message);

    /// <summary>An ordinary line that is written even while the chatter is off, such as the one that says how a run began.</summary>
    public static void Always(object? message) => Written?.Invoke(new(LogLevel.Info, message?.ToString() ?? "null"));

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Written?.Invoke(new(LogLevel.Exception, exception.Message, exception));

    /// <summary>Runs a callback so that an exception is logged and ends only that call.</summary>
    public static void Guard(Action? action) => Guard(action, static a => a?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    static void Write(LogLevel level, object? message)
    {
        if (Enabled || level >= LogLevel.Warning)
            Written?.Invoke(new(level, message?.ToString() ?? "null"));
    }
}
