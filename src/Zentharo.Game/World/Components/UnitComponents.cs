namespace Zentharo.Game.World.Components;

public record struct C_UnitState(UnitState State, ProcessState ProcessState) : IComponent;

public readonly struct C_MovableUnitTag : IComponent;

/// <summary>Enabled while the unit has somewhere to go.</summary>
public record struct C_TargetPosition(Vector3 Position) : IComponent;

/// <summary>How near the hero is.</summary>
public record struct C_InRangeFlags(bool IsInAttentionLoseRange, bool IsInAttentionRange, bool IsInAttackRange)
    : IComponent;

/// <summary>Enabled while the unit waits to attack again.</summary>
public record struct C_AttackCooldown(Countdown Wait) : IComponent;

public readonly struct C_DamageDealer : IComponent;

/// <summary>Enabled while the hero stands in its area; it hurts him whenever <see cref="NextDamage"/> is over.</summary>
public record struct C_DamageWithDelay(Countdown NextDamage, float DelayInSeconds, float Damage) : IComponent;

public readonly struct C_Caster : IComponent;

public record struct C_CastedEffect(MonsterCastedEffectType CastedEffectType, float CastRadius) : IComponent;
