/*
 * Builds a window that holds samples of the interface kit, from header counter and tabs to price
 * buttons and a tooltip. Build is handed to the windows installer as the factory, and a test then
 * opens the window by its type and finds parts by the names given here, such as "Tabs/power", so
 * renaming one can break it.
 */
using Zentharo.Content.Interface;
using Zentharo.Content.Interface.Icons;

namespace Zentharo.WindowTests.Interface;

/// <summary>Every part of the kit in one window.</summary>
public sealed class KitGallery : WindowInstanceBase
{
    /// <summary>
    /// Finish is called last, with the new KitGallery, once the frame holds its parts.
    /// </summary>
    public static KitGallery Build()
    {
        var crystal = ItemIcons.Of(ItemType.HardCurrency);
        var frame = new WindowFrame("content_end_title");
        frame.Header.AddCounter("Wallet", crystal).At(Anchor.Right, -180).Text.Text = "1.2 K";

        var column = frame.AddScrollingColumn().Content;
        // The order matters: "power" is the second of three, and a test expects index 1 after
        // clicking it.
        column.AddTabs("Tabs", "level", "power", "warning");
        column.AddRibbon("axe_upgrade_title", Palette.Gold);

        var card = column.AddCard("Card").StretchX().Column(28, new Edges(40, 40, 40, 54));
        var cells = card.AddRect("Cells").Row(20);
        foreach (var item in (ItemType[])[ItemType.Wood, ItemType.Scarletite, ItemType.Plank, ItemType.StyleToken])
            cells.AddItemCell(item.ToString(), ItemIcons.Of(item)).Text.Text = "250";
        card.AddParagraph("confirmation_dialog_text", TextStyles.Note);
        var bar = card.AddProgressBar("Progress", Palette.Green);
        bar.Value = 0.7f;
        // Set apart from the bar's Value, so 0.7 and 7/10 must be changed together to agree.
        bar.AddCaption(null, TextStyles.Small).Text = "7/10";
        card.AddKnobSlider("Amount", Palette.Blue).Value = 0.3f;
        card.AddBadge("NEW");

        var prices = column.AddRect("Prices").Row(24);
        prices.AddPriceButton("Buy", Palette.Green, crystal).Price.Text = "120";
        prices.AddPriceButton("Upgrade", Palette.Gold, crystal, "forced_update_button").Price.Text = "45";
        var others = column.AddRect("Others").Row(24);
        others.AddAdButton("Ad", "ok").AddBadge();
        // Interactable is set to false so that the gallery also shows a disabled button.
        others.AddTextButton("Off", Palette.Green, "yes", Glyphs.Check).Interactable = false;
        var small = column.AddRect("Small").Row(24);
        small.AddIconButton("Settings", Palette.Blue, Glyphs.Gear);
        small.AddIconButton("Info", Palette.Orange, Glyphs.Info);
        small.AddCounter("Timer", Glyphs.Clock, 320).Text.Text = "4m 05s";
        small.AddTooltip().SetData("Offers", "starter_name", Glyphs.Star, showLock: true);
        return frame.Finish(new KitGallery());
    }
}
