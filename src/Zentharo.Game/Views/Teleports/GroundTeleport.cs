/*
 * Opens without a delay of its own: the panel, the portal effect and the report all follow within
 * the one Unlock call.
 */
namespace Zentharo.Game.Views.Teleports;

/// <summary>A pad that lights up.</summary>
public sealed class GroundTeleport : TeleportView
{
    public required ParticleEmitter PortalVfx { get; init; }

    public override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        base.Unlock(isAnimated, isUseDelay, onUnlockComplete);
        PortalVfx.ShowAndPlay();
        onUnlockComplete?.Invoke(Lockable);
    }
}
