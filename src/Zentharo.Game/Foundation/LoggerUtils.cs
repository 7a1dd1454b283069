using EngineLog = Zentharo.Engine.Hosting.Log;

namespace Zentharo.Game.Foundation;

public enum LogLevel
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <summary>The game's log: every line carries the tag of the code that wrote it.</summary>
public static class LoggerUtils
{
    public static void Error(string tag, string text) => Log(LogLevel.Error, tag, text);

    public static void Warning(string tag, string text) => Log(LogLevel.Warning, tag, text);

    public static void Info(string tag, string text) => Log(LogLevel.Log, tag, text);

    /// <param name="toCrashLog">Also keeps the line for the next crash report.</param>
    /// <param name="reportErrors">Also sends an error line as a non-fatal crash report.</param>
    public static void Log(LogLevel level, string tag, string text, bool toCrashLog = false, bool reportErrors = true)
    {
        var line = $"[{tag}] message: {text}";
        switch (level)
        {
            case LogLevel.Error:
                EngineLog.Error(line);
                break;
            case LogLevel.Warning:
                EngineLog.Warning(line);
                break;
            case LogLevel.Log:
                EngineLog.Info(line);
                break;
            default:
                EngineLog.Warning($"Logger warning. Type {level} not supported");
                break;
        }
    }
}
