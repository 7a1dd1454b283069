/*
 * Builds the shop's daily deals and tool upgrades, and the tool picture that flies with turning
 * rays. Each block is a titled section with a grid of cards, and every card is put together from
 * ShopParts and then bound to a view component on its root. Controls that stand for different
 * states of a card are all created here, in the same place, and handed to the view.
 */
using Zentharo.Content.Interface.Icons;

namespace Zentharo.Content.Interface.Shops;

internal static class DealTemplates
{
    /// <summary>
    /// The slots are named Deal0 to Deal5, and their order in the array is their order in the grid.
    /// </summary>
    private const int SlotCount = 6;

    public static void AddDailyDeals(this RectNode content)
    {
        var block = content.AddShopBlock("DailyDeals", "daily_deals", Palette.Orange);
        var renewal = block.AddRect("Renewal").Row(24);
        renewal.AddCaption("deals_renewal", TextStyles.Number);
        var grid = block.AddCardGrid();
        // The group is read back below with Get, whose result is taken as not null, so it has to
        // be added here.
        var refresh = block.AddRect("Refresh").Row(20).With(new CanvasGroup());
        var paid = refresh
            .AddPriceButton("PaidRefresh", Palette.Blue, ItemIcons.Of(ItemType.HardCurrency), "deals_refresh")
            .Wide(420);
        // Initializers run in written order, which also sets the order of the nodes: the timer
        // follows the renewal caption, and the ad button follows the paid one.
        block.Add(
            new DailyDealsShopBlock
            {
                Timer = renewal.AddTimer(width: 260),
                Slots = [.. Enumerable.Range(0, SlotCount).Select(index => Slot(grid.AddRect($"Deal{index}")))],
                PaidRefresh = paid.Button,
                PaidRefreshPrice = paid.Price,
                AdsRefresh = refresh.AddAdCooldownButton("AdRefresh", "deals_refresh").Size(420, 136),
                RefreshButtons = refresh.Get<CanvasGroup>()!,
            }
        );
    }

    public static void AddToolUpgrades(this RectNode content)
    {
        var block = content.AddShopBlock("ToolUpgrades", "tool_upgrades", Palette.Green);
        var grid = block.AddCardGrid();
        // The order of this array is the order of the cells, and each cell's node is named after
        // its tool.
        ToolType[] tools = [ToolType.Sword, ToolType.Axe, ToolType.Pickaxe];
        block.Add(
            new ToolUpgradeShopBlockView { Cells = [.. tools.Select(tool => ToolCell(grid.AddRect($"{tool}"), tool))] }
        );
    }

    public static ToolRewardIconParticleView FlyingTool()
    {
        // Touches pass through the whole picture. The rays are added first to lie behind the icon,
        // and at 360 degrees per second they make one turn a second. The icon's size of 0 does not
        // matter, as Stretch fits it to the root.
        var root = new RectNode().Size(200).With(new CanvasGroup { BlocksHits = false });
        var rays = root.AddIcon("Rays", Faces.Rays, 420).With(new Spinner(degreesPerSecond: 360));
        rays.Color = Palette.Gold;
        return root.Add(
            new ToolRewardIconParticleView
            {
                ShiningTransform = rays.Node,
                Icon = root.AddIcon("Icon", null, 0).Stretch(),
            }
        );
    }

    /// <summary>
    /// The buy button, the claim button and the sold note all sit at the card's foot, one over
    /// another. The sold note gets a SoundButton so that it can be pressed like the other two.
    /// </summary>
    private static DailyDealItemView Slot(RectNode root)
    {
        var (_, hollow, picture) = root.AddGoods(Palette.Cream, Color.Hex(0xFFD98A), pictureSize: 170);
        var paid = root.AddPriceButton("Buy", Palette.Green, ItemIcons.Of(ItemType.HardCurrency)).AtCardFoot();
        return root.Add(
            new DailyDealItemView
            {
                Icon = picture,
                Value = hollow.AddGoodsCaption(),
                PaidButton = paid.Button,
                PaidIcon = paid.Icon,
                PaidText = paid.Price,
                FreeButton = root.AddTextButton("Claim", Palette.Gold, "free").AtCardFoot(),
                SoldButton = root.AddCardNote("Sold", "deal_sold", Glyphs.Check).Add(new SoundButton()),
                Badge = root.AddBadge().RectNode,
                Hint = Hint(root),
            }
        );
    }

    /// <summary>A note over the slot's foot.</summary>
    private static Node Hint(RectNode root)
    {
        // The note is 300 wide on a card of 320 and covers 240 to 324 above its bottom edge, which
        // leaves the controls at the foot in view.
        var bubble = root.AddPill("Hint", Palette.Ink.WithAlpha(0.85f)).At(Anchor.Bottom, 0, 240).Size(300, 84);
        bubble.AddCaption("deal_sold_hint", new TextStyle(34)).Stretch(new Edges(18, 0));
        return bubble.Node;
    }

    /// <summary>
    /// The coming soon note takes the same place as the buy button, and the view holds both.
    /// </summary>
    private static ToolUpgradeShopCellView ToolCell(RectNode root, ToolType tool)
    {
        var (_, hollow, picture) = root.AddGoods(Color.Hex(0x2FB5A8), Color.Hex(0x9BE8D8), pictureSize: 200);
        var buy = root.AddPriceButton("Buy", Palette.Green, ItemIcons.Of(ItemType.HardCurrency)).AtCardFoot();
        return root.Add(
            new ToolUpgradeShopCellView
            {
                ToolType = tool,
                Icon = picture,
                LevelText = hollow.AddGoodsCaption(size: 46),
                BuyButton = buy.Button,
                PriceIcon = buy.Icon,
                PriceText = buy.Price,
                ComingSoonBlock = root.AddCardNote("ComingSoon", "coming_soon", Glyphs.Lock),
            }
        );
    }
}
