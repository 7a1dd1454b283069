namespace Zentharo.Game.DevTools.Cheats;

/// <summary>Cheats that change the hero's belongings.</summary>
public static class DebugToolUtils
{
    /// <summary>
    /// Asks the server to give the hero items, as a transfer from the god entity. A negative amount is taken from the
    /// hero as a payment to the god entity, since no transfer moves a count below zero.
    /// </summary>
    public static void GiveResources(IClientAdapter clientAdapter, PoolManager poolManager, ItemType type, int amount)
    {
        var isTaken = amount < 0 && !StaticCaches.TieredItems.Contains(type) && !StaticCaches.DataItems.Contains(type);
        var (source, target) = isTaken
            ? (Constants.HeroEntityID, Constants.GodEntityID)
            : (Constants.GodEntityID, Constants.HeroEntityID);
        clientAdapter.ClientSendMessage(
            poolManager
                .SpawnBorrowable<TransactionRequestNetworkMessage>()
                .SetData(new(type, isTaken ? -amount : amount), source, target)
        );
    }

    /// <summary>
    /// Gives a tool tier, and moves every workbench of that tool on as if the tier had been made there: the contract
    /// for the tier counts as finished and the one for the next tier is on offer.
    /// </summary>
    public static void GiveToolTier(
        IClientAdapter clientAdapter,
        PoolManager poolManager,
        ConfigManager configManager,
        EntityWorld serverWorld,
        ToolType toolType,
        int toolIndex
    )
    {
        var tool = configManager.GameConfig.ToolsConfig.GetTool(toolType);
        if (toolIndex < 0 || toolIndex >= tool.Tiers.Count)
            return;

        GiveResources(clientAdapter, poolManager, (ItemType)toolType, toolIndex);
        var client = NetworkAdapterFactory.Instance.ClientNetworkMessageDispatcher;
        foreach (var workbench in serverWorld.Query<C_WorkbenchTag, C_WorkbenchTypeConfig>())
        {
            var kind = workbench.Get<C_WorkbenchTypeConfig>().TypeConfig;
            if (kind.ToolType != toolType)
                continue;

            var id = workbench.Get<C_EntityId>().EntityId;
            // The starting tier is made by no contract, so nothing counts as finished for it: taking the last
            // contract for it, as the lookup falls back to, left the bench saying that every tier was made.
            var finished = kind.Contracts.FindLastIndex(contract => contract.Reward.Amount <= toolIndex);
            if (finished >= 0)
            {
                workbench.Set(new C_LastFinishedContract(finished));
                client.Receive(
                    poolManager.SpawnBorrowable<ContractFinishNetworkMessage>().SetData(id, finished, isLast: true)
                );
            }

            var next = kind.GetContractForRewardTierOrLast(toolIndex + 1, out var nextIndex);
            workbench.Set(new C_CurrentContract { Config = next, Idx = nextIndex });
            client.Receive(poolManager.SpawnBorrowable<ContractSwitchNetworkMessage>().SetData(id, nextIndex));
            ManagerFactory.GetManager<StorageManager>().SaveData(workbench);
        }
    }
}
