using Zentharo.Platform.Analytics;
using EngineLog = Zentharo.Engine.Hosting.Log;

namespace Zentharo.Game.Foundation;

/// <summary>The game's log: every line carries the tag of the code that wrote it.</summary>
public static class LoggerUtils
{
    // Any thread may log, and each puts its lines together in a buffer of its own.
    [ThreadStatic]
    private static LineBuffer? lineOfThisThread;

    private static ICrashReporter? CrashReporter => GameHost.IsRunning ? PlatformServices.Current.CrashReporter : null;

    public static void Error(string tag, string text) => Log(LogType.Error, tag, text);

    public static void Warning(string tag, string text) => Log(LogType.Warning, tag, text);

    public static void Info(string tag, string text) => Log(LogType.Log, tag, text);

    /// <summary>Information from a buffer of the caller's, written without garbage.</summary>
    public static void Info(string tag, ReadOnlySpan<char> text) => Log(LogType.Log, tag, text);

    /// <param name="toCrashLog">Also keeps the line for the next crash report.</param>
    /// <param name="reportErrors">Also sends an error line as a non-fatal crash report.</param>
    public static void Log(LogType level, string tag, string text, bool toCrashLog = false, bool reportErrors = true) =>
        Log(level, tag, text.AsSpan(), toCrashLog, reportErrors);

    /// <inheritdoc cref="Log(LogType, string, string, bool, bool)"/>
    public static void Log(
        LogType level,
        string tag,
        ReadOnlySpan<char> text,
        bool toCrashLog = false,
        bool reportErrors = true
    )
    {
        var line = (lineOfThisThread ??= new LineBuffer(512)).Clear().Append('[').Append(tag);
        line.Append("] message: ").Append(text);
        var breadcrumb = toCrashLog ? line.ToString() : null;
        switch (level)
        {
            case LogType.Error:
                var error = line.ToString();
                EngineLog.Error(error);
                if (reportErrors)
                    CrashReporter?.ReportNonFatal(new ZentharoException(error));
                break;
            case LogType.Warning:
                EngineLog.Warning(line.ToString());
                break;
            case LogType.Log:
                EngineLog.Info(line.Text);
                break;
            default:
                EngineLog.Warning($"Logger warning. Type {level} not supported");
                break;
        }
        if (breadcrumb != null)
            CrashReporter?.LeaveBreadcrumb(breadcrumb);
    }
}
