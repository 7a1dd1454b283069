/*
 * Lays a randomly chosen cover over a locked hex and takes it off when the hex opens or despawns.
 * ActualizeHex picks a prefab key, then spawns it at once or requests it with SpawnOverlay as the
 * callback. The field wantedOverlay links the two: RemoveOverlay clears it, so a request still
 * under way then spawns nothing.
 */
namespace Zentharo.Game.Views.Hexes;

/// <summary>A hex that lies under a crust until it is bought.</summary>
public sealed class SpoilageHexView : AHexView
{
    private SpoilageHexHidingView? overlay;

    /// <summary>An overlay that arrives when it is no longer the wanted one is not spawned.</summary>
    private string? wantedOverlay;

    public required Node SpoilageViewRoot { get; init; }

    public override void OnDespawned()
    {
        base.OnDespawned();
        RemoveOverlay();
    }

    protected override void ActualizeHex(bool isShown, bool isLocked)
    {
        RequestSurfaceMaterial();
        RemoveOverlay();
        if (!isLocked)
            return;

        wantedOverlay = MapSettings.GetHexPrefabForHidingType(HexConfig.HidingType, random: true);
        if (Resources.HasResource(wantedOverlay))
            SpawnOverlay(wantedOverlay);
        else
            Resources.RequestResource(wantedOverlay, SpawnOverlay);
    }

    protected override Tween PlayUnlock(bool isUseDelay, Action onComplete) =>
        Tween.After(
            isUseDelay ? HexViewConfig.HexAppearingAnimationDelay : 0,
            () =>
                Dissolve(() =>
                {
                    RemoveOverlay();
                    onComplete();
                })
        );

    protected override void OpenImmediately() => RemoveOverlay();

    private void Dissolve(Action onDissolved)
    {
        // With no overlay to dissolve, the callback runs at once, so the unlock still completes.
        if (overlay is null)
            onDissolved();
        else
            overlay.DissolveEffect.Dissolve(onDissolved);
    }

    private void SpawnOverlay(string key)
    {
        if (key != wantedOverlay)
            return;

        // Cleared before the spawn, so that a second callback for the same key finds null and adds
        // no second overlay.
        wantedOverlay = null;
        overlay = Resources.Spawn<SpoilageHexHidingView>(key, SpoilageViewRoot);
        // The yaw is a whole multiple of 60 degrees, one side of a hex: an Rng.Value of 0.5 gives
        // 2.5, which rounds to the even 2, so 120 degrees.
        if (overlay is null)
            LoggerUtils.Warning(nameof(SpoilageHexView), $"SpoilageHexHidingView with key {key} not loaded");
        else
            overlay.Node.LocalRotation = Rotations.Yaw(60 * MathF.Round(Rng.Value * 5));
    }

    private void RemoveOverlay()
    {
        if (overlay is not null)
            Resources.Despawn(overlay);
        (overlay, wantedOverlay) = (null, null);
    }
}
