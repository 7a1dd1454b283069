namespace Zentharo.Game.World.Components;

/// <summary>When a bonus runs out or a timer reward becomes ready.</summary>
public record struct C_TargetTime(DateTime TargetTime) : IComponent;

/// <summary>Enabled while paused.</summary>
/// <param name="StartedAt">On <see cref="Clock.Steady"/>, which also counts on while the program is in the background.</param>
public record struct C_Pause(TimeSpan StartedAt) : IComponent;

/// <summary>
/// Enabled while it runs. It counts its <see cref="Run"/>, so no change of the clock stretches or cuts it short;
/// <see cref="StartTime"/> is the moment it began on the wall clock, which a save or a message carries and from which
/// a later run takes it back. A running one is made by <see cref="Running"/> or <see cref="Resumed"/>, so a wait is always
/// its start and its whole length.
/// </summary>
public record struct C_Cooldown : IComponent
{
    public DateTime StartTime { readonly get; private set; }

    public Countdown Run { readonly get; private set; }

    /// <summary>Its whole length; a new one lengthens or shortens the run as begun.</summary>
    public float DurationInSeconds
    {
        readonly get => (float)Run.Seconds;
        set => Run = Run with { Seconds = value };
    }

    /// <summary>Zero or less once it is over; written once a frame.</summary>
    public float TimeLeftInSeconds { get; set; }

    public ProcessState State { get; set; }

    /// <summary>Starts a cooldown that no save keeps, in this run only.</summary>
    public static C_Cooldown Running(float seconds) =>
        new() { Run = Countdown.Start(seconds), State = ProcessState.JustStarted };

    /// <summary>Takes back a cooldown that began at <paramref name="startUtc"/>, now or in an earlier run.</summary>
    public static C_Cooldown Resumed(DateTime startUtc, float seconds)
    {
        var run = Countdown.Resume(startUtc, seconds);
        return new()
        {
            StartTime = startUtc,
            Run = run,
            TimeLeftInSeconds = (float)run.SecondsLeft,
            State = ProcessState.JustStarted,
        };
    }

    /// <summary>Takes back what is left of a wait that began at <paramref name="startUtc"/>: that rest is its whole length.</summary>
    public static C_Cooldown Rest(DateTime startUtc, float secondsLeft) =>
        new()
        {
            StartTime = startUtc,
            Run = Countdown.Start(secondsLeft),
            TimeLeftInSeconds = secondsLeft,
            State = ProcessState.JustStarted,
        };

    /// <summary>One that has ended, as a running offer that ends is left.</summary>
    public static C_Cooldown Finished => new() { State = ProcessState.JustFinished };

    /// <summary>Zero or less once it is over.</summary>
    public readonly double SecondsLeft => Run.SecondsLeft;
}

public readonly struct C_RemoveAfterCooldown : IComponent;
