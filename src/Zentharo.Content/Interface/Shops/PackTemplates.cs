/*
 * Builds the cards that sell crystals and style tokens, both as cells of the shop's blocks and as
 * the single large card in the popups that offer more of a currency. CrystalPack and TokenPack
 * each fill a given root, so shop and popup share one layout. In the shop they run inside a
 * template and start from a new node, while a popup passes them an enlarged card on a stage.
 * Prices, amounts and pictures are left empty here, and the view components hold the nodes for
 * them.
 */
using Zentharo.Content.Interface.Icons;

namespace Zentharo.Content.Interface.Shops;

/// <summary>The packs of crystals and style tokens, in the shop and in the popups that offer one of them.</summary>
public static class PackTemplates
{
    private const float PictureSize = 220;

    /// <summary>The height of a card's button.</summary>
    private const float FootHeight = 108;

    private static readonly Color Pink = Color.Hex(0xF55FA8);

    public static GetMoreHardCurrencyPopup MoreCrystals()
    {
        var frame = new PopupFrame("more_crystals", Palette.Purple);
        frame.Body.AddParagraph("more_crystals_text");
        // CellView is set first, so the stage with the card is added before the row with the shop
        // button.
        return frame.Finish(
            new GetMoreHardCurrencyPopup
            {
                CellView = CrystalPack(AddLargeCard(frame)),
                ShopButton = AddShopButton(frame),
            }
        );
    }

    public static GetMoreStyleTokensPopup MoreStyleTokens()
    {
        var frame = new PopupFrame("more_style_tokens", Pink);
        frame.Body.AddParagraph("more_style_tokens_text");
        return frame.Finish(
            new GetMoreStyleTokensPopup { CellView = TokenPack(AddLargeCard(frame)), ShopButton = AddShopButton(frame) }
        );
    }

    internal static void AddCrystalPacks(this RectNode content)
    {
        var block = content.AddShopBlock("HardCurrency", "crystals", Palette.Purple);
        // BonusTitle is set before CellsParent, which puts the title ahead of the grid among the
        // block's children. The grid starts empty, and the view gets the template for its cells.
        block.Add(
            new HardCurrencyShopBlockView
            {
                BonusTitle = block
                    .AddCaption("first_purchase_bonus", TextStyles.Number.In(Palette.Gold), "BonusTitle")
                    .StretchX()
                    .Node,
                CellsParent = block.AddCardGrid(),
                CellTemplate = new("CrystalPack", () => CrystalPack(new RectNode())),
            }
        );
    }

    internal static void AddStyleTokenPacks(this RectNode content)
    {
        var block = content.AddShopBlock("StyleTokens", "style_tokens", Pink);
        block.AddCaption("style_tokens_use", TextStyles.Number).StretchX();
        block.Add(
            new StyleTokensShopBlockView
            {
                CellsParent = block.AddCardGrid(),
                CellTemplate = new("TokenPack", () => TokenPack(new RectNode())),
            }
        );
    }

    /// <summary>
    /// Returns an empty card root, and the caller's pack builder gives it its size and contents.
    /// The rays are added before the card to lie behind it.
    /// </summary>
    private static RectNode AddLargeCard(PopupFrame frame)
    {
        const float Scale = 1.3f;
        // LocalScale enlarges the card without changing its size of 320 by 440, so the stage
        // reserves the room that is really covered: 416 by 572.
        var stage = frame.Body.AddRect("Stage").Size(ShopParts.CardWidth * Scale, ShopParts.CardHeight * Scale);
        stage.AddRays(660);
        var card = stage.AddRect("Pack");
        card.LocalScale = new(Scale);
        return card;
    }

    private static SoundButton AddShopButton(PopupFrame frame) =>
        frame.AddButtonRow().AddTextButton("ToShop", Palette.Blue, "to_the_shop", Hud.MenuIcons.Shop).Wide(520);

    /// <summary>
    /// The money button and the ad button share the place at the card's foot, unlike in TokenPack,
    /// where they are stacked.
    /// </summary>
    private static HardCurrencyShopCellView CrystalPack(RectNode root)
    {
        var (card, hollow, picture) = root.AddGoods(Palette.Blue, Palette.Sand, PictureSize);
        // Both amounts in the outlined white that reads on the hollow, the one without the bonus a little smaller.
        var amounts = hollow.AddRect("Amounts").At(Anchor.Bottom, 0, 2).Row(10);
        // Added before the full amount, so the crossed-out number comes first in the row.
        var withoutBonus = amounts.AddCaption(null, new TextStyle(40), "WithoutBonus");
        withoutBonus.CrossOut();
        return root.Add(
            new HardCurrencyShopCellView
            {
                Background = card,
                ItemBackground = hollow,
                ItemImage = picture,
                BaseRewardText = withoutBonus,
                RewardText = amounts.AddCaption(null, new TextStyle(48), "Amount"),
                IapPurchaseButton = root.AddRealMoneyButton().AtCardFoot(),
                AdsPurchaseButton = root.AddAdCooldownButton("ForAd", "free").AtCardFoot(),
                Sticker = root.AddSticker(),
            }
        );
    }

    /// <summary>
    /// The body is 440 - 20 - 16 = 404 high, less the lip. One button with its gap takes 120 and
    /// leaves the hollow 284 less the lip; two leave it 164 less the lip.
    /// </summary>
    private static StyleTokenShopCellView TokenPack(RectNode root)
    {
        root.Size(ShopParts.CardWidth, ShopParts.CardHeight).AddCard("Card", Pink).Stretch();
        // The hollow takes what the buttons leave. A pack for money and for an ad stacks both buttons, and its
        // picture gives way to them.
        var body = root.AddRect("Body").Stretch(new Edges(20, 20, 20, 16 + Faces.Lip)).Column(12);
        var hollow = body.AddWell("Hollow", Color.Hex(0xFFC9E2)).Stretch();
        var rays = hollow.AddRays(280, Color.White).Stretch(new Edges(0, -10, 0, 10));
        // The rays and the picture stretch with a hollow whose height depends on the buttons, so
        // both keep their proportions instead of being squashed. The picture also stays 48 clear
        // of the hollow's foot, where the amount stands.
        rays.KeepsAspect = true;
        var picture = hollow.AddIcon("Picture", null, PictureSize).Stretch(new Edges(30, 4, 30, 48));
        picture.KeepsAspect = true;
        // Added ahead of the money and ad buttons made in the initializer below, so it comes first
        // under the hollow.
        var inGame = body.AddPriceButton("ForCrystals", Palette.Green, ItemIcons.Of(ItemType.HardCurrency))
            .StretchX()
            .High(FootHeight);
        return root.Add(
            new StyleTokenShopCellView
            {
                ItemImage = picture,
                RewardText = hollow.AddGoodsCaption(),
                InGamePurchaseButton = inGame.Button,
                InGamePurchaseIcon = inGame.Icon,
                InGamePurchasePrice = inGame.Price,
                IapPurchaseButton = body.AddRealMoneyButton().StretchX().High(FootHeight),
                AdsPurchaseButton = body.AddAdCooldownButton("ForAd", "free").StretchX().High(FootHeight),
                Sticker = root.AddSticker(),
            }
        );
    }
}
