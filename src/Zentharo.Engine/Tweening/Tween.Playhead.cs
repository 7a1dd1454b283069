namespace Zentharo.Engine.Tweening;

// Turns a time since the start into passes and callbacks. State always changes before a callback hears of it, so a
// callback may kill, complete or restart any tween; the move that it interrupted then gives way.
public abstract partial class Tween
{
    /// <summary>Keeps rounding in summed frame times from costing a whole frame.</summary>
    private protected const double Tolerance = 1e-5;

    private double elapsed;
    private bool hasBegun;

    /// <summary>Counts the completions and rewinds that were forced on this tween or on one nested in it.</summary>
    private int jumps;

    /// <summary>The running loop, from 0.</summary>
    private protected int Pass { get; private set; }

    private protected int Jumps => Root.jumps;

    private Tween Root => Owner?.Root ?? this;

    internal void MoveTo(double time, bool ownCallbacks, bool innerCallbacks)
    {
        var isAtEnd = time >= TotalDuration - Tolerance;
        if (!IsActive || (isAtEnd && IsComplete))
            return;
        if (time < Delay - Tolerance)
        {
            ResetToStart();
            elapsed = Math.Max(time, 0);
            return;
        }

        var jumpsBefore = Jumps;
        elapsed = isAtEnd ? TotalDuration : time;
        IsComplete = false;
        if (!hasBegun)
        {
            hasBegun = true;
            if (ownCallbacks)
                Guarded.Raise(Started);
        }

        var (pass, passTime) = isAtEnd ? (Loops - 1, Duration) : Locate(time - Delay);
        while (Pass < pass && !IsInterrupted(jumpsBefore))
            FinishPass(innerCallbacks, jumpsBefore);
        if (IsInterrupted(jumpsBefore))
            return;
        Pass = pass;
        ShowInPass(passTime, innerCallbacks);

        if (ownCallbacks && !IsInterrupted(jumpsBefore))
            Guarded.Raise(Updated);
        if (!isAtEnd || IsInterrupted(jumpsBefore))
            return;
        IsComplete = true;
        if (ownCallbacks)
            Guarded.Raise(Completed);
    }

    /// <summary>Goes back to before the first move, without callbacks.</summary>
    internal void ResetToStart()
    {
        var hadBegun = hasBegun;
        (elapsed, Pass, hasBegun, IsComplete) = (0, 0, false, false);
        if (hadBegun && IsActive)
            ShowStart();
    }

    /// <summary>Applies the state at a time from 0 to <see cref="Duration"/>.</summary>
    private protected abstract void Show(double time, bool innerCallbacks);

    private protected virtual void ShowStart() => Show(0, innerCallbacks: false);

    private protected bool IsInterrupted(int jumpsBefore) => isKilled || Jumps != jumpsBefore;

    /// <summary>The eased share of the way at a time within a pass.</summary>
    private protected float ProgressAt(double time)
    {
        var share =
            Duration > 0 ? (float)(time / Duration)
            : hasBegun && !IsMirrored ? 1
            : 0;
        return Curve?.Evaluate(share) ?? Ease.Evaluate(share);
    }

    private bool IsMirrored => LoopType == LoopType.Yoyo && Pass % 2 == 1;

    private (int Pass, double Time) Locate(double time)
    {
        time = Math.Max(time, 0);
        if (Duration == 0 || time < Duration)
            return (0, time);
        var pass = (int)(time / Duration);
        return (pass, time - (double)pass * Duration);
    }

    private void FinishPass(bool innerCallbacks, int jumpsBefore)
    {
        ShowInPass(Duration, innerCallbacks);
        if (IsInterrupted(jumpsBefore))
            return;
        Pass++;
        if (!IsMirrored)
            ShowStart();
    }

    private void ShowInPass(double time, bool innerCallbacks) =>
        Show(IsMirrored ? Duration - time : time, innerCallbacks);
}
