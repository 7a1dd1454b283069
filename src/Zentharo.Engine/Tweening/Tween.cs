using Zentharo.Engine.Graphics;
using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Tweening;

/// <summary>
/// A change over time. It starts by itself at the next tween update, whether or not any node is active, and dies
/// when it completes. <see cref="TweenOptions"/> sets it up.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Endless = -1;

    private bool isKilled;
    private bool isBackward;

    private protected Tween() => TweenRunner.Add(this);

    /// <summary>Tweens that have not died yet and belong to no sequence, for finding those that are never let go.</summary>
    public static int LiveCount => TweenRunner.Count;

    /// <summary>Seconds that one pass takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds from start to completion, with the delay and all loops; infinite when endless.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>False once killed, which completing does too unless the tween is kept.</summary>
    public bool IsActive => !isKilled && Link is not { IsDestroyed: true };

    public bool IsPlaying => IsActive && !IsPaused && (isBackward ? hasBegun || elapsed > 0 : !IsComplete);

    public bool IsComplete { get; private set; }

    internal bool IsPaused { get; set; }
    internal bool IsKept { get; set; }
    internal bool IsCulledOutOfView { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Ease Ease { get; set; }
    internal Curve? Curve { get; set; }
    internal Node? Link { get; set; }
    internal Sequence? Owner { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Rewound { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>Whether the runner has no more to do with this tween.</summary>
    internal bool IsRetired => isKilled || Owner is not null;

    /// <summary>Takes a value from what <paramref name="get"/> gives at the start to <paramref name="to"/>.</summary>
    public static Tween<float> Value(Func<float> get, Action<float> set, float to, float seconds) =>
        new(get, set, to, seconds, float.Lerp);

    public static Tween<int> Value(Func<int> get, Action<int> set, int to, float seconds) =>
        new(get, set, to, seconds, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)));

    public static Tween<Vector2> Value(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new(get, set, to, seconds, Vector2.Lerp);

    public static Tween<Vector3> Value(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new(get, set, to, seconds, Vector3.Lerp);

    public static Tween<Color> Value(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new(get, set, to, seconds, Color.Lerp);

    /// <summary>Reports a number on its way between two known values.</summary>
    public static Tween<float> Value(float from, float to, float seconds, Action<float> set) =>
        Value(() => from, set, to, seconds);

    /// <summary>Calls <paramref name="action"/> after a time, and never inside this call.</summary>
    public static Tween After(float seconds, Action action) => new Interval(seconds).OnComplete(action);

    /// <summary>Goes on after <see cref="TweenOptions.Pause"/>, in the same direction.</summary>
    public void Play() => IsPaused = false;

    /// <summary>Heads for the end from where it stands. Harmless to call every frame.</summary>
    public void PlayForward() => (IsPaused, isBackward) = (false, false);

    /// <summary>Heads for the start from where it stands, without inner callbacks. Harmless to call every frame.</summary>
    public void PlayBackward() => (IsPaused, isBackward) = (false, true);

    /// <summary>Puts the start values back at once, and pauses there.</summary>
    public void Rewind()
    {
        if (!IsActive)
            return;
        Root.jumps++;
        ResetToStart();
        IsPaused = true;
    }

    /// <summary>Puts the start values back at once and plays from the beginning, with the delay.</summary>
    public void Restart()
    {
        Rewind();
        PlayForward();
    }

    /// <summary>Jumps to the end and runs the completion, unless the tween is complete, dead or endless.</summary>
    /// <param name="innerCallbacks">Whether the callbacks and nested completions that are jumped over run too.</param>
    public void Complete(bool innerCallbacks = true)
    {
        if (!IsActive || IsComplete || float.IsInfinity(TotalDuration))
            return;
        Root.jumps++;
        isBackward = false;
        MoveTo(TotalDuration, ownCallbacks: true, innerCallbacks);
        DieIfSpent();
    }

    /// <summary>Ends the tween for good and runs its kill callback. Does nothing to a dead tween.</summary>
    /// <param name="complete">Whether to <see cref="Complete"/> it first.</param>
    /// <param name="innerCallbacks">As for <see cref="Complete"/>.</param>
    public void Kill(bool complete = false, bool innerCallbacks = true)
    {
        if (complete)
            Complete(innerCallbacks);
        if (isKilled)
            return;
        isKilled = true;
        KillMembers();
        Guarded.Raise(Killed);
    }

    internal void Advance(float delta)
    {
        if (!IsActive)
            Kill();
        if (!IsPlaying || IsOutOfView)
            return;

        if (isBackward && elapsed <= delta + Tolerance)
        {
            ResetToStart();
            Guarded.Raise(Rewound);
        }
        else
            MoveTo(elapsed + (isBackward ? -delta : delta), ownCallbacks: true, innerCallbacks: !isBackward);
        DieIfSpent();
    }

    private bool IsOutOfView => IsCulledOutOfView && Link is { } link && !Camera.IsNearMainView(link.Position);

    /// <summary>Dies without a word, for when the host shuts down.</summary>
    internal void Abandon() => isKilled = true;

    private protected virtual void KillMembers() { }

    // Asked after the completion callback, which may have restarted the tween.
    private void DieIfSpent()
    {
        if (IsComplete && !IsKept && Owner is null)
            Kill();
    }
}
