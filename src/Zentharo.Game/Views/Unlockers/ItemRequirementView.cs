/*
 * Fills and updates one row of a price. SetData has to come first, since it hands over the
 * animation manager that the bounce and Hide rely on; later deliveries go through UpdateData.
 */
namespace Zentharo.Game.Views.Unlockers;

/// <summary>One row of a platform's price: the item, how much has been delivered, and how much is needed.</summary>
public sealed class ItemRequirementView : MonoPoolableObject
{
    private StandardAnimationManager animations = null!;

    public required Image Image { get; init; }
    public required Label CurrentValue { get; init; }
    public required Label FullValue { get; init; }

    public void SetData(StandardAnimationManager animations, ItemAmount required, Sprite? icon, int delivered)
    {
        this.animations = animations;
        // Without an icon the image is switched off, so no empty picture shows.
        Image.Node.SetActive(icon is not null);
        Image.Sprite = icon;
        FullValue.Text = $"/{ValueShowFormatUtil.FormatValue(required.Amount)}";
        // Clears any scale that a bounce left behind when the row was last used.
        CurrentValue.Node.LocalScale = Vector3.One;
        UpdateData(delivered, isAnimated: false);
    }

    public void UpdateData(int delivered, bool isAnimated)
    {
        if (isAnimated)
            animations.PlayStandardAnimationByType(
                StandardAnimationType.DefaultScaleBounce,
                CurrentValue.Node,
                isCompleteWhenForceStop: true
            );
        CurrentValue.Text = ValueShowFormatUtil.FormatValue(delivered);
    }

    /// <summary>
    /// Ends a running bounce, so that it does not go on after the row is back in its pool.
    /// </summary>
    public void Hide() => animations.TryForceStop(CurrentValue.Node);
}
