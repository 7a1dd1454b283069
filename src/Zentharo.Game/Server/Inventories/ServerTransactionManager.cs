namespace Zentharo.Game.Server.Inventories;

/// <summary>
/// Moves items between inventories, tells the client and the quests, and marks both sides for saving. The god entity is
/// the source of every reward and the sink of every price.
/// </summary>
public sealed class ServerTransactionManager : IManager, IServerResettableModule
{
    private readonly ServerEntityRegistry registry = ManagerFactory.GetManager<ServerEntityRegistry>();
    private readonly PoolManager pools = ManagerFactory.GetManager<PoolManager>();
    private readonly StorageManager storage = ManagerFactory.GetManager<StorageManager>();
    private readonly EventManager events = ManagerFactory.GetManager<EventManager>();
    private readonly IServerAdapter adapter = NetworkAdapterFactory.Instance.ServerAdapter;
    private readonly Queue<Transaction> queued = [];
    private IDisposable? subscription;

    public void SetWorld(EntityWorld world) =>
        subscription = world
            .Services.Get<ServerNetworkMessageDispatcher>()
            .Subscribe<TransactionRequestNetworkMessage>(request => AddTransaction(request.ToTransaction(pools)));

    public void QueueReward(ItemAmount item) => AddTransaction(item, Constants.GodEntityID, Constants.HeroEntityID);

    public void QueuePayment(ItemAmount item) => AddTransaction(item, Constants.HeroEntityID, Constants.GodEntityID);

    /// <summary>Takes the price at once, so that a second request in the same frame cannot spend it again.</summary>
    /// <returns>False, with nothing taken, when the hero cannot pay, or the price is below zero.</returns>
    public bool TryTakePayment(ItemAmountSerializable price)
    {
        // A price below zero, from a damaged save or a slip in the design data, would pay the buyer.
        if (IsNegativeCount(price.ItemType, price.Amount))
        {
            LogError($"A price of {price.Amount} {price.ItemType} is refused.");
            return false;
        }
        if (!registry.GetEntity(Constants.HeroEntityID).Get<C_Inventory>().Inventory.HasItemAmount(price))
            return false;

        ApplyTransactionImmediate(price.ToItemAmount(), Constants.HeroEntityID, Constants.GodEntityID);
        return true;
    }

    public void GiveRewardNow(ItemAmount item) =>
        ApplyTransactionImmediate(item, Constants.GodEntityID, Constants.HeroEntityID);

    public void AddTransaction(ItemAmount item, int sourceId, int targetId) =>
        AddTransaction(pools.Spawn<Transaction>().SetData(item, sourceId, targetId));

    /// <summary>
    /// Takes the transaction over and keeps it for the next step. It reaches the save with what the step that queued it
    /// changed, such as the reward with its cause, or the payment with what it bought.
    /// </summary>
    public void AddTransaction(Transaction transaction)
    {
        if (queued.Contains(transaction))
            return;
        if (transaction.Change == 0)
            transaction.Change = storage.StartOrJoinChange();
        queued.Enqueue(transaction);
    }

    /// <summary>Applies what is queued now, in order; what is queued meanwhile waits for the next step.</summary>
    public void ApplyTransactions()
    {
        for (var due = queued.Count; due > 0; due--)
            ApplyTransactionImmediate(queued.Dequeue());
    }

    public void ApplyTransactionImmediate(
        ItemAmount item,
        int sourceId,
        int targetId,
        bool isSourceInOtherMap = false
    ) => ApplyTransactionImmediate(pools.Spawn<Transaction>().SetData(item, sourceId, targetId), isSourceInOtherMap);

