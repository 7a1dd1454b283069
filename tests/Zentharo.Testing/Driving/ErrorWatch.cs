namespace Zentharo.Testing.Driving;

/// <summary>Sorts logged errors into those that a script announced and the rest. Any thread may log.</summary>
internal sealed class ErrorWatch
{
    private readonly Lock gate = new();
    private readonly List<string> expected = [];
    private readonly HashSet<string> seen = [];
    private LogEntry? firstUnexpected;

    /// <summary>An announced error that has not come, if there is one.</summary>
    public string? Outstanding => expected.Except(seen).FirstOrDefault();

    public void Expect(string fragment)
    {
        lock (gate)
            expected.Add(fragment);
    }

    public void Allow(string fragment)
    {
        lock (gate)
        {
            expected.Add(fragment);
            seen.Add(fragment);
        }
    }

    public void Record(LogEntry entry)
    {
        lock (gate)
        {
            var matches = expected.FindAll(entry.Message.Contains);
            seen.UnionWith(matches);
            if (matches.Count == 0)
                firstUnexpected ??= entry;
        }
    }

    public LogEntry? TakeUnexpected()
    {
        lock (gate)
        {
            (var entry, firstUnexpected) = (firstUnexpected, null);
            return entry;
        }
    }
}
