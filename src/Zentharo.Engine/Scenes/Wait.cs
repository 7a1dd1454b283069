using Zentharo.Engine.Tweening;

namespace Zentharo.Engine.Scenes;

/// <summary>What a routine yields to say when it goes on. Only the end of the frame can come in the same frame.</summary>
public readonly struct Wait
{
    private int FrameCount { get; init; }
    private float Duration { get; init; }
    private Func<bool>? Condition { get; init; }

    internal bool IsEndOfFrame { get; private init; }

    public static Wait NextFrame => default;

    /// <summary>After this frame's layout, before it is drawn.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    public static Wait Frames(int count) => new() { FrameCount = count };

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Until the tween is complete or dead.</summary>
    public static Wait For(Tween tween) => Until(() => tween.IsComplete || !tween.IsActive);

    internal bool IsOver(long framesWaited, float secondsWaited) =>
        framesWaited >= FrameCount && secondsWaited >= Duration && Condition?.Invoke() != false;
}
