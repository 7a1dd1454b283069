/*
 * Builds the HUD's list of offer buttons: AddTo adds a column that starts hidden and gives its
 * panel the template from which buttons are made.
 */
namespace Zentharo.Content.Interface.Offers;

public static class OfferHudTemplate
{
    private static readonly Template<HUDOfferButtonView> OfferButton = new("OfferButton", Button);

    public static void AddTo(RectNode column) =>
        column
            .AddRect("OfferButtons")
            .Column(12, 0, Anchor.TopLeft)
            .Hidden()
            .Add(new DynamicOfferButtonsPanel { OfferButtonPrefab = OfferButton });

    private static HUDOfferButtonView Button()
    {
        var root = new RectNode().Size(190, 186);
        var button = root.AddButton<SoundButton>("Open", null).Stretch();
        // Added before the icon so that it lies behind, and raised by the same 16 to share its
        // centre.
        button.AddRays(230, Color.Hex(0xFFF2A8)).At(0, 16);
        return root.Add(
            new HUDOfferButtonView
            {
                ClickButton = button,
                Icon = button.AddIcon("Icon", null, 150).At(0, 16),
                TimerPanel = button.AddOfferTimer(200).At(Anchor.Bottom),
            }
        );
    }
}
