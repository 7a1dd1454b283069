using System.Globalization;

namespace Zentharo.Game.UI.Contracts;

/// <summary>One item of a contract's price, coloured by whether the hero has enough of it.</summary>
public sealed class ContractRequirementView : Widget
{
    public required Image Icon { get; init; }
    public required Label RequiredAmountText { get; init; }

    public void SetData(ItemAmountSerializable required, Sprite? icon)
    {
        Icon.Sprite = icon;
        UpdateAmount(required.Amount.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateAmount(string text) => RequiredAmountText.Text = text;

    public void SetColor(Color color) => RequiredAmountText.Style = RequiredAmountText.Style with { Color = color };
}
