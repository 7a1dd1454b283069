using EngineLog = Zentharo.Engine.Hosting.Log;

namespace Zentharo.Game.Foundation.Logging;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>Writes one module's lines under its prefix, so that they can be filtered or silenced together.</summary>
public sealed class ModuleLogger(string prefix)
{
    private readonly string _prefix = prefix is [.., ' ' or '\t'] ? prefix : prefix + " ";

    public bool LogEnabled { get; set; } = true;

    /// <summary>Information is written at <see cref="LogType.Log"/> only, warnings from their own level up.</summary>
    public LogType LogLevel { get; set; }

    /// <summary>Whether an exception is written even while the logger is switched off.</summary>
    public bool WritesExceptionsWhenDisabled { get; init; }

    public void Log(string message)
    {
        if (LogEnabled && LogLevel == LogType.Log)
            EngineLog.Info(_prefix + message);
    }

    public void LogWarning(string message)
    {
        if (LogEnabled && LogLevel >= LogType.Warning)
            EngineLog.Warning(_prefix + message);
    }

    public void LogError(string message)
    {
        if (LogEnabled)
            EngineLog.Error(_prefix + message);
    }

    public void LogException(Exception exception)
    {
        if (LogEnabled || WritesExceptionsWhenDisabled)
            EngineLog.Exception(exception);
    }
}
