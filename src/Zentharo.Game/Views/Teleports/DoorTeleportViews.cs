/*
 * Opens a portal behind one door. The shared Unlock shows the panel through the base class, starts
 * the door's tween and reports, while each subclass supplies only that tween and its delay from
 * the animation settings. The callback is passed on and invoked more than once for one unlock, so
 * it must tolerate repeats.
 */
namespace Zentharo.Game.Views.Teleports;

/// <summary>A portal behind one door. It can be used while the door still moves, and reports again when that stops.</summary>
public abstract class DoorTeleportView : TeleportView
{
    public required ParticleEmitter PortalVfx { get; init; }
    public required Node Door { get; init; }

    protected abstract float BeforeStartDelay { get; }

    public sealed override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        base.Unlock(isAnimated, isUseDelay, onUnlockComplete);
        // The portal effect hangs on the tween's start, but the panel is already active from the
        // base call.
        OpenDoor(isAnimated)
            .SetDelay(isUseDelay ? BeforeStartDelay : 0)
            .OnStart(PortalVfx.ShowAndPlay)
            .OnComplete(Report);
        Report();

        void Report() => onUnlockComplete?.Invoke(Lockable);
    }

    protected abstract Tween OpenDoor(bool isAnimated);
}

/// <summary>Its door sinks into the ground.</summary>
public sealed class BunkerDoorTeleportView : DoorTeleportView
{
    protected override float BeforeStartDelay => Bunker.BeforeStartDelay;

    private BunkerTeleportAnimationSettings Bunker => Animations.BunkerTeleportAnimationSettings;

    /// <summary>
    /// Without animation the tween still exists, with duration 0, so the callbacks that Unlock
    /// attaches to it stay in use.
    /// </summary>
    protected override Tween OpenDoor(bool isAnimated) =>
        Door.TweenLocalPosition(Axis.Y, Bunker.DoorHidePosition, isAnimated ? Bunker.DoorHideDuration : 0);
}

/// <summary>Its door swings on a hinge.</summary>
public sealed class SewerGates : DoorTeleportView
{
    protected override float BeforeStartDelay => Gates.BeforeStartDelay;

    private SewerGatesTeleportAnimationSettings Gates => Animations.SewerGatesTeleportAnimationSettings;

    protected override Tween OpenDoor(bool isAnimated) =>
        Door.TweenLocalRotation(Rotations.Yaw(Gates.DoorOpenAngle), isAnimated ? Gates.DoorOpenDuration : 0);
}
