/*
 * Shows a Checkout's listing on a card and passes the player's answer back to it through the two
 * buttons. Open builds everything once, and OnUpdate only runs the entrance. An answer does not
 * close the sheet: it stays until the holder of the node returned by Open removes it. Both buttons
 * keep working meanwhile, but the Checkout keeps the first answer.
 */
namespace Zentharo.Platform.Screens;

/// <summary>Slides up over the game and asks the player to confirm a purchase. No touch gets past it.</summary>
internal sealed class StoreSheet : Behaviour
{
    private const float CardHeight = 700;
    private const float Margin = 56;

    /// <summary>Clear of the banner.</summary>
    private const float RestingHeight = 180;

    private static readonly Color Paper = Color.Hex(0xF7F6FD);

    private readonly float openedAt = GameTime.Seconds;
    private readonly Image dim;
    private readonly Image card;

    private StoreSheet(RectNode root, Checkout checkout)
    {
        dim = root.AddImage("Dim", Sprite.White, Color.Clear).Stretch();
        // Starts a full card height below the screen's bottom edge, out of sight until the first
        // update. It is added after the dimming, so it lies above it.
        card = root.AddImage("Card", OverlayArt.Key, Paper).At(Anchor.Bottom, 0, -CardHeight).Size(1020, CardHeight);
        AddProduct(checkout.Listing);

        var notice = card.AddImage("Notice", OverlayArt.Rounded, Color.Hex(0xFFF0C2))
            .At(Anchor.Top, 0, -264)
            .StretchX(Margin, Margin)
            .High(160);
        var explanation = "No money is charged.\nThis store exists only on this computer.";
        notice.AddLabel("Text", explanation, TextStyle.Plain(40, Color.Hex(0x74500C))).Stretch(16);

        // The keys are 438 wide with centres 470 apart, which leaves 32 between them and 510 - 235
        // - 219 = 56, the margin, at each side of the card.
        AddChoice("CancelPurchase", "Cancel", Color.Hex(0x9AA0C8), checkout.Cancel).CenterOn(Anchor.Bottom, -235, 146);
        AddChoice("ConfirmPurchase", "Confirm", OverlayArt.Green, checkout.Confirm).CenterOn(Anchor.Bottom, 235, 146);
    }

    public static RectNode Open(Checkout checkout)
    {
        var root = new RectNode("StoreSheet").Stretch();
        return Overlay.Show(root.With(new StoreSheet(root, checkout)));
    }

    protected override void OnUpdate()
    {
        var opened = Overlay.EasedSince(openedAt, 0.3f);
        dim.Color = OverlayArt.Night.WithAlpha(0.72f * opened);
        // The slide is fastest at first: after half of the 0.3 seconds the easing is at 0.875 and
        // the card at -700 + 880 * 0.875 = 70.
        card.RectNode.AnchoredPosition = new Vector2(0, float.Lerp(-CardHeight, RestingHeight, opened));
    }

    private void AddProduct(StoreListing listing)
    {
        // The icon ends at 56 + 160 = 216, so the texts start 36 further on. The title's box then
        // ends at 722, short of the price's box, which begins at 754.
        const float textLeft = Margin + 196;
        card.AddIcon("Icon", OverlayArt.Bag, 160).At(Anchor.TopLeft, Margin, -Margin);
        card.AddLabel("Store", "LOCAL STORE", TextStyle.Plain(32, OverlayArt.Dusk))
            .At(Anchor.TopLeft, textLeft, -Margin - 8);
        card.AddLabel("Product", listing.Title, TextStyle.Plain(54, OverlayArt.Night))
            .At(Anchor.TopLeft, textLeft, -Margin - 56)
            .Size(470, 96)
            .Aligned(Anchor.Left);
        card.AddLabel("Price", listing.PriceText, TextStyle.Plain(58, Color.Hex(0x2B8A3A)))
            .At(Anchor.TopRight, -Margin, -Margin - 56)
            .Size(210, 96)
            .Aligned(Anchor.Right)
            .OneLine();
    }

    private Button AddChoice(string name, string text, Color color, Action choose)
    {
        var button = card.AddButton(name, OverlayArt.Key, color).Size(438, 150).OnClick(choose);
        // The bottom inset is larger than the top one to centre the text on the key's face, above
        // its lip.
        button.AddLabel("Text", text, new TextStyle(56)).Stretch(new Edges(16, 8, 16, 22)).OneLine();
        return button;
    }
}
