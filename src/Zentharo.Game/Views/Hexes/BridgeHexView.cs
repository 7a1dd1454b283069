namespace Zentharo.Game.Views.Hexes;

/// <summary>A hex that is a missing bridge until it is bought. Its child view must be a bridge's.</summary>
public sealed class BridgeHexView : AHexView
{
    private BridgeHexChildView Bridge => (BridgeHexChildView)HexChildView;

    protected override void ActualizeHex(bool isShown, bool isLocked)
    {
        if (!isLocked && TileConfig.Name == Constants.BridgeTileName)
            Bridge.SetBridgeAvailableImmediately();
    }

    protected override Tween PlayUnlock(bool isUseDelay, Action onComplete) =>
        Bridge.PlayBridge(HexViewConfig, isUseDelay).OnComplete(onComplete);

    protected override void OpenImmediately() => Bridge.SetBridgeAvailableImmediately();
}
