namespace Zentharo.Game.World.Components;

/// <summary>When a bonus runs out or a timer reward becomes ready.</summary>
public record struct C_TargetTime(DateTime TargetTime) : IComponent;

/// <summary>Enabled while paused.</summary>
public record struct C_Pause(DateTime StartTime) : IComponent;

/// <summary>
/// Enabled while it runs. One that lasts only while the world does counts <see cref="Run"/>; one that is saved or
/// follows the calendar counts from <see cref="StartTime"/> on the wall clock.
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
}

public readonly struct C_RemoveAfterCooldown : IComponent;
