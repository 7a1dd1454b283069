/*
 * Adds the offers' blocks to the shop's content. Limited offers are made from a template by their
 * block, while the single no-ads card is built in place; both come from Card. The block and each
 * card have a Collapser of their own, so either can fold without the other.
 */
using Zentharo.Content.Interface.Shops;

namespace Zentharo.Content.Interface.Offers;

public static class OfferShopTemplates
{
    private const float PictureWidth = 360;

    private static readonly Template<LimitedOfferView> LimitedCard = new(
        "LimitedOffer",
        () => Card(new RectNode(), isNoAds: false)
    );

    public static void AddLimitedOffers(RectNode content)
    {
        var block = content.AddRect("LimitedOffers").Wide(ShopTemplate.BlockWidth).Column(28, 0, Anchor.Top);
        block.Add(new LimitedOffersBlock { Collapser = block.AddCollapser(), OfferPrefab = LimitedCard });
    }

    public static void AddNoAdsOffer(RectNode content)
    {
        var block = content.AddRect("NoAdsOffer").Wide(ShopTemplate.BlockWidth).Column(0, 0, Anchor.Top);
        block.Add(
            new NoAdsOfferBlock { Collapser = block.AddCollapser(), Card = Card(block.AddRect("Card"), isNoAds: true) }
        );
    }

    /// <summary>The picture stands on the left of a coloured card, the goods and their price in a hollow on the right.</summary>
    private static LimitedOfferView Card(RectNode root, bool isNoAds)
    {
        // The 64 on top is room for the ribbon: 150 high and centred 10 below the card's edge, it
        // rises 65 above the card.
        root.Wide(ShopTemplate.BlockWidth).Column(0, new Edges(0, 64, 0, 0), Anchor.Top);
        var card = root.AddCard("Face").Size(ShopTemplate.BlockWidth, 500);
        var stage = card.AddRect("Stage").At(Anchor.BottomLeft, 6, 20).Size(PictureWidth, 420);
        var picture = stage.AddShowpiece(null, 280, Color.White);
        // The left edge starts where the picture's stage is wide enough to end, and 92 on top
        // clears the ribbon, which hangs 85 into the card.
        var inset = card.AddWell("Inset").Stretch(new Edges(PictureWidth, 92, 26, 26 + Faces.Lip)).Column(16);
        var goods = inset.AddRect("Goods").High(176).Row(16);
        // Only the no-ads card has words beside its rewards; the others leave DescriptionText
        // null. Added here, before the rewards, the label comes first in the row.
        var description = isNoAds
            ? goods.AddLabel("Description", style: TextStyle.Plain(36, Palette.Ink)).Size(370, 170)
            : null;
        var header = card.AddRibbon(null, null, 800).CenterOn(Anchor.Top, 0, -10);
        var sticker = card.AddDiscountSticker().CenterOn(Anchor.TopLeft, 70, -110);
        var poster = new OfferPoster
        {
            NameText = header.Text,
            DescriptionText = description,
            Picture = picture,
            ExternalBackground = card,
            InternalBackground = inset,
            HeaderBackground = header.RectNode.Get<Image>()!,
            Rewards = goods.AddOfferRewards(),
            Timer = stage.AddOfferTimer().At(Anchor.Bottom, 0, 14),
            Sticker = sticker.RectNode,
            StickerLabel = sticker.Text,
            BuyButton = inset.AddRealMoneyButton(),
        };
        return root.Add(new LimitedOfferView { Poster = poster, Collapser = root.AddCollapser() });
    }

    /// <summary>
    /// The group and the layout element go on the same node as the Collapser, so they act on that
    /// whole node and its children.
    /// </summary>
    private static Collapser AddCollapser(this RectNode node) =>
        node.Add(new Collapser { Group = node.Add(new CanvasGroup()), Layout = node.Add(new LayoutElement()) });
}
