/*
 * Numbers the states of a unit, the sources of its last damage and the phases of the hero's
 * respawn.
 */
namespace Zentharo.Game.World;

public enum UnitState
{
    Idle = 0,
    Following = 1,
    Watching = 2,
    Attack = 3,
    Returning = 4,
    Dead = 5,
    Bodiless = 6,
    TargetLocked = 7,
    Aim = 8,
    AttackFinish = 9,
}

public enum LastDamageSourceType
{
    None = 0,
    Monster = 1,
    Obstacle = 2,
}

/// <summary>The steps of the hero's despawn and respawn.</summary>
public enum RespawnState
{
    /// <summary>
    /// Zero is a real phase here and None is 8, so a RespawnState left at its default reads as
    /// DespawnJustStarted.
    /// </summary>
    DespawnJustStarted = 0,
    Despawning = 1,
    DespawnJustFinished = 2,
    SpawnJustStarted = 3,
    Spawning = 4,
    SpawnJustFinished = 5,
    Despawned = 6,
    Placed = 7,
    None = 8,
}