    /// <summary>Takes the transaction over. One that cannot be applied is logged and dropped.</summary>
    /// <param name="isSourceInOtherMap">The client does not know such a source, so it is not told of its change.</param>
    public void ApplyTransactionImmediate(Transaction transaction, bool isSourceInOtherMap = false)
    {
        var source = registry.GetEntity(transaction.InventorySourceEntityId);
        var target = registry.GetEntity(transaction.InventoryTargetEntityId);
        if (source.IsNull || target.IsNull)
        {
            var missing = source.IsNull
                ? $"source {transaction.InventorySourceEntityId}"
                : $"target {transaction.InventoryTargetEntityId}";
            LogError($"Transaction was not applied -- entity '{missing}' is null. {transaction}");
        }
        else
        {
            if (Check(source, target, transaction))
            {
                Move(source, target, transaction, isSourceInOtherMap);
                storage.SaveTransfer(source, target, transaction.ItemAmount, transaction.Change);
            }
            else
            {
                storage.SaveData(source);
                storage.SaveData(target);
            }
        }
        pools.Despawn(transaction);
    }

    /// <summary>Tells the client all that the entity now holds of one item type.</summary>
    public void SendUpdateInventory(Entity entity, ItemType type)
    {
        if (entity.Has<C_GodTag>())
            return;

        var id = entity.Get<C_EntityId>().EntityId;
        var inventory = entity.Get<C_Inventory>().Inventory;
        adapter.ServerSendMessage(
            StaticCaches.TieredItems.Contains(type)
                ? SetInventoryItemTiersNetworkMessage.Spawn().SetData(id, type, inventory.GetTiersForItem(type))
            : StaticCaches.DataItems.Contains(type)
                ? SetInventoryDataItemNetworkMessage.Spawn().SetData(id, type, inventory.GetDataItems(type))
            : SetInventoryValueNetworkMessage.Spawn().SetData(id, type, inventory.GetItemAmount(type))
        );
    }

    public void Reset()
    {
        subscription?.Dispose();
        queued.Clear();
    }

    private static bool Check(Entity source, Entity target, Transaction transaction)
    {
        var canGive = CanApplyTransaction(source, transaction, out var sourceComment);
        var canTake = CanApplyTransaction(target, transaction, out var targetComment);
        if (canGive && canTake)
            return true;

        LogError(
            $"Transaction '{transaction}' can`t be applied. "
                + $"(Source=[{source.Name}-/-{sourceComment}], target=[{target.Name}-/-{targetComment}])"
        );
        return false;
    }

    private static bool CanApplyTransaction(Entity entity, Transaction transaction, out string comment)
    {
        var item = transaction.ItemAmount;
        var inventory = entity.TryGet<C_Inventory>(out var holder) ? holder.Inventory : null;
        // A count below zero would turn a payment into a gift, so it is refused on either side, the god's included.
        (var passes, comment) = inventory switch
        {
            null => (false, "Inventory is null"),
            _ when IsNegativeCount(item.ItemType, item.Amount) => (false, "the amount is below zero"),
            _ when inventory.IsGodInventory || !transaction.IsSource(entity.Get<C_EntityId>().EntityId) => (true, "OK"),
            _ when inventory.HasItemAmount(item) => (true, "source has amount"),
            _ => (false, $"source has not enough resources -- {inventory.GetItemAmount(item.ItemType)}/{item.Amount}"),
        };
        return passes;
    }

    /// <summary>A tier or an id may be any number; only a count has a sign that matters.</summary>
    private static bool IsNegativeCount(ItemType type, int amount) =>
        amount < 0 && !StaticCaches.TieredItems.Contains(type) && !StaticCaches.DataItems.Contains(type);

    private static void LogError(string text) => LoggerUtils.Error(nameof(ServerTransactionManager), text);

    private void Move(Entity source, Entity target, Transaction transaction, bool isSourceInOtherMap)
    {
        var item = transaction.ItemAmount;
        if (!source.Has<C_GodTag>())
            source.Get<C_Inventory>().Inventory.RemoveItem(item);
        if (!target.Has<C_GodTag>())
            target.Get<C_Inventory>().Inventory.AddItem(item);

        if (!isSourceInOtherMap)
            SendUpdateInventory(source, item.ItemType);
        SendUpdateInventory(target, item.ItemType);
        events.Publish(GetResourceEvent.Spawn().SetDataFromTransaction(transaction));
    }
}
