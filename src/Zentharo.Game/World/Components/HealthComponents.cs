namespace Zentharo.Game.World.Components;

public record struct C_HealthPoints(float HealthPoints) : IComponent;

public readonly struct C_HealthRegenerationTag : IComponent;

/// <summary>Runs from one tick of regeneration to the earliest next.</summary>
public record struct C_LastHealTime(Countdown NextTick) : IComponent;

/// <summary>Runs from the last damage until the hero's health may start to come back.</summary>
public record struct C_LastTakenDamage(Countdown RecoveryDelay) : IComponent
{
    /// <summary>For a unit hurt now: the hero's recovery delay, none for a monster.</summary>
    public static C_LastTakenDamage Now(Entity unit) =>
        new(Countdown.Start(unit.TryGet(out C_HeroConfig? hero) ? hero.HeroConfig.HealthRecoveryDelayCooldown : 0));
}

public record struct C_LastDamageSourceType(LastDamageSourceType DamageSourceType) : IComponent;

/// <summary>Enabled while the unit lives. Once it has died, the wait before it may come back.</summary>
public record struct C_IsAlive(Countdown Respawn) : IComponent;

/// <summary>Enabled while the unit may come back after death.</summary>
public readonly struct C_CanRespawn : IComponent;
