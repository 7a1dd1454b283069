namespace Zentharo.Engine.Hosting;

/// <summary>
/// Waits for <c>await</c> that follow the frame loop. Each ends at the start of a later frame, never inside the call,
/// and those still pending when the host shuts down never end.
/// </summary>
public static class Delay
{
    private static readonly List<Wait> Pending = [];
    private static readonly List<Wait> Due = [];

    static Delay()
    {
        FrameLoop.Add(FramePhase.Continuations, ResumeDue);
        HostState.OnReset(Pending.Clear);
    }

    /// <summary>Waits for real seconds, so a stall counts in full.</summary>
    public static Task Seconds(double seconds, CancellationToken cancellation = default) =>
        Start(1, seconds, cancellation);

    public static Task Frames(int frames, CancellationToken cancellation = default) =>
        Start(Math.Max(frames, 1), 0, cancellation);

    /// <summary>Checks <paramref name="condition"/> now and then once a frame, until it holds.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken cancellation = default)
    {
        while (!condition())
            await Frames(1, cancellation);
    }

    private static Task Start(int frames, double seconds, CancellationToken cancellation)
    {
        var wait = new Wait(GameTime.FrameCount + frames, GameTime.RealSeconds + seconds, cancellation);
        Pending.Add(wait);
        return wait.Task;
    }

    private static void ResumeDue()
    {
        // Set aside first: what resumes may start new waits.
        foreach (var wait in Pending)
        {
            if (wait.IsDue)
                Due.Add(wait);
        }
        foreach (var wait in Due)
        {
            if (Pending.Remove(wait))
                wait.Finish();
        }
        Due.Clear();
    }

    private sealed class Wait(int frame, double realSeconds, CancellationToken cancellation) : TaskCompletionSource
    {
        public bool IsDue =>
            cancellation.IsCancellationRequested
            || (GameTime.FrameCount >= frame && GameTime.RealSeconds >= realSeconds);

        public void Finish()
        {
            if (cancellation.IsCancellationRequested)
                SetCanceled(cancellation);
            else
                SetResult();
        }
    }
}
