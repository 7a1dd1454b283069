/*
 * Recomputes in each update the C_ResourcePurchasing of workbenches and converters that are
 * appearing or shown. A workbench offers part of what its current contract lacks, while a
 * converter offers its own product in amounts that grow with the hero's level. Both paths end in
 * Offer, which adds the common price and writes only a changed result.
 */
namespace Zentharo.Game.World.Systems;

/// <summary>Keeps current what each visible workbench and converter sells for hard currency or an advertisement.</summary>
public sealed class S_UpdatePurchasingResource(ConfigManager configManager) : EntitySystem
{
    private ChangesManager? changes;
    private Inventory heroInventory = null!;

    protected override void OnCreate() => changes = World.Services.Find<ChangesManager>();

    protected override void OnStartRunning() => heroInventory = World.Single<C_HeroTag>().Get<C_Inventory>().Inventory;

    protected override void OnUpdate()
    {
        foreach (var workbench in Visible(World.Query<C_WorkbenchTag, C_CurrentContract, C_Contracts>()))
        {
            var offer = WorkbenchOffer(workbench);
            Offer(workbench, offer, offer);
        }

        // Level 1 adds nothing: with 2 more per level, a hero of level 4 gets 3 * 2 = 6 on top of
        // either default count.
        var levelsGained = heroInventory.GetItemAmount(ItemType.HeroLevel) - 1;
        foreach (var converter in Visible(World.Query<C_ConverterTag, C_ConverterTypeConfig>()))
        {
            var kind = converter.Get<C_ConverterTypeConfig>().TypeConfig;
            var (product, counts) = (kind.Contract.Reward.ItemType, kind.ResourcePurchasingConfig);
            var extra = levelsGained * counts.AdditionalCountPerLevel;
            Offer(
                converter,
                new ItemAmount(product, counts.DefaultResourceCountByHardCurrency + extra),
                new ItemAmount(product, counts.DefaultResourceCountByAds + extra)
            );
        }
    }

    private static EntityQuery Visible(EntityQuery providers) =>
        providers.With<C_ResourcePurchasing>().WithAny<C_LockableShowState_Appearing, C_LockableShowState_Shown>();

    /// <summary>A multiple of the whole requirement that the hero is furthest from meeting.</summary>
    private ItemAmount WorkbenchOffer(Entity workbench)
    {
        var contract = workbench.Get<C_CurrentContract>();
        // With 4 contracts, index 3 is the last. It yields the default offer, as does a contract
        // whose requirements are all met.
        var isLast = contract.Idx >= workbench.Get<C_Contracts>().Configs.Count - 1;
        if (isLast || Scarcest(contract.Config.Requirements) is not { } needed)
            return default;

        var coefficients = configManager.GameConfig.WorkbenchResourcePurchaseCoefficientsConfig;
        // Rounded up, so a small share does not become 0: 10 needed at a coefficient of 0.25 gives
        // 2.5, hence 3.
        return new(
            needed.ItemType,
            (int)MathF.Ceiling(needed.Amount * coefficients.GetCoefficientByLevel(contract.Idx))
        );
    }

    private ItemAmountSerializable? Scarcest(List<ItemAmountSerializable> requirements)
    {
        ItemAmountSerializable? scarcest = null;
        var lowestShare = float.MaxValue;
        foreach (var requirement in requirements)
        {
            var held = heroInventory.GetItemAmount(requirement.ItemType);
            var share = (float)held / requirement.Amount;
            // Holding 5 of 10 is a share of 0.5 and 2 of 20 is 0.1, so the second is chosen. On
            // equal shares the earlier requirement stays, and null is returned when nothing is
            // lacking.
            if (held < requirement.Amount && share < lowestShare)
                (scarcest, lowestShare) = (requirement, share);
        }

        return scarcest;
    }

    private void Offer(Entity provider, ItemAmount forHardCurrency, ItemAmount forAds)
    {
        var price = configManager.GameConfig.CommonPrices.AdsSkipPrice.ToItemAmount();
        var offer = new C_ResourcePurchasing(forHardCurrency, forAds, price);
        // This runs in every update, so without the comparison the views would be told of a change
        // each frame.
        if (offer == provider.Get<C_ResourcePurchasing>())
            return;

        provider.Set(offer);
        changes?.AppendChanges<C_ResourcePurchasing>(provider);
    }
}
