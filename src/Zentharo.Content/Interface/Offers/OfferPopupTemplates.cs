/*
 * Builds the three offer popups, which differ in their view and in the bonus list that only
 * WithSkin has. Each makes a frame, lets Poster fill its body with the common parts, and passes
 * the finished view to Finish. The bonus templates are handed to the panel, which holds no rows at
 * first.
 */
namespace Zentharo.Content.Interface.Offers;

public static class OfferPopupTemplates
{
    private static readonly Template<OfferPopupBonusCell> BonusCell = new("OfferBonus", Bonus);
    private static readonly Template<OfferPopupBonusRow> BonusRow = new(
        "OfferBonusRow",
        () => new RectNode().Row(24).Add(new OfferPopupBonusRow())
    );

    public static OfferPopup Offer()
    {
        var frame = new PopupFrame(null);
        return frame.Finish(new OfferPopup { Poster = Poster(frame) });
    }

    public static NoAdsOfferPopup NoAds()
    {
        var frame = new PopupFrame(null);
        return frame.Finish(new NoAdsOfferPopup { Poster = Poster(frame) });
    }

    public static OfferPopupWithSkin WithSkin()
    {
        var frame = new PopupFrame(null);
        var poster = Poster(frame);
        // The info button keeps a margin of its own, so that no bonus and no line above lies under it.
        var well = frame.Body.AddWell("Bonuses", Color.White).StretchX().Column(12, new Edges(16, 28, 108, 20));
        // The well was added after all of the poster's parts, so it is moved from the end to the
        // place of the rewards. Poster must therefore run first.
        well.Node.SiblingIndex = poster.Rewards.Node.SiblingIndex;
        return frame.Finish(
            new OfferPopupWithSkin
            {
                Poster = poster,
                BonusPanel = well.Node.Add(new OfferPopupBonusPanel { RowPrefab = BonusRow, CellPrefab = BonusCell }),
                InfoButton = well.AddIconButton("SkinInfo", Palette.Blue, Glyphs.Info, 84)
                    .Floating()
                    .CenterOn(Anchor.Right, -56, 0),
            }
        );
    }

    /// <summary>
    /// Initialisers run in the order written and each Add call appends to the body, so the
    /// description, rewards, timer and button stand in this order; swapping the lines would
    /// rearrange the popup. The header's image is taken from the title's parent, so the title must
    /// stay a direct child of the ribbon. InternalBackground is left unset, unlike on the shop
    /// card.
    /// </summary>
    private static OfferPoster Poster(PopupFrame frame)
    {
        var body = frame.Body;
        var picture = body.AddShowpiece(null, 400, Color.White);
        var sticker = body.AddDiscountSticker().CenterOn(Anchor.TopLeft, 130, -210);
        return new()
        {
            NameText = frame.Title,
            Picture = picture,
            ExternalBackground = body.Get<Image>()!,
            HeaderBackground = frame.Title.Node.Parent!.Get<Image>()!,
            Sticker = sticker.RectNode,
            StickerLabel = sticker.Text,
            DescriptionText = body.AddParagraph(),
            Rewards = body.AddOfferRewards(),
            Timer = body.AddOfferTimer(),
            BuyButton = body.AddRealMoneyButton(),
        };
    }

    private static OfferPopupBonusCell Bonus()
    {
        var cell = new RectNode().Row(10);
        var icon = cell.AddIcon("Icon", null, 72);
        var description = cell.AddLabel("Text", style: TextStyle.Plain(34, Palette.Ink));
        // The preferred width sits on the text, not on the row: with the icon and the gap a cell
        // comes to 72 + 10 + 280 = 362.
        return cell.Add(
            new OfferPopupBonusCell
            {
                BonusIcon = icon,
                BonusDescription = description,
                LayoutElement = description.RectNode.Add(new LayoutElement { PreferredWidth = 280 }),
            }
        );
    }
}
