/*
 * Requests the surface material when the hex is set up, and keeps the surface hidden while a water
 * hex is locked. Other hiding types leave it visible. Unlocking shows the surface before the node
 * grows from zero.
 */
namespace Zentharo.Game.Views.Hexes;

/// <summary>A hex that is open water until it is bought, and then pops up.</summary>
public sealed class DefaultHexView : AHexView
{
    /// <summary>Inactive; plays when it is activated.</summary>
    public required Node Splash { get; init; }

    public override void OnDespawned()
    {
        Splash.SetActive(false);
        base.OnDespawned();
    }

    protected override void ActualizeHex(bool isShown, bool isLocked)
    {
        RequestSurfaceMaterial();
        HexChildView.ChangeViewRootActiveState(!isLocked || HexConfig.HidingType != HexHidingType.Water);
    }

    protected override Tween PlayUnlock(bool isUseDelay, Action onComplete)
    {
        LoggerUtils.Info("HeUnlock", "Start animated unlock");
        HexChildView.ChangeViewRootActiveState(true);
        // OutBack overshoots full size before settling, so the scale reaches 1 before the end and
        // the splash starts there. Testing ActiveSelf first keeps it on from then until the
        // despawn.
        return Node.TweenScale(1f, HexViewConfig.HexAppearingAnimationDuration)
            .From(Vector3.Zero)
            .SetEase(Ease.OutBack)
            .SetDelay(isUseDelay ? HexViewConfig.HexAppearingAnimationDelay : HexViewConfig.DefaultDelay)
            .OnUpdate(() => Splash.SetActive(Splash.ActiveSelf || Node.LocalScale.X >= 1))
            .OnComplete(onComplete);
    }

    protected override void OpenImmediately()
    {
        HexChildView.ChangeViewRootActiveState(true);
        Node.LocalScale = Vector3.One;
    }
}
