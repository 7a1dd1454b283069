namespace Zentharo.Game.Foundation.Shops;

public static class ShopUtils
{
    /// <summary>
    /// Restores the saved daily deals. A refresh time that no date can hold is replaced by the next local midnight,
    /// and such an ad time is forgotten.
    /// </summary>
    public static C_ShopDailyDeals GenerateShopDailyDealsEntity(
        CommandBuffer commands,
        Entity entity,
        ShopDailyDealsSerializable saved
    )
    {
        var deals = new C_ShopDailyDeals
        {
            // Both worlds restore from one document; each keeps deals of its own.
            ItemContainers = DailyDealItemContainer.CopyAll(saved.Items ?? []),
            RefreshTime =
                !saved.IsRefreshTimeSet ? DateTime.MinValue
                : IsDate(saved.RefreshTime) ? new DateTime(saved.RefreshTime)
                : NextRefreshTime(),
            AdsViewTime =
                saved.AdsViewTime > Clock.UtcNow.Ticks && IsDate(saved.AdsViewTime)
                    ? new DateTime(saved.AdsViewTime, DateTimeKind.Utc)
                    : DateTime.MinValue,
            IsRefreshTimeSet = true,
        };
        commands.Add(entity, deals);
        return deals;
    }

    /// <summary>Draws new daily deals, which last until the local midnight, from what the hero's tools can gather.</summary>
    public static C_ShopDailyDeals GenerateShopDailyDealsEntity(
        CommandBuffer commands,
        Entity entity,
        ShopDailyDealsConfig config,
        Inventory heroInventory,
        GameObjectConfigs objects
    )
    {
        var deals = new C_ShopDailyDeals
        {
            ItemContainers = DrawSlots(config, GetResourceDepositsForTools(config, objects, heroInventory)),
            RefreshTime = NextRefreshTime(),
            AdsViewTime = Clock.UtcNow,
            IsRefreshTimeSet = true,
        };
        commands.Add(entity, deals);
        return deals;
    }

    public static List<ResourceDepositTypeConfig> GetResourceDepositsForTools(
        ShopDailyDealsConfig config,
        GameObjectConfigs objects,
        Inventory heroInventory
    ) =>
        [
            .. GetResourceDepositTypesByTool(config, objects, heroInventory, ToolType.Axe),
            .. GetResourceDepositTypesByTool(config, objects, heroInventory, ToolType.Pickaxe),
        ];

    public static int GetAmountByDepositConfig(
        ResourceDepositTypeConfig deposit,
        int multiplier,
        int positionMultiplier
    ) => multiplier * positionMultiplier * deposit.MaxAmount;

    public static int GetAmountByDepositConfig(
        ResourceDepositType type,
        GameObjectConfigs objects,
        int multiplier,
        int positionMultiplier
    ) =>
        FindDeposit(type, objects, nameof(GetAmountByDepositConfig)) is { } deposit
            ? GetAmountByDepositConfig(deposit, multiplier, positionMultiplier)
            : 0;

    public static ItemType GetItemTypeByDepositConfig(ResourceDepositType type, GameObjectConfigs objects) =>
        FindDeposit(type, objects, nameof(GetItemTypeByDepositConfig))?.ResourceType ?? ItemType.None;

    private static ResourceDepositTypeConfig? FindDeposit(
        ResourceDepositType type,
        GameObjectConfigs objects,
        string caller
    )
    {
        var deposit = objects.ResourceDeposits.FirstOrDefault(candidate => candidate.Type == type);
        if (deposit is null)
            LoggerUtils.Error($"Shop Utils {caller}", $"Can not find deposit config for type {type}");
        return deposit;
    }

    private static IEnumerable<ResourceDepositTypeConfig> GetResourceDepositTypesByTool(
        ShopDailyDealsConfig config,
        GameObjectConfigs objects,
        Inventory heroInventory,
        ToolType tool
    )
    {
        var tier = heroInventory.GetLastObtainedItemTier((ItemType)tool);
        return objects
            .GetResourceDepositsByTool(tool, tier - config.ToolsLevelDown, tier + config.ToolsLevelUp)
            .Where(deposit => !config.ExcludedItems.Contains(deposit.Type));
    }

    /// <summary>The free slots with a fixed item, then the free ones with a resource, then the paid ones.</summary>
    private static List<DailyDealItemContainer> DrawSlots(
        ShopDailyDealsConfig config,
        List<ResourceDepositTypeConfig> deposits
    )
    {
        var gifts = Enumerable.Range(0, config.FreePositions).Select(_ => Rng.Pick(config.DailyDealFreeItems)).ToList();
        var fixedSlots = gifts
            .Where(gift => !gift.IsAmountMustBeGenerated)
            .Select(gift => FreeSlot(gift.ItemType, gift.Amount));
        var freeCount = gifts.Count(gift => gift.IsAmountMustBeGenerated);
        var resourceSlots = DrawDeposits(deposits, freeCount + config.GeneratedPositions)
            .Select((deposit, index) => ResourceSlot(config, deposit, isFree: index < freeCount));
        return [.. fixedSlots, .. resourceSlots];
    }

    /// <summary>Repeats deposits only when there are too few; with none at all, there is nothing to offer.</summary>
    private static IEnumerable<ResourceDepositTypeConfig> DrawDeposits(
        List<ResourceDepositTypeConfig> deposits,
        int count
    )
    {
        List<ResourceDepositTypeConfig> pool = [.. deposits];
        while (deposits.Count > 0 && pool.Count < count)
            pool.Add(Rng.Pick(deposits));
        pool.Shuffle();
        return pool.Take(count);
    }

    /// <summary>Deals last until the local midnight.</summary>
    private static DateTime NextRefreshTime() => Clock.Now.Date.AddDays(1);

    private static bool IsDate(long ticks) => ticks >= 0 && ticks <= DateTime.MaxValue.Ticks;

    private static DailyDealItemContainer FreeSlot(ItemType type, int amount) =>
        new() { Item = Item(type, amount), IsFreeSlot = true };

    private static DailyDealItemContainer ResourceSlot(
        ShopDailyDealsConfig config,
        ResourceDepositTypeConfig deposit,
        bool isFree
    )
    {
        // Drawn for free slots too, so that the draws from the game's random source depend on the number of slots alone.
        var factor = Rng.Range(1, config.PositionMultiplier);
        if (isFree)
            return FreeSlot(deposit.ResourceType, GetAmountByDepositConfig(deposit, config.Multiplier, 1));
        return new()
        {
            Item = Item(deposit.ResourceType, GetAmountByDepositConfig(deposit, config.Multiplier, factor)),
            Price = Item(ItemType.HardCurrency, factor * config.PriceStep),
        };
    }

    private static ItemAmountSerializable Item(ItemType type, int amount) => new() { ItemType = type, Amount = amount };
}
