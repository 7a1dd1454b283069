namespace Zentharo.Desktop;

/// <summary>The program cannot start, for a reason that the message explains to the player in one line.</summary>
public sealed class StartupException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
