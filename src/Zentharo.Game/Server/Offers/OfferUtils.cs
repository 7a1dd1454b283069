/*
 * Answers which events start an offer and whether something the hero owns rules it out. The
 * methods only read the offer's config and the world, and leave changes of status to the caller.
 */
namespace Zentharo.Game.Server.Offers;

public static class OfferUtils
{
    /// <summary>
    /// Triggers name their token as text, so it is turned into its number before comparing. The
    /// type is tested first, which keeps the values of other triggers away from the registry.
    /// </summary>
    public static bool IsStartedByToken(OfferConfig offer, int token) =>
        offer.StartTriggersData.Exists(trigger =>
            trigger.TriggerType == OfferStartTriggerType.TokenAdded && TokenRegistry.GetIntToken(trigger.Value) == token
        );

    public static bool IsStartedByEndOf(OfferConfig offer, string endedOfferId) =>
        offer.StartTriggersData.Exists(trigger =>
            trigger.TriggerType == OfferStartTriggerType.OfferFinished && trigger.Value == endedOfferId
        );

    /// <summary>Whether the hero already has something that makes the offer pointless.</summary>
    public static bool IsOffConditionTriggered(EntityWorld world, OfferConfig offer)
    {
        // One fulfilled condition is enough, and an offer without conditions is never ruled out.
        foreach (var condition in offer.ConditionsOffData)
        {
            if (HeroHas(world, condition.ItemCondition))
                return true;
        }
        return false;
    }

    private static bool HeroHas(EntityWorld world, ItemAmountSerializable item)
    {
        var inventory = InventoryUtils.GetHeroInventory(world)!;
        // Skins are looked up by id in the C_Skins singleton and not in the inventory, with the
        // item's amount serving as the skin id.
        return item.ItemType switch
        {
            ItemType.Skin => HasSkin(world, item.Amount),
            ItemType.Token => inventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken(item.Data)),
            _ => inventory.HasItemAmount(item),
        };
    }

    private static bool HasSkin(EntityWorld world, int skinId)
    {
        // Without the component the skin counts as not owned, so this condition does not switch
        // the offer off.
        if (world.TryGetSingleton<C_Skins>(out var skins))
            return skins.Ids.Contains(skinId);

        LoggerUtils.Warning("Try Finish Offer Trigger", "Cannot find C_Skins component");
        return false;
    }
}
