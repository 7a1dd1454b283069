namespace Zentharo.Game.World.Components;

/// <summary>When a bonus runs out or a timer reward becomes ready.</summary>
public record struct C_TargetTime(DateTime TargetTime) : IComponent;

/// <summary>Enabled while paused.</summary>
public record struct C_Pause(DateTime StartTime) : IComponent;

/// <summary>Enabled while it runs.</summary>
public record struct C_Cooldown(
    DateTime StartTime,
    float DurationInSeconds,
    float TimeLeftInSeconds,
    ProcessState State
) : IComponent;

public readonly struct C_RemoveAfterCooldown : IComponent;
