namespace Zentharo.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"[{Level}] {Exception?.ToString() ?? Message}";
}

/// <summary>The program's log, kept under <c>logs/</c> in the data folder. Safe from any thread.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static LogFile? file;

    /// <summary>Raised for every entry, repeats included. Handlers are dropped when the host shuts down.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Raised for every error entry, repeats included. Handlers are dropped when the host shuts down.</summary>
    public static event Action<LogEntry>? ErrorWritten;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    /// <summary>
    /// Writes a line that its caller put together in a buffer of its own. It becomes a string only for the handlers of
    /// <see cref="Written"/>, so with none it makes no garbage.
    /// </summary>
    public static void Info(ReadOnlySpan<char> message)
    {
        lock (Gate)
        {
            file?.Write(LogLevel.Info, message);
            Written?.Invoke(new LogEntry(LogLevel.Info, message.ToString()));
        }
    }

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", exception));

    internal static void Open(string folder, bool echoToConsole)
    {
        lock (Gate)
            file = new LogFile(folder, echoToConsole);
    }

    internal static void Close()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            Written = null;
            ErrorWritten = null;
        }
    }

    private static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            file?.Write(entry);
            Written?.Invoke(entry);
            if (entry.Level == LogLevel.Error)
                ErrorWritten?.Invoke(entry);
        }
    }
}
