/*
 * Holds the measures and building blocks that the deal, tool and pack cards have in common.
 * AddGoods sizes a card's root and fills its upper part, and AtCardFoot puts a button or a note in
 * the strip left below. The rest add a caption, a sticker or an ad button to such a card. All are
 * extension methods that create nodes and keep no state.
 */
namespace Zentharo.Content.Interface.Shops;

/// <summary>What the shop's cards are made of: a picture in a hollow, a line of text, and a button below.</summary>
internal static class ShopParts
{
    public const float CardWidth = 320;
    public const float CardHeight = 440;

    private const float Margin = 20;

    /// <summary>
    /// One sprite shared by all stickers: 12 points, with radii of 42 and 35 in turn.
    /// </summary>
    private static readonly Sprite Burst = Pen.Icon(
        "Sticker",
        pen => pen.Part(Palette.Red, Shape.Star(50, 49, 42, 35, 12))
    );

    public static RectNode AddCardGrid(this RectNode block) =>
        block.AddRect("Cards").StretchX().Grid(new(CardWidth, CardHeight), 3, Margin);

    /// <summary>
    /// The hollow is 280 wide and ends 20 + 272 = 292 below the card's top, which leaves 148 for
    /// the foot. The picture is added after the rays to lie over them, and it has no sprite until a
    /// view sets one.
    /// </summary>
    public static (Image Card, Image Hollow, Image Picture) AddGoods(
        this RectNode root,
        Color card,
        Color hollow,
        float pictureSize
    )
    {
        var ground = root.Size(CardWidth, CardHeight).AddCard("Card", card).Stretch();
        var well = root.AddWell("Hollow", hollow).At(Anchor.Top, 0, -Margin).Size(CardWidth - 2 * Margin, 272);
        well.AddRays(280, Color.White).At(0, 10);
        return (ground, well, well.AddIcon("Picture", null, pictureSize).At(0, 22));
    }

    /// <summary>The amount or the level, along the foot of the hollow.</summary>
    public static Label AddGoodsCaption(this Image hollow, float size = 56) =>
        hollow.AddCaption(null, new TextStyle(size), "Amount").At(Anchor.Bottom, 0, 2).StretchX(10, 10);

    /// <summary>
    /// Returns the same type it was given, so callers can go on chaining or assign the result to a
    /// typed field.
    /// </summary>
    public static T AtCardFoot<T>(this T button)
        where T : IHasRect => button.At(Anchor.Bottom, 0, Margin + Faces.Lip - 4).Size(CardWidth - 2 * Margin, 108);

    /// <summary>Stands where a card's button would be.</summary>
    public static Node AddCardNote(this RectNode card, string name, string key, Sprite icon)
    {
        // AtCardFoot sets a height of 108, so High has to come after it to make the note 96.
        var note = card.AddPill(name, Palette.Ink.WithAlpha(0.4f)).AtCardFoot().High(96).Row(8, new Edges(20, 0));
        note.AddIcon("Icon", icon, 52);
        note.AddCaption(key, new TextStyle(38)).StretchX();
        return note.Node;
    }

    public static StickerView AddSticker(this RectNode card)
    {
        // The centre lies 44 inside the corner, so the icon's square of 128 reaches past the
        // card's edges. The label is a child of the burst and tilts with it.
        var burst = card.AddIcon("Sticker", Burst, 128).CenterOn(Anchor.TopRight, -44, -44).Turned(-12);
        return burst.Node.Add(
            new StickerView { Label = burst.AddCaption(null, new TextStyle(42)).Stretch(new Edges(18, 0, 18, 4)) }
        );
    }

    /// <summary>
    /// The offer is inside the button, but the timer is its sibling, added later to lie over it.
    /// The view can therefore hide the offer and still show the timer.
    /// </summary>
    public static AdCooldownButton AddAdCooldownButton(this RectNode parent, string name, string key)
    {
        var root = parent.AddRect(name);
        var button = root.AddBlankButton("Button", Palette.Purple).Stretch();
        var offer = button.AddRect("Offer").Stretch().Row(8, new Edges(26, 6, 26, 6 + Faces.Lip));
        offer.AddIcon("Icon", Glyphs.Ad, 68);
        offer.AddCaption(key, TextStyles.Number).StretchX();
        var timer = root.AddTimer().At(0, Faces.Lip / 2);
        return root.Add(
            new AdCooldownButton
            {
                Button = button,
                AvailableContent = offer,
                Timer = timer,
            }
        );
    }
}
