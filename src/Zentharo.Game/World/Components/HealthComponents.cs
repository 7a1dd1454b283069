namespace Zentharo.Game.World.Components;

public record struct C_HealthPoints(float HealthPoints) : IComponent;

public readonly struct C_HealthRegenerationTag : IComponent;

public record struct C_LastHealTime(DateTime Time) : IComponent;

public record struct C_LastTakenDamage(DateTime Time) : IComponent;

public record struct C_LastDamageSourceType(LastDamageSourceType DamageSourceType) : IComponent;

/// <summary>Enabled while the unit lives.</summary>
public record struct C_IsAlive(DateTime LastDeathTime) : IComponent;

/// <summary>Enabled while the unit may come back after death.</summary>
public readonly struct C_CanRespawn : IComponent;
