/*
 * Shows the panel and the portal effect first, then moves the hatch doors to their opened pivots
 * in one sequence and reports when that completes.
 */
namespace Zentharo.Game.Views.Teleports;

/// <summary>A wreck whose hatch parts in four directions.</summary>
public sealed class SunkenSpaceshipTeleportView : TeleportView
{
    public required ParticleEmitter PortalVfx { get; init; }
    public required IReadOnlyList<(Node Door, Node OpenedPivot)> Doors { get; init; }

    public override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        base.Unlock(isAnimated, isUseDelay, onUnlockComplete);
        PortalVfx.ShowAndPlay();

        var settings = Animations.SunkenSpaceshipAnimationSettings;
        var opening = new Sequence().SetLink(Node).SetDelay(isUseDelay ? settings.BeforeStartDelay : 0);
        // Inserting each tween at time 0 makes the doors move together; appended, they would open
        // one after another.
        foreach (var (door, pivot) in Doors)
            opening.Insert(0, door.TweenPosition(pivot.Position, isAnimated ? settings.DoorAnimationDuration : 0));
        opening.OnComplete(() => onUnlockComplete?.Invoke(Lockable));
    }
}
