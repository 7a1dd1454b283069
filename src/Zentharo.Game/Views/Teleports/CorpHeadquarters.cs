/*
 * Swaps the intact building for the breached one inside the callback handed to BlowUp, which also
 * starts the portal effect and reports the unlock.
 */
namespace Zentharo.Game.Views.Teleports;

/// <summary>A building whose door is blown in.</summary>
public sealed class CorpHeadquarters : TeleportView
{
    public required Node LockedState { get; init; }
    public required Node UnlockedState { get; init; }
    public required ParticleEmitter UnlockVfx { get; init; }
    public required ParticleEmitter PortalVfx { get; init; }

    public override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        BlowUp(UnlockVfx, isAnimated, ShowBreach);

        void ShowBreach()
        {
            // This override does not call the base Unlock, which would otherwise show the panel,
            // so it has to be done here.
            InteractionAreaTransform.SetActive(true);
            PortalVfx.ShowAndPlay();
            LockedState.SetActive(false);
            UnlockedState.SetActive(true);
            onUnlockComplete?.Invoke(Lockable);
        }
    }

    protected override void OnCreate() => UnlockedState.SetActive(false);
}
