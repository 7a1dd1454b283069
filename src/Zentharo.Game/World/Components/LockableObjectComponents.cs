/*
 * Data-only components for a lockable object: its tag, configs, on/off flag and view, and for one
 * that spawns a monster also the spawner's state and its monster. The view component of teleports
 * is declared here too. Nothing here moves an object from one state to another.
 */
namespace Zentharo.Game.World.Components;

public readonly struct C_LockableObjectTag : IComponent;

public sealed record C_LockableObjectConfig(LockableObjectConfig Config) : IComponent;

public sealed record C_LockableObjectTypeConfig(LockableObjectTypeConfig TypeConfig) : IComponent;

public record struct C_LockableObjectData(bool IsTurnedOn) : IComponent;

public readonly struct C_TurnOffOnUnlock : IComponent;

/// <summary>The entity that carries the colliders which an object has only while locked.</summary>
public readonly struct C_LockableObjectLockedColliderTag : IComponent;

/// <summary>
/// Refers to another entity, not to collider data: the colliders sit on the entity that bears
/// C_LockableObjectLockedColliderTag.
/// </summary>
public record struct C_LockableObjectLockedCollidersLink(Entity Entity) : IComponent;

/// <summary>The object spawns a monster.</summary>
public readonly struct C_LockableObjectSpawnerTag : IComponent;

/// <summary>
/// Of the three spawner states only this one carries a value; the other two are bare tags.
/// </summary>
public record struct C_LockableObjectSpawnerState_Inactive(bool ShownOnStart) : IComponent;

public readonly struct C_LockableObjectSpawnerState_Active : IComponent;

public readonly struct C_LockableObjectSpawnerState_Deactivated : IComponent;

/// <summary>A spawner's monster.</summary>
public record struct C_MonsterEntity(Entity Entity) : IComponent;

public sealed record C_LockableObjectView(LockableObjectView View) : IComponent;

public sealed record C_TeleportView(TeleportView View) : IComponent;
