using System.Globalization;

namespace Zentharo.Engine.Hosting;

/// <summary>
/// Writes <c>game.log</c> and, when that is full, moves it to <c>game.previous.log</c>. A warning or an error that
/// keeps coming is written the 1st, 10th, 100th... time only.
/// </summary>
internal sealed class LogFile(string folder, bool echoToConsole) : IDisposable
{
    private const long MaxBytes = 1024 * 1024;
    private const int MaxRememberedMessages = 1000;

    private readonly string path = Path.Combine(folder, "game.log");
    private readonly Dictionary<string, int> timesSeen = [];
    private StreamWriter? writer;

    private static readonly string[] LevelNames = Enum.GetNames<LogLevel>();

    private readonly LineBuffer line = new(1024);

    public void Write(LogEntry entry)
    {
        var times = entry.Level == LogLevel.Info ? 1 : Count(entry.Message);
        if (!IsPowerOfTen(times))
            return;

        if (times == 1)
            Write(entry.Level, entry.Exception?.ToString() ?? entry.Message);
        else
            Write(entry.Level, string.Create(CultureInfo.InvariantCulture, $"({times} times so far) {entry.Message}"));
    }

    /// <summary>Writes the line as it comes, without counting repeats: for information, which is never held back.</summary>
    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        line.Clear().Append(Clock.UtcNow, "yyyy-MM-dd HH:mm:ss.fff").Append(" [").Append(LevelNames[(int)level]);
        line.Append("] ").Append(message);
        if (echoToConsole)
            Console.Error.WriteLine(line.Text);
        try
        {
            Append(line.Text);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk must not stop the game, and there is nowhere left to report it.
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    private static bool IsPowerOfTen(int number) => number == 1 || (number % 10 == 0 && IsPowerOfTen(number / 10));

    private int Count(string message)
    {
        if (timesSeen.Count == MaxRememberedMessages)
            timesSeen.Clear();
        return timesSeen[message] = timesSeen.GetValueOrDefault(message) + 1;
    }

    private void Append(ReadOnlySpan<char> text)
    {
        writer ??= Open();
        writer.WriteLine(text);
        if (writer.BaseStream.Length < MaxBytes)
            return;
        Dispose();
        File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(folder);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        return new StreamWriter(stream) { AutoFlush = true };
    }
}
