using System.Threading.Tasks.Sources;

namespace Zentharo.Engine.Hosting;

/// <summary>
/// Waits for <c>await</c> that follow the frame loop. Each ends at the start of a later frame, never inside the call,
/// and those still pending when the host shuts down never end.
/// </summary>
public static class Delay
{
    private static readonly List<IWait> Pending = [];
    private static readonly List<IWait> Due = [];
    private static readonly Stack<ReusedWait> Spare = [];

    private interface IWait
    {
        bool IsDue { get; }

        void Finish();
    }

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

    /// <summary>
    /// Like <see cref="Seconds"/>, made from a pool, so that a wait that recurs all through the game makes no garbage.
    /// Await it once only; unless it is awaited with <c>ConfigureAwait(false)</c>, its continuation is posted.
    /// </summary>
    public static ValueTask ReusedSeconds(double seconds)
    {
        var wait = Reused(seconds, answer: null);
        return new(wait, wait.Version);
    }

    /// <summary>Like <see cref="ReusedSeconds(double)"/>, ending with what <paramref name="answer"/> says when it ends.</summary>
    public static ValueTask<bool> ReusedSeconds(double seconds, Func<bool> answer)
    {
        var wait = Reused(seconds, answer);
        return new(wait, wait.Version);
    }

    private static ReusedWait Reused(double seconds, Func<bool>? answer)
    {
        var wait = Spare.TryPop(out var spare) ? spare : new ReusedWait();
        wait.Begin(GameTime.FrameCount + 1, Countdown.Start(seconds), answer);
        Pending.Add(wait);
        return wait;
    }

    /// <summary>Checks <paramref name="condition"/> now and then once a frame, until it holds.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken cancellation = default)
    {
        while (!condition())
            await Frames(1, cancellation);
    }

    private static Task Start(int frames, double seconds, CancellationToken cancellation)
    {
        var wait = new Wait(GameTime.FrameCount + frames, Countdown.Start(seconds), cancellation);
        Pending.Add(wait);
        return wait.Task;
    }

    internal static void ResumeDue()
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

    private sealed class Wait(int frame, Countdown time, CancellationToken cancellation) : TaskCompletionSource, IWait
    {
        public bool IsDue => cancellation.IsCancellationRequested || (GameTime.FrameCount >= frame && time.IsOver);

        public void Finish()
        {
            if (cancellation.IsCancellationRequested)
                SetCanceled(cancellation);
            else
                SetResult();
        }
    }

    /// <summary>Goes back to the pool once its result has been taken.</summary>
    private sealed class ReusedWait : IValueTaskSource, IValueTaskSource<bool>, IWait
    {
        private ManualResetValueTaskSourceCore<bool> core;
        private int frame;
        private Countdown time;
        private Func<bool>? answer;

        public short Version => core.Version;

        public bool IsDue => GameTime.FrameCount >= frame && time.IsOver;

        public void Begin(int dueFrame, Countdown dueTime, Func<bool>? answerWhenDue)
        {
            core.Reset();
            (frame, time, answer) = (dueFrame, dueTime, answerWhenDue);
        }

        public void Finish() => core.SetResult(answer?.Invoke() ?? true);

        public bool GetResult(short token)
        {
            var result = core.GetResult(token);
            answer = null;
            Spare.Push(this);
            return result;
        }

        void IValueTaskSource.GetResult(short token) => GetResult(token);

        public ValueTaskSourceStatus GetStatus(short token) => core.GetStatus(token);

        public void OnCompleted(
            Action<object?> continuation,
            object? state,
            short token,
            ValueTaskSourceOnCompletedFlags flags
        ) => core.OnCompleted(continuation, state, token, flags);
    }
}
