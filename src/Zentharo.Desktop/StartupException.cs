namespace Zentharo.Desktop;

/// <summary>The program cannot start, for a reason that the message explains to the player in one line.</summary>
/// <param name="title">For a player who may have started the game from a launcher, and sees no terminal: the message is
/// shown in a window too, under this title.</param>
public sealed class StartupException(string message, int exitCode = 1, string? title = null) : Exception(message)
{
    public int ExitCode { get; } = exitCode;

    public string? Title { get; } = title;
}
