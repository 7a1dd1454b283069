using Microsoft.Extensions.Time.Testing;

namespace Zentharo.GameTests;

/// <summary>A running host with a stopped clock, an empty entity world, and the errors logged so far.</summary>
public abstract class HostedTest : IDisposable
{
    protected HostedTest()
    {
        Host = new GameHost(new HostOptions { Time = Time, Seed = 1 });
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                Errors.Add(entry.Message);
        };
        World = new EntityWorld("TestWorld");
    }

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 5, 17, 20, 0, 0, TimeSpan.Zero));
    protected GameHost Host { get; }
    protected EntityWorld World { get; }
    protected List<string> Errors { get; } = [];

    /// <summary>Lets the time pass, then plays a frame that comes that much after the last.</summary>
    protected void Pass(TimeSpan span)
    {
        Time.Advance(span);
        Host.Step((float)span.TotalSeconds);
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3? actual) =>
        Assert.True(
            actual is { } point && Vector3.Distance(expected, point) < 0.0002f,
            $"Expected {expected}, got {actual}."
        );
}
