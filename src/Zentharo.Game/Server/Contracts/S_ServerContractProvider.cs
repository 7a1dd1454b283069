/*
 * Takes each provider through a cycle: TryStartContract uses up stock and enables
 * C_ContractProcess, HandleActiveContract waits for the contract's duration, and CompleteContract
 * disables the process and gives the reward. A start request moves the price from the hero into
 * the provider's stock, from which later updates can start further contracts. An update finishes
 * contracts first, then lets idle workbenches catch up with changed tools, then starts new
 * contracts, so a provider can finish one and start the next in the same update.
 */
namespace Zentharo.Game.Server.Contracts;

/// <summary>
/// Runs the contracts of converters and workbenches. The hero pays into the provider's stock, and a contract starts
/// whenever that stock covers one. Contract time is wall-clock time, so it runs on while the game is closed.
/// </summary>
public sealed class S_ServerContractProvider(
    ServerTransactionManager transactions,
    IServerAdapter adapter,
    StorageManager storage,
    EntityRegistry registry
) : S_MessageBase
{
    private readonly WorkbenchProgression workbenches = new(adapter, storage);
    /// <summary>
    /// Filled by the hero's inventory events and emptied in OnUpdate. As a set, it holds a tool
    /// that changed twice only once.
    /// </summary>
    private readonly HashSet<ItemType> changedTools = [];
    private Inventory hero = null!;

    protected override void OnStartRunning()
    {
        hero = InventoryUtils.GetHeroInventory(World)!;
        AddSubscribeWithProcessor<ContractStartRequestNetworkMessage>(HandleContractStartRequestsMessage);
        DisposeOnStop(hero.TieredItems.Added.Subscribe(change => changedTools.Add(change.Key)));
        DisposeOnStop(hero.TieredItems.Replaced.Subscribe(change => changedTools.Add(change.Key)));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        foreach (var provider in World.Query<C_ContractProvider, C_ContractProcess>())
            HandleActiveContract(provider);

        foreach (var tool in changedTools)
            workbenches.CatchUpIdleWorkbenches(World, tool, hero);
        changedTools.Clear();

        foreach (var provider in World.Query<C_ContractProvider, C_ContractProcessAvailableTag>())
            TryStartContract(provider);
    }

    private void HandleContractStartRequestsMessage(ContractStartRequestNetworkMessage request)
    {
        var provider = registry.GetEntity(request.ContractProviderEntityId);
        if (FindRefusal(provider, request) is { } refusal)
        {
            LoggerUtils.Error("ServerContractProviderSystem", refusal);
            return;
        }

        // The hero pays for all requested contracts at once or for none: if the full price is not
        // covered, nothing moves.
        var price = provider.Contract.GetRequirementsForNContracts(request.ContractsAmount);
        if (!RequirementsHelper.AreRequirementsFulfilled(price, hero, hero, World))
            return;

        foreach (var item in price)
            transactions.ApplyTransactionImmediate(item, Constants.HeroEntityID, provider.Id);
        TryStartContract(provider);
    }

    private static string? FindRefusal(Entity provider, ContractStartRequestNetworkMessage request)
    {
        // The null check has to come first, since the later ones read the provider's components.
        var (id, index) = (request.ContractProviderEntityId, request.ContractIdx);
        if (provider.IsNull)
            return $"Start contract request for entity={id}. Entity was not found";
        if (!provider.Has<C_ContractProcessAvailableTag>())
            return $"Start contract request for entity={id}. Entity is not active contract provider";
        // A converter may be paid while it runs, as the stock waits for its next cycle; a
        // workbench may not.
        if (!provider.Repeats && provider.IsEnabled<C_ContractProcess>())
            return $"Client requested start contract id={index} in buildingId={id}, "
                + $"but on this building a contract already started, actualContractId={provider.ContractIdx}";
        return index == provider.ContractIdx
            ? null
            : $"Client try start not actual contract (id={index}, actualId={provider.ContractIdx})";
    }

    private void TryStartContract(Entity provider)
    {
        if (provider.IsEnabled<C_ContractProcess>() || !HasStockForOne(provider))
            return;

        // The stock is used up at the start, so the running contract is already paid for when it
        // completes.
        foreach (var item in provider.Contract.Requirements)
            Consume(provider, item.ToItemAmount());

        var now = Clock.UtcNow;
        provider.Add(new C_ContractProcess(ProcessState.JustStarted, now), enabled: true);
        // A provider on another map sends the client no message, but its state is still saved.
        if (!provider.IsOnOtherMap)
            adapter.ServerSendMessage(
                ContractStartNetworkMessage.Spawn().SetData(provider.Id, provider.ContractIdx, now)
            );
        storage.SaveData(provider);
    }

    private void HandleActiveContract(Entity provider)
    {
        ref var process = ref provider.Get<C_ContractProcess>();
        process.State = ProcessState.InProcess;
        var elapsed = Clock.UtcNow - process.Time;
        if (elapsed > provider.Contract.ContractDurationTimeSpan)
            CompleteContract(provider, elapsed);
    }

    private void CompleteContract(Entity provider, TimeSpan elapsed)
    {
        // The reward is worked out before the next contract is set up, since it depends on the
        // current one. CatchUp must also run before the stock check below, because it uses up
        // stock.
        var reward = provider.Contract.Reward.ToItemAmount() * (provider.Repeats ? CatchUp(provider, elapsed) : 1);
        provider.Add(new C_ContractProcess(ProcessState.JustFinished, DateTime.MinValue), enabled: false);

        // A workbench's contract always counts as last; a converter's does only when the stock
        // left does not cover another cycle.
        var isLast = !provider.Repeats || !HasStockForOne(provider);
        if (!provider.IsOnOtherMap)
            adapter.ServerSendMessage(
                ContractFinishNetworkMessage.Spawn().SetData(provider.Id, provider.ContractIdx, isLast)
            );
        // A workbench does not give a tool tier that the hero has already reached.
        if (provider.Repeats || !hero.HasTier(reward))
            transactions.GiveRewardNow(reward);
        if (!provider.Repeats)
            workbenches.SetupNextContract(provider, hero);
        storage.SaveData(provider);
    }

    /// <summary>Uses up the stock of the further cycles that fit into the time; what is left of a cycle is lost.</summary>
    /// <returns>The cycles done, including the one that was paid for at the start.</returns>
    private int CatchUp(Entity converter, TimeSpan elapsed)
    {
        // Only the first requirement is read, so a converter's contract must have one, with an
        // amount above 0.
        var batch = converter.Contract.Requirements[0].ToItemAmount();
        // The added 1 is the cycle paid for at the start. With a batch of 10, a stock of 20 and a
        // duration of 60 seconds, 3 cycles are affordable; after 150 seconds 2.5 is cut to 2, one
        // more batch is used up, and the last 30 seconds are lost.
        var affordable = converter.Stock.GetItemAmount(batch.ItemType) / batch.Amount + 1;
        var cycles = (int)Math.Clamp(elapsed.TotalSeconds / converter.Contract.Duration, 1, affordable);
        if (cycles > 1)
            Consume(converter, batch * (cycles - 1));
        return cycles;
    }

    /// <summary>
    /// A contract without requirements passes, so it needs no stock to start.
    /// </summary>
    private bool HasStockForOne(Entity provider)
    {
        foreach (var item in provider.Contract.Requirements)
        {
            if (!RequirementsHelper.AreRequirementFulfilled(item.ToItemAmount(), provider.Stock, hero, World))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The items go to GodEntityID and not to the hero, so they leave the provider's stock for
    /// good.
    /// </summary>
    private void Consume(Entity provider, ItemAmount item) =>
        transactions.ApplyTransactionImmediate(item, provider.Id, Constants.GodEntityID, provider.IsOnOtherMap);
}
