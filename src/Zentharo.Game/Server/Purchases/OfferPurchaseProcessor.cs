/*
 * Grants the rewards of the offer whose internal id matches the product, and tags that offer as
 * purchased. Skins are added at once, while tokens and other items are queued as transactions.
 */
namespace Zentharo.Game.Server.Purchases;

public sealed class OfferPurchaseProcessor(ServerTransactionManager transactions) : IPurchaseProcessor
{
    public void Process(EntityWorld world, CommandBuffer commands, string internalProductId)
    {
        foreach (var offer in world.Query<C_OfferConfig>().WithAny<C_OfferTag, C_NoAdsOfferTag>())
        {
            var config = offer.Get<C_OfferConfig>().Config;
            if (config.InternalId != internalProductId)
                continue;

            // Goes through the command buffer, so the tag does not change while the query that may
            // depend on it is being walked.
            commands.SetEnabled<C_PurchasedOfferTag>(offer, true);
            ApplyRewards(world, config.Rewards);
            return;
        }
    }

    /// <summary>
    /// The meaning of a reward's fields depends on its type: for a skin, Amount is the skin's id,
    /// so 12 grants skin 12 and not twelve skins.
    /// </summary>
    public void ApplyRewards(EntityWorld world, IEnumerable<ItemAmountSerializable> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward.ItemType == ItemType.Skin)
                GrantSkin(world, reward.Amount);
            else if (reward.ItemType == ItemType.Token)
                transactions.QueueReward(new(ItemType.Token, TokenRegistry.GetIntToken(reward.Data)));
            else
                transactions.QueueReward(reward.ToItemAmount());
        }
    }

    private static void GrantSkin(EntityWorld world, int id)
    {
        // An unknown skin is only logged and an owned one is passed over, so the rewards after it
        // are still granted.
        if (!world.Singleton<C_SkinsConfig>().Config.TryGetSkinConfig(id, out var skin))
            LoggerUtils.Error("Receive Offer Purchase System", $"Cannot find skin config for {id}");
        else if (!world.Singleton<C_Skins>().Ids.Contains(id))
            SkinPurchaseHelper.AddSkinAsPurchased(world, skin, overridePurchaseType: "Offer");
    }
}
