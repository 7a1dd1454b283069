/*
 * Displays one item's icon and amount, and lets the amount be replaced without touching the icon.
 */
namespace Zentharo.Game.UI.Inventories;

/// <summary>A cell with an item's icon and amount.</summary>
public sealed class InventoryItemView : MonoPoolableObject
{
    public required Image ResourceIcon { get; init; }
    public required Label ResourceAmountText { get; init; }

    public void SetData(Sprite? icon, int amount)
    {
        ResourceIcon.Sprite = icon;
        UpdateAmount(amount);
    }

    /// <summary>
    /// Formats the number, then hands it to the text overload.
    /// </summary>
    public void UpdateAmount(int amount) => UpdateAmount(ValueShowFormatUtil.FormatValue(amount));

    public void UpdateAmount(string text) => ResourceAmountText.Text = text;
}
