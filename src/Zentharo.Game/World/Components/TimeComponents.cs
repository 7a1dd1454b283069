namespace Zentharo.Game.World.Components;

/// <summary>When a bonus runs out or a timer reward becomes ready.</summary>
public record struct C_TargetTime(DateTime TargetTime) : IComponent;

/// <summary>Enabled while paused.</summary>
public record struct C_Pause(DateTime StartTime) : IComponent;

/// <summary>
/// Enabled while it runs. A wait for a span of time counts <see cref="Run"/>, and a saved one keeps the moment it began
/// on the wall clock in <see cref="StartTime"/>; one without <see cref="Run"/> follows the calendar from
/// <see cref="StartTime"/>, as an offer's end does.
/// </summary>
public record struct C_Cooldown(
    DateTime StartTime,
    float DurationInSeconds,
    float TimeLeftInSeconds,
    ProcessState State
) : IComponent
{
    public Countdown? Run { get; init; }

    /// <summary>Starts a cooldown on the frame clock, for one that no save keeps.</summary>
    public static C_Cooldown Running(float seconds) =>
        new(default, seconds, TimeLeftInSeconds: 0, ProcessState.JustStarted) { Run = Countdown.Start(seconds) };

    /// <summary>Takes back a cooldown that began at <paramref name="startUtc"/>, now or in an earlier run.</summary>
    public static C_Cooldown Resumed(DateTime startUtc, float seconds)
    {
        var run = Countdown.Resume(startUtc, seconds);
        return new(startUtc, seconds, (float)run.SecondsLeft, ProcessState.JustStarted) { Run = run };
    }

    /// <summary>Zero or less once it is over.</summary>
    public readonly double SecondsLeft(DateTime now) =>
        Run is { } run ? run.SecondsLeft : DurationInSeconds - (now - StartTime).TotalSeconds;
}

public readonly struct C_RemoveAfterCooldown : IComponent;
