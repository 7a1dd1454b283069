/*
 * Checks the shop's configuration for contradictions that would leave something on sale without a
 * look, a valid price or a way to be granted. Check reads the config once and hands it, or the
 * part needed, to one helper per area, and the helpers share no state beyond that content and the
 * report that collects their findings. Each requirement passes the config object at fault along
 * with its message, so a finding points at the asset to edit. Skins, tools and resource deposits
 * are covered too, because offers, upgrades and daily deals draw on them.
 */
namespace Zentharo.Content.Checks;

/// <summary>Everything on sale can be shown, paid for and granted.</summary>
public sealed class ShopRule : IContentRule
{
    private const int DealSlots = 6;

    /// <summary>
    /// This list is written by hand, so a new block type is only required in the shop's order once
    /// it is added here.
    /// </summary>
    private static readonly ShopBlockType[] Blocks =
    [
        ShopBlockType.LimitedOffers,
        ShopBlockType.NoAdsOffer,
        ShopBlockType.DailyDeals,
        ShopBlockType.StyleTokens,
        ShopBlockType.HardCurrency,
        ShopBlockType.ToolUpgrades,
    ];

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        report.RequireAll(Blocks, config.ShopConfig.ShopBlockOrder, config.ShopConfig, "place in 'ShopBlockOrder' for");
        report.Require(config.CommonPrices.AdsSkipPrice.Amount > 0, config.CommonPrices, "'AdsSkipPrice' must be set");
        CheckProducts(config.DefaultIAPConfig, report);
        CheckPacks(content, report);
        CheckOffers(config.ShopConfig, report);
        CheckDeals(config, report);
        CheckSkins(content, report);
        CheckCrystalPacks(config, report);
        CheckPrices(config, report);
    }

    private static void CheckProducts(IAPConfig store, ContentReport report)
    {
        report.RequireUnique(store.Products, product => product.InternalId, "the product");
        report.RequireUnique(store.Products, product => product.ProductId, "the store id");
        // One product must match both the id and the type: the right id on a product of another
        // type does not count.
        report.Require(
            store.Products.Exists(product =>
                product is { InternalId: Constants.DAILY_REWARDS_PURCHASE_ID, Type: ProductType.Consumable }
            ),
            store,
            $"there must be a consumable product '{Constants.DAILY_REWARDS_PURCHASE_ID}'"
        );
    }

    private static void CheckPacks(GameContent content, ContentReport report)
    {
        var (shop, looks) = (content.Config.ShopConfig, content.Settings.ShopSettings);
        // The query is lazy, so each Contains below walks the product list again.
        var products = content.Config.DefaultIAPConfig.Products.Select(product => product.InternalId);
        foreach (var pack in shop.HardCurrencyShopBlockConfig.HardCurrencyPurchases)
        {
            report.Require(
                looks.HardCurrencyBlockSettings.GetSettingsById(pack.IAPId) is not null,
                pack,
                $"the pack '{pack.IAPId}' has no icon"
            );
            // A pack paid by an ad skips the product lookup, though it still needs the icon
            // checked above.
            report.Require(pack.IsAds || products.Contains(pack.IAPId), pack, $"there is no product '{pack.IAPId}'");
        }
        // These packs are matched to their icons by their own Id, not by IAPId.
        foreach (var pack in shop.StyleTokensShopBlockConfig.StyleTokenPurchaseConfigs)
            report.Require(
                looks.StyleTokenBlockSettings.GetSettingsByItemId(pack.Id) is not null,
                pack,
                $"the pack '{pack.Id}' has no icon"
            );
    }

    private static void CheckOffers(ShopConfig shop, ContentReport report)
    {
        var noAds = shop.NoAdsOfferConfig;
        // No single reward can meet both halves, so the offer needs at least two: a lone token
        // fails the second half, and an empty list fails both.
        report.Require(
            noAds.Rewards.Exists(item => item.ItemType == ItemType.Token)
                && noAds.Rewards.Exists(item => item.ItemType != ItemType.Token),
            noAds,
            "the no-ads offer must grant a token and something visible"
        );

        // The no-ads offer is configured apart from the list, so it is added here to go through
        // the same checks; its id must differ from the others, and another offer may name it as
        // predecessor.
        List<OfferConfig> offers = [.. shop.Offers, noAds];
        report.RequireUnique(offers, offer => offer.InternalId, "the offer");
        foreach (var offer in offers)
        {
            report.RequireAll(
                [offer.StyleType],
                shop.OfferStyles.Select(style => style.StyleType),
                offer,
                "offer style"
            );
            // Only for this trigger type is Value compared with offer ids; the values of other
            // triggers are not looked at.
            var predecessors = offer.StartTriggersData.Where(trigger =>
                trigger.TriggerType == OfferStartTriggerType.OfferFinished
            );
            report.RequireAll(
                predecessors.Select(trigger => trigger.Value),
                offers.Select(other => other.InternalId),
                offer,
                "offer"
            );

            // A grant does not check ownership, and would double the skin's bonuses.
            foreach (var skin in offer.Rewards.Where(item => item.ItemType == ItemType.Skin))
                report.Require(
                    offer.ConditionsOffData.Exists(off => off.ItemCondition.ToItemAmount() == skin.ToItemAmount()),
                    offer,
                    $"owning the skin {skin.Amount} must switch this offer off"
                );
        }
    }

    private static void CheckDeals(GameConfig config, ContentReport report)
    {
        var deals = config.ShopConfig.ShopDailyDealsConfig;
        // The two counts must add up exactly: 4 generated and 2 free pass, while 4 and 1 fail, as
        // do 5 and 2.
        report.Require(
            deals.GeneratedPositions + deals.FreePositions == DealSlots,
            deals,
            $"the deals must fill {DealSlots} slots"
        );
        report.Require(deals.DailyDealFreeItems.Count > 0, deals, "the deals need at least one free item");
        foreach (var tool in (ToolType[])[ToolType.Axe, ToolType.Pickaxe])
        {
            // Tiers count from 0. With ToolsLevelDown and ToolsLevelUp both 1, tier 2 asks for
            // deposits from 1 to 3, and tier 0 passes -1 as its lower bound.
            for (var tier = 0; tier < config.TierCount(tool); tier++)
            {
                var deposits = config.GameObjectConfigs.GetResourceDepositsByTool(
                    tool,
                    tier - deals.ToolsLevelDown,
                    tier + deals.ToolsLevelUp
                );
                // One deposit outside ExcludedItems is enough; an empty result fails just as one
                // whose deposits are all excluded.
                report.Require(
                    deposits.Exists(kind => !deals.ExcludedItems.Contains(kind.Type)),
                    deals,
                    $"the deals have no deposit to draw for a tier {tier} {tool}"
                );
            }
        }
    }

    private static void CheckSkins(GameContent content, ContentReport report)
    {
        var skins = content.Config.SkinsConfig;
        report.RequireUnique(skins.Configs, skin => skin.Id, "the skin");
        report.Require(skins.TryGetSkinConfig(skins.DefaultSkinId, out _), skins, "the default skin does not exist");
        foreach (var skin in skins.Configs)
        {
            report.Require(
                content.Settings.SkinSettings.GetName(skin.Id) is not null,
                skin,
                $"the skin {skin.Id} has no look"
            );
            report.Require(skin.ObtainMethod != ObtainType.FortuneWheel, skin, "the game has no fortune wheel");
            // A skin without bonuses passes, as All is true for an empty list; any other time, 0
            // included, fails.
            report.Require(
                skin.Bonuses.All(bonus => bonus.BonusTime == -1),
                skin,
                "a skin's bonuses need 'BonusTime' -1, or they expire"
            );
            report.RequireAll(
                skin.Bonuses.Select(bonus => bonus.BonusType),
                content.Settings.BonusesSettings.Bonuses.Keys,
                skin,
                "look for the bonus"
            );
        }
    }

    /// <summary>The popups that offer more crystals pick the first pack for money that covers the price.</summary>
    private static void CheckCrystalPacks(GameConfig config, ContentReport report)
    {
        var shop = config.ShopConfig;
        // Ad packs are dropped before the order is compared, so one may stand anywhere in the
        // list; FindAll keeps the order of the rest.
        var packs = shop.HardCurrencyShopBlockConfig.HardCurrencyPurchases.FindAll(pack => !pack.IsAds);
        report.Require(packs.Count > 0, shop.HardCurrencyShopBlockConfig, "at least one crystal pack must cost money");
        // Neighbours are compared, and equal counts pass. With packs listed as 500 then 100, a
        // price of 80 would pick the 500 pack although 100 covers it.
        for (var i = 1; i < packs.Count; i++)
            report.Require(
                packs[i].HardCurrencyCount >= packs[i - 1].HardCurrencyCount,
                packs[i],
                "the crystal packs must be listed from the smallest up"
            );
    }

    /// <summary>In crystals where the shop spends them, and never where an ad or money pays.</summary>
    private static void CheckPrices(GameConfig config, ContentReport report)
    {
        var deals = config.ShopConfig.ShopDailyDealsConfig;
        report.Require(
            deals.RefreshPrice.ItemType == ItemType.HardCurrency,
            deals,
            "the deals' refresh must cost crystals"
        );
        // The price type matters only when an ad or money pays: a pack with neither flag may cost
        // crystals, and a flagged one passes with any other type.
        foreach (var pack in config.ShopConfig.StyleTokensShopBlockConfig.StyleTokenPurchaseConfigs)
            report.Require(
                !(pack.IsAds || pack.IsReal) || pack.InGamePrice.ItemType != ItemType.HardCurrency,
                pack,
                "a pack paid by an ad or by money must not have a crystal price"
            );
        foreach (var tool in config.ToolsConfig.Tools)
        {
            // The first tier is exempt, so a tool with a single tier passes whatever its price
            // type.
            foreach (var tier in tool.Tiers.Skip(1))
                report.Require(
                    tier.ShopPrice.ItemType == ItemType.HardCurrency,
                    tool,
                    $"every {tool.ToolType} tier after the first must cost crystals in the shop"
                );
        }
    }
}
