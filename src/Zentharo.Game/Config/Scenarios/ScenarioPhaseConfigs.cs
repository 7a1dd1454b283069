/*
 * Defines the steps a scenario can be built from, one class for each kind of step. The classes
 * carry only data: a scenario lists them in order, and the class of each picks the client handler
 * that runs it, so a new kind needs both a class and a handler. Steps that act on a map object
 * name it by a FullIdTag, and the Names attribute lists the kinds of object that the tag is meant
 * for. Some steps start or switch something, while the Waiting ones hold a condition or a time to
 * wait for.
 */
namespace Zentharo.Game.Config.Scenarios;

/// <summary>One step of a scenario. Its class decides which client handler runs it.</summary>
public interface IScenarioPhaseConfig;

public abstract class AScenarioPhaseConfig : IScenarioPhaseConfig;

public sealed class ChangeObstaclePosition_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    [Names(ObjectType.Obstacle, ObjectType.StateableObstacle)]
    public required FullIdTag ObstacleFullIdTag { get; set; }

    /// <summary>One of the obstacle's other placements, or -1 for its own.</summary>
    public short TransformIndex { get; set; }
}

/// <summary>
/// Only a StateableObstacle is listed here, while moving an obstacle also lists the plain Obstacle,
/// which is not listed for a state change.
/// </summary>
public sealed class ChangeStateableObstacleState_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    [Names(ObjectType.StateableObstacle)]
    public required FullIdTag FullIdTag { get; set; }
    public int StateIdx { get; set; }
}

public sealed class EnableMonster_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    [Names(ObjectType.Monster)]
    public required FullIdTag MonsterId { get; set; }
}

public sealed class Fade_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    public bool FadeIn { get; set; }
    public float DurationInSeconds { get; set; }
}

public sealed class GiveToken_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    public required string Token { get; set; }
}

/// <summary>
/// The script object belongs to the phase and is used again on each run, so anything it remembers
/// from one run must be reset when the next one starts. Its OnComplete signals once per run, not
/// once per lifetime.
/// </summary>
public sealed class RunScenarioScript_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    public required IScenarioScript ScenarioScript { get; set; }
}

/// <summary>
/// Unlike most tags in these phases, this one has no Names attribute, so no kinds of object are
/// declared for it.
/// </summary>
public sealed class SetCameraStaticTargetActivity_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    public required FullIdTag FullIdTag { get; set; }
    public bool IsActive { get; set; }
}

/// <summary>
/// The tag is not required here and starts as an empty one, because a template scenario is written
/// before its object is known.
/// </summary>
public sealed class SetCollidersActivity_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    /// <summary>Left empty in a template scenario, which fills it in.</summary>
    public FullIdTag FullIdTag { get; set; } = new();
    public bool IsActive { get; set; }
}

public sealed class SetHUDVisibility_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    public bool IsVisible { get; set; }
    public bool WithAnimation { get; set; }
}

public sealed class SetHeroAttackable_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    public bool IsAttackable { get; set; }
}

public sealed class SetHeroPoint_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }
}

public sealed class SetHeroVisibility_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    public bool IsVisible { get; set; }
}

public sealed class SetInteractionAreaVisibilityOnObject_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    /// <summary>Left empty in a template scenario, which fills it in.</summary>
    public FullIdTag FullIdTag { get; set; } = new();
    public bool IsVisible { get; set; }
}

public sealed class SetUserInputEnabled_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    public bool IsEnabled { get; set; }
}

public sealed class ShowDialog_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    [IdOf(IdKind.Dialog)]
    public required string DialogId { get; set; }
}

public sealed class TurnoffMapObject_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    [Names(ObjectType.LockableObject, ObjectType.StateableObstacle)]
    public required FullIdTag FullIdTag { get; set; }
}

/// <summary>
/// Names its dialog itself and holds no link to the phase that shows it, so a scenario that shows a
/// dialog and then waits for it has to give the same id in both.
/// </summary>
public sealed class WaitingFinishDialog_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    [IdOf(IdKind.Dialog)]
    public required string DialogId { get; set; }
}

public sealed class WaitingForSeconds_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    /// <summary>
    /// Null means not worked out yet. A delay of zero is kept like any other, since only null
    /// triggers the calculation.
    /// </summary>
    private TimeSpan? timeSpan;

    /// <summary>
    /// Set this before Delay is first read. If Delay was read at 2 and this is then set to 5, Delay
    /// still gives two seconds.
    /// </summary>
    public float DelayInSeconds { get; set; }

    /// <summary>Worked out on the first read and kept.</summary>
    public TimeSpan Delay => timeSpan ??= Durations.FromSeconds(DelayInSeconds);
}

public sealed class WaitingLockableUnlock_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    [Names(ObjectType.Hex, ObjectType.LockableObject, ObjectType.Teleport)]
    public required FullIdTag LockableId { get; set; }
}

/// <summary>
/// Accuracy is a squared distance, so stopping within 3 units takes 9, and within half a unit takes
/// 0.25.
/// </summary>
public sealed class WalkHeroTo_ScenarioPhaseConfig : AScenarioPhaseConfig
{
    public Vector3 Position { get; set; }

    /// <summary>The squared distance at which the hero counts as arrived.</summary>
    public float Accuracy { get; set; }
}
