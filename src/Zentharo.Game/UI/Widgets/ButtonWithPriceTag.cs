/*
 * Shows a price as an icon with text, alone or as part of a captioned button that passes its
 * clicks to a replaceable callback.
 */
namespace Zentharo.Game.UI.Widgets;

public sealed class PriceTagView : Widget
{
    public required Image PriceIcon { get; init; }
    public required Label PriceText { get; init; }

    public void SetData(Sprite? icon, string priceText) => (PriceIcon.Sprite, PriceText.Text) = (icon, priceText);
}

/// <summary>A button with a caption and a price.</summary>
public sealed class ButtonWithPriceTag : Widget
{
    private Action? onClick;

    public required PriceTagView PriceTag { get; init; }
    public required Label ButtonText { get; init; }
    public required SoundButton Button { get; init; }

    public void SetData(string buttonText, Sprite? priceIcon, string priceText, Action? clickCallback)
    {
        PriceTag.SetData(priceIcon, priceText);
        ButtonText.Text = buttonText;
        onClick = clickCallback;
    }

    /// <summary>
    /// Subscribed here and not in SetData, so filling the button again replaces the action instead
    /// of adding a second one. A null callback leaves the click without effect.
    /// </summary>
    protected override void OnCreate() => Button.Clicked += () => onClick?.Invoke();
}
