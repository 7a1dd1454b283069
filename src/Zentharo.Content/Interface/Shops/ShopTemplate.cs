/*
 * Builds the shop window: a frame with a crystal counter in its header and one scrolling column of
 * blocks. Window adds the blocks in a fixed sequence before it hands the finished frame on, and
 * AddShopBlock gives a block its common root, a column with a ribbon on top.
 */
namespace Zentharo.Content.Interface.Shops;

public static class ShopTemplate
{
    public const float BlockWidth = 1000;

    public static ShopWindow Window()
    {
        var frame = new WindowFrame("menu_shop");
        // The close button stands 36 in from the same edge, so 176 puts the counter 140 further
        // left.
        var coins = CommonWidgets.ResourceItem().At(Anchor.Right, -176);
        coins.Node.Name = "Crystals";
        coins.Node.SetParent(frame.Header);
        coins.Icon.With(new LabelObject(StaticCaches.ShopHardCurrencyLabelStr));

        var scroll = frame.AddScrollingColumn(spacing: 56);
        AddBlocks(scroll.Content);
        return frame.Finish(new ShopWindow { Scroll = scroll, Coins = coins });
    }

    /// <summary>A column under a title ribbon: the root of a block.</summary>
    public static RectNode AddShopBlock(this RectNode content, string name, string titleKey, Color color)
    {
        var block = content.AddRect(name).Wide(BlockWidth).Column(20);
        block.AddRibbon(titleKey, color, 860);
        return block;
    }

    /// <summary>The window puts them in the configured order.</summary>
    private static void AddBlocks(RectNode content)
    {
        Offers.OfferShopTemplates.AddLimitedOffers(content);
        Offers.OfferShopTemplates.AddNoAdsOffer(content);
        content.AddDailyDeals();
        content.AddToolUpgrades();
        content.AddStyleTokenPacks();
        content.AddCrystalPacks();
    }
}
