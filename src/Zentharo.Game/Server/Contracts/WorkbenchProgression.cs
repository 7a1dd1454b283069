namespace Zentharo.Game.Server.Contracts;

/// <summary>Chooses the contract that a workbench offers, so that it is always for a tier that the hero lacks.</summary>
internal sealed class WorkbenchProgression(IServerAdapter adapter, StorageManager storage)
{
    /// <summary>After a contract's reward has been given. The last contract stays on offer.</summary>
    public void SetupNextContract(Entity workbench, Inventory hero)
    {
        var contracts = workbench.Get<C_Contracts>().Configs;
        var finished = workbench.ContractIdx;
        workbench.Set(new C_LastFinishedContract(finished));

        var last = contracts.Count - 1;
        var next = Math.Min(finished + 1, last);
        while (next < last && hero.HasTier(contracts[next].Reward.ToItemAmount()))
            next++;
        Offer(workbench, contracts[next], next);
    }

    /// <summary>After the tool's tier has changed, by whatever means.</summary>
    public void CatchUpIdleWorkbenches(EntityWorld world, ItemType tool, Inventory hero)
    {
        var nextTier = hero.GetLastObtainedItemTier(tool) + 1;
        foreach (var workbench in world.Query<C_WorkbenchConfig, C_WorkbenchTypeConfig>().Without<C_ContractProcess>())
        {
            if (
                (ItemType)workbench.Get<C_WorkbenchConfig>().Config.ToolType != tool
                || workbench.Contract.Reward.Amount == nextTier
            )
                continue;

            var kind = workbench.Get<C_WorkbenchTypeConfig>().TypeConfig;
            Offer(workbench, kind.GetContractForRewardTierOrLast(nextTier, out var index), index);
        }
    }

    private void Offer(Entity workbench, ContractConfig contract, int index)
    {
        workbench.Set(new C_CurrentContract { Config = contract, Idx = index });
        adapter.ServerSendMessage(ContractSwitchNetworkMessage.Spawn().SetData(workbench.Id, index));
        storage.SaveData(workbench);
    }
}
