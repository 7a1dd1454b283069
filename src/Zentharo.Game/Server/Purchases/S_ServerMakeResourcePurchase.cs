namespace Zentharo.Game.Server.Purchases;

/// <summary>Sells what a chest, a converter or a workbench offers, for hard currency or for a watched ad.</summary>
public sealed class S_ServerMakeResourcePurchase(
    ServerTransactionManager transactions,
    IServerAdapter adapter,
    EntityRegistry registry,
    StorageManager storage
) : S_MessageBase
{
    private const string LogTag = "Server Make Resource Purchase";

    private readonly HashSet<int> handledChestIds = [];

    /// <summary>
    /// What the payments queued in this update will take: they land only after it, so a second purchase checked
    /// against the bare balance would be handed its goods although its payment is then refused.
    /// </summary>
    private readonly Dictionary<ItemType, int> pledged = [];

    protected override void OnCreate() => AddSubscribeWithProcessor<RequestResourcePurchaseNetworkMessage>(Sell);

    protected override void OnUpdate()
    {
        handledChestIds.Clear();
        pledged.Clear();
        base.OnUpdate();
    }

    private void Sell(RequestResourcePurchaseNetworkMessage request)
    {
        var seller = registry.GetEntity(request.EntityId);
        if (FindRefusal(seller, request) is { } refusal)
        {
            LoggerUtils.Error(LogTag, refusal);
            return;
        }

        // A value from outside the list names no kind of seller; it is dropped without an answer.
        if (!Enum.IsDefined(request.Source))
            return;

        var isChest = request.Source == PurchasedResourceSource.Chest;
        if (isChest)
            handledChestIds.Add(request.EntityId);
        if (!request.IsUseHardCurrency && registry.GetEntity(Constants.HeroEntityID).IsNull)
        {
            LoggerUtils.Error(LogTag, "Cannot find hero inventory entity");
            return;
        }

        var offer = seller.Get<C_ResourcePurchasing>();
        if (request.IsUseHardCurrency && !TryPay(offer.Price))
            return;

        var goods = request.IsUseHardCurrency ? offer.PurchaseByHardCurrency : offer.PurchaseByAds;
        transactions.QueueReward(goods);
        if (isChest)
            CloseChest(seller, request.EntityId);
        adapter.ServerSendMessage(
            ResponseResourcesPurchaseNetworkMessage
                .Spawn()
                .SetData(request.EntityId, request.IsUseHardCurrency, request.Source, goods.ItemType, goods.Amount)
        );
    }

    private string? FindRefusal(Entity seller, RequestResourcePurchaseNetworkMessage request)
    {
        var id = request.EntityId;
        return request.Source switch
        {
            PurchasedResourceSource.None => "Try purchase from None source",
            _ when seller.IsNull => $"Cannot find purchase source entity with id {id}",
            var kind when Enum.IsDefined(kind) && !IsOfKind(seller, kind) =>
                $"Source entity '{seller.Name}' is not {kind}",
            not PurchasedResourceSource.Chest => null,
            _ when handledChestIds.Contains(id) => $"Try use chest with id {id} twice",
            _ when seller.IsCoolingDown => $"Try use chest with id {id} which on cooldown",
            _ => null,
        };
    }

    private static bool IsOfKind(Entity seller, PurchasedResourceSource kind) =>
        kind switch
        {
            PurchasedResourceSource.Chest => seller.Has<C_ChestTag>(),
            PurchasedResourceSource.Converter => seller.Has<C_ConverterTag>(),
            PurchasedResourceSource.Workbench => seller.Has<C_WorkbenchTag>(),
            _ => false,
        };

    private bool TryPay(ItemAmount price)
    {
        var alreadyPledged = pledged.GetValueOrDefault(price.ItemType);
        if (
            !InventoryUtils
                .GetHeroInventory(World)!
                .HasItemAmount(price with { Amount = price.Amount + alreadyPledged })
        )
        {
            LoggerUtils.Warning(LogTag, "Player doesn't have enough hard currency");
            adapter.ServerSendMessage<NotEnoughHardCurrencyMessage>();
            return false;
        }

        transactions.QueuePayment(price);
        pledged[price.ItemType] = alreadyPledged + price.Amount;
        return true;
    }

    private void CloseChest(Entity chest, int id)
    {
        var config = chest.Get<C_ChestConfig>().Config;
        var cooldownStart = config.IsRepeatable ? Clock.UtcNow : DateTime.MinValue;
        if (config.IsRepeatable)
            chest.Add(C_Cooldown.Resumed(cooldownStart, config.CooldownInSeconds), enabled: true);
        else
            TakeOffMap(chest);

        adapter.ServerSendMessage(
            ChestEntityChangeNetworkMessage.Spawn().SetData(id, cooldownStart, isNeedRemove: !config.IsRepeatable)
        );
        storage.SaveData(chest);
    }

    private static void TakeOffMap(Entity chest)
    {
        // Without this tag the chest is saved as taken, and gives up its id at the end of the frame.
        chest.Remove<C_EntityIdCleanupTag>();
        chest.RemoveChestFromItsHex(LogTag);
    }
}
