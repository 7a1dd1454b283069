namespace Zentharo.Game.Foundation.Utilities;

/// <summary>Counts time only while the window has the focus.</summary>
public sealed class FocusedGameStopwatch
{
    private Stopwatch? stopwatch;

    /// <summary>After a <see cref="Reset"/>, counting resumes only when the focus is next gained.</summary>
    public void Start()
    {
        stopwatch ??= new Stopwatch();
        GameHost.Current.FocusChanged += StopOrStartStopwatch;
    }

    public void Reset()
    {
        GameHost.Current.FocusChanged -= StopOrStartStopwatch;
        stopwatch?.Reset();
    }

    public TimeSpan GetFocusedTime() => stopwatch?.Elapsed ?? TimeSpan.Zero;

    private void StopOrStartStopwatch(bool isFocused)
    {
        if (isFocused)
            stopwatch?.Start();
        else
            stopwatch?.Stop();
    }
}
