/*
 * Holds the times, offsets, angles and scales of two kinds of animation: teleport doors that open,
 * and locked objects that get unlocked. Each teleport has a type with values for its own movement,
 * while the unlock animations share one type made of a start scale, an end scale and a list of
 * steps. Nothing is computed here, and a configuration may leave out whatever should keep its
 * default.
 */
namespace Zentharo.Game.Config.Settings;

/// <summary>How the doors of teleports open. Times are in seconds.</summary>
public sealed class TeleportsAnimationSettings
{
    public BunkerTeleportAnimationSettings BunkerTeleportAnimationSettings { get; set; } = new();
    public SewerGatesTeleportAnimationSettings SewerGatesTeleportAnimationSettings { get; set; } = new();
    public SunkenSpaceshipAnimationSettings SunkenSpaceshipAnimationSettings { get; set; } = new();
}

public sealed class BunkerTeleportAnimationSettings
{
    public float BeforeStartDelay { get; set; }
    public float DoorHideDuration { get; set; } = 1;
    public float DoorHidePosition { get; set; } = -2.52f;
}

public sealed class SewerGatesTeleportAnimationSettings
{
    public float BeforeStartDelay { get; set; }
    public float DoorOpenDuration { get; set; } = 1;
    public float DoorOpenAngle { get; set; } = -120;
}

public sealed class SunkenSpaceshipAnimationSettings
{
    public float BeforeStartDelay { get; set; }
    public float DoorAnimationDuration { get; set; } = 1;
}

public sealed class LockableObjectsAnimationsSettings
{
    public DefaultAnimationSettings DefaultAnimationSettings { get; set; } = new();
    public DefaultAnimationSettings RocketAnimationSettings { get; set; } = new();
}

/// <summary>The scales that an unlocked object passes through.</summary>
public sealed class DefaultAnimationSettings
{
    /// <summary>
    /// One, because the zero vector that a struct defaults to would shrink an object with no
    /// configured scale to nothing.
    /// </summary>
    public Vector3 StartScale { get; set; } = Vector3.One;
    public Vector3 EndScale { get; set; } = Vector3.One;
    public List<AnimationScaleStep> Steps { get; set; } = [];
}

public sealed class AnimationScaleStep
{
    public Vector3 Scale { get; set; } = Vector3.One;
    public float Duration { get; set; } = 1;
}
