namespace Zentharo.EngineTests.Scenes;

/// <summary>A running host and a journal, into which tests note events and the log writes its messages.</summary>
public abstract class SceneTest : IDisposable
{
    private readonly List<string> journal = [];

    protected SceneTest() => Log.Written += entry => journal.Add(entry.Exception?.Message ?? entry.Message);

    protected GameHost Host { get; } = new(new HostOptions { ScreenWidth = 400, ScreenHeight = 800 });

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");

    /// <summary>Steps frames of a tenth of a second.</summary>
    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Step(0.1f);
    }

    protected void Write(string text) => journal.Add(text);

    protected Action Note(string text) => () => Write(text);

    /// <summary>Checks what was noted since the last check.</summary>
    protected void AssertNoted(string expected)
    {
        Assert.Equal(expected, string.Join(" ", journal));
        journal.Clear();
    }
}
