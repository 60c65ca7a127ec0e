/*
 * Passes each entry to the current run's log sink and then to the subscribers of Written, or to
 * standard error when there is no run. Subscribers are kept in the run's own state, so a
 * subscription belongs to the run that was current when it was made. Guard turns an exception from
 * a callback into an entry.
 */
namespace Pondo.Engine;

/// <summary>The run's log.</summary>
public static class Log
{
    /// <summary>Every entry, as it is written.</summary>
    public static event Action<LogEntry>? Written
    {
        add => GameRun.State<State>().Written += value;
        remove => GameRun.State<State>().Written -= value;
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Exception(Exception exception) => Write(new(LogLevel.Exception, exception.Message, exception));

    /// <summary>Calls a callback; if it throws, that is logged and the caller goes on.</summary>
    public static void Guard(Action? callback)
    {
        // A null callback does nothing. Exceptions of every type are caught, so a loop over
        // several callbacks reaches the next one.
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Exception(e);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (GameRun.CurrentOrNull is not { } run)
        {
            Console.Error.WriteLine(entry);
            return;
        }

        run.Options.LogSink?.Invoke(entry);
        run.Get<State>().Written?.Invoke(entry);
    }

    private sealed class State
    {
        public Action<LogEntry>? Written;
    }
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>
    /// Relies on the declared order of LogLevel: Error and Exception count, Info and Warning do
    /// not.
    /// </summary>
    public bool IsError => Level >= LogLevel.Error;

    /// <summary>
    /// An exception's own text replaces the message, as it also carries the type and stack trace.
    /// </summary>
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}
