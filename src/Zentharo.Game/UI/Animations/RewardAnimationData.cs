namespace Zentharo.Game.UI.Animations;

/// <summary>The flight of one reward, from somewhere inside a rectangle to a screen position.</summary>
public sealed record RewardAnimationData(ItemType ItemType, int IconCount, RectNode StartRect, Vector3 EndPoint)
{
    /// <summary>The tool's tier, the skin's id or the feature's token, where that picks the icon.</summary>
    public int ItemData { get; init; } = int.MinValue;
    public Action? StartCallback { get; init; }
    public Action? IconCompleteCallback { get; init; }
    public Action? CompleteCallback { get; init; }
}
