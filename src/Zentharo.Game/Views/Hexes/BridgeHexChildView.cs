/*
 * Opens a bridge either at once or block by block, and switches the material of its light.
 * PlayBridge builds one sequence out of a Raise for each block, and both ways leave the blocks at
 * full size in their resting place. OnDespawned hides the blocks and closes the light for the next
 * hex.
 */
namespace Zentharo.Game.Views.Hexes;

/// <summary>A bridge: blocks that start inactive, and a light that tells whether it can be crossed.</summary>
public sealed class BridgeHexChildView : AHexChildView
{
    public required HexBridgeViewAdditionalData AdditionalData { get; init; }

    public void SetBridgeAvailableImmediately()
    {
        foreach (var block in AdditionalData.Parts)
        {
            block.LocalPosition = AdditionalData.DefaultLocalPartPosition;
            block.LocalScale = Vector3.One;
            block.SetActive(true);
        }
        SetLight(isOpen: true);
    }

    /// <summary>Raises the blocks one after another.</summary>
    public Tween PlayBridge(HexViewConfig config, bool isUseDelay)
    {
        var blocks = new Sequence();
        // Starts are staggered but overlap: with a DelayStep of 0.1, the third block, index 2,
        // starts 0.2 seconds after the first. The initial delay is prepended afterwards, so it
        // shifts them all alike.
        foreach (var (index, block) in AdditionalData.Parts.Index())
            blocks.Insert(config.DelayStep * index, Raise(block, config));

        return blocks
            .PrependInterval(isUseDelay ? config.BridgeAppearingAnimationDelay : config.DefaultDelay)
            .SetLink(Node)
            .OnComplete(() => SetLight(isOpen: true));
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        // Position and scale may stay as they are, since both ways of opening set them anew.
        foreach (var block in AdditionalData.Parts)
            block.SetActive(false);
        SetLight(isOpen: false);
    }

    /// <summary>
    /// Scale and height run side by side, each in two steps: the shrink waits for UpScaleDuration
    /// and the settling for UpMoveDuration, so the two may turn at different moments. The block
    /// stays inactive until its own start, which hides the starting height set here in advance.
    /// </summary>
    private Sequence Raise(Node block, HexViewConfig config)
    {
        block.SetLocalY(config.StartYPos);
        var swell = block.TweenScale(config.MaxScale, config.UpScaleDuration).From(config.UpScaleStartScale);
        var rise = block.TweenLocalPosition(Axis.Y, config.MaxYPos, config.UpMoveDuration);
        var shrink = block.TweenScale(1f, config.DownScaleDuration);
        var settle = block.TweenLocalPosition(AdditionalData.DefaultLocalPartPosition, config.DownMoveDuration);
        return new Sequence()
            .InsertCallback(0, () => block.SetActive(true))
            .Insert(0, swell.SetEase(config.UpScaleEase))
            .Insert(0, rise.SetEase(config.UpMoveEase))
            .Insert(config.UpScaleDuration, shrink.SetEase(config.DownScaleEase))
            .Insert(config.UpMoveDuration, settle.SetEase(config.DownMoveEase));
    }

    private void SetLight(bool isOpen) =>
        AdditionalData.LightMesh.Material = isOpen ? AdditionalData.OpenMaterial : AdditionalData.ClosedMaterial;
}

/// <param name="DefaultLocalPartPosition">Where a block rests in its parent, so each block needs a parent of its own.</param>
public sealed record HexBridgeViewAdditionalData(
    IReadOnlyList<Node> Parts,
    MeshRenderer LightMesh,
    Material OpenMaterial,
    Material ClosedMaterial,
    Vector3 DefaultLocalPartPosition = default
);
