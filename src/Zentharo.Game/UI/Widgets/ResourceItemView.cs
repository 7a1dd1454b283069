namespace Zentharo.Game.UI.Widgets;

/// <summary>An item's icon and a count that swells when it rises and dips when it does not.</summary>
public sealed class ResourceItemView : Widget
{
    private StandardAnimationManager? animations;

    public required Label Counter { get; init; }
    public required Image Icon { get; init; }

    public ItemType ItemType { get; private set; }
    public int LastValue { get; private set; }

    /// <param name="animationManager">Null for a counter that keeps still.</param>
    public void SetupView(StandardAnimationManager? animationManager, ItemType itemType, Sprite? sprite) =>
        (animations, ItemType, Icon.Sprite) = (animationManager, itemType, sprite);

    public void SetValue(int value)
    {
        animations?.PlayStandardAnimationByType(
            LastValue < value ? StandardAnimationType.DefaultScaleBounce : StandardAnimationType.DefaultScaleBackBounce,
            Counter.Node,
            isCompleteWhenForceStop: true
        );
        LastValue = value;
        Counter.Text = ValueShowFormatUtil.FormatValue(value);
    }

    public RectNode GetRectTransformForRewardParticles() => Icon.RectNode;
}
