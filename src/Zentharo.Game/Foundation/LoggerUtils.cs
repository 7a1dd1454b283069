using Zentharo.Platform.Analytics;
using EngineLog = Zentharo.Engine.Hosting.Log;

namespace Zentharo.Game.Foundation;

/// <summary>The game's log: every line carries the tag of the code that wrote it.</summary>
public static class LoggerUtils
{
    private static ICrashReporter? CrashReporter => GameHost.IsRunning ? PlatformServices.Current.CrashReporter : null;

    public static void Error(string tag, string text) => Log(LogType.Error, tag, text);

    public static void Warning(string tag, string text) => Log(LogType.Warning, tag, text);

    public static void Info(string tag, string text) => Log(LogType.Log, tag, text);

    /// <param name="toCrashLog">Also keeps the line for the next crash report.</param>
    /// <param name="reportErrors">Also sends an error line as a non-fatal crash report.</param>
    public static void Log(LogType level, string tag, string text, bool toCrashLog = false, bool reportErrors = true)
    {
        var line = $"[{tag}] message: {text}";
        switch (level)
        {
            case LogType.Error:
                EngineLog.Error(line);
                if (reportErrors)
                    CrashReporter?.ReportNonFatal(new ZentharoException(line));
                break;
            case LogType.Warning:
                EngineLog.Warning(line);
                break;
            case LogType.Log:
                EngineLog.Info(line);
                break;
            default:
                EngineLog.Warning($"Logger warning. Type {level} not supported");
                break;
        }
        if (toCrashLog)
            CrashReporter?.LeaveBreadcrumb(line);
    }
}
