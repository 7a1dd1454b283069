/*
 * Builds workbench entities from the config and the saved records, in two ways.
 * RenderedWorkbenchesEntityGenerator takes the workbenches placed on the current map and puts them
 * on their hexes, while WorkbenchesEntityGenerator walks the saved records with a launched
 * contract and makes entities that are not put on the map. Both look up the saved contract first
 * and pass it to Workbenches.Create, which settles the contract and start time that the entity
 * really gets. The followsHeroTiers argument separates them: only the first lets the hero's tools
 * replace the contract of an idle workbench.
 */
namespace Zentharo.Game.World.Composition.Generators;

/// <summary>Makes the workbenches that stand on this map.</summary>
public sealed class RenderedWorkbenchesEntityGenerator : PlacedEntityGenerator<WorkbenchConfig>
{
    protected override List<WorkbenchConfig> PlacedOn(MapConfig map) => map.ContractProviderConfigs.WorkbenchConfigs;

    protected override void Generate(MapEntityGeneratorParameters parameters, WorkbenchConfig config)
    {
        if (!parameters.TryGetHex(config.HexCoords, $"Workbench {config.FullIdTag.Id}", out _))
            return;

        var kind = parameters.Kinds.GetWorkbenchTypeConfig(config.ToolType);
        var record = parameters.SavedWorld.WorkbenchesById.GetValueOrDefault(config.FullIdTag.Id);
        // A workbench with no record starts at the default contract. The index chosen here is only
        // a proposal, since Create may still swap an idle contract for the one that fits the
        // hero's tool.
        var index = record?.CurrentContractIdx ?? Constants.DefaultContractIdx;
        var saved = new C_CurrentContract { Config = kind.GetContract(index), Idx = index };
        var workbench = Workbenches
            .Create(parameters, config, record, saved, followsHeroTiers: true)
            .Add(new C_CameraTemporaryTarget(), enabled: false);
        workbench.SetName(
            $"Workbench_{config.HexCoords}:eId_{workbench.Get<C_EntityId>().EntityId}:Id_{config.FullIdTag.Id}"
        );
        parameters.PutOnMap(workbench, config, kind.Colliders, kind.InteractionAreaConfig);
        parameters.SaveIfNew(workbench, record);
    }
}

/// <summary>Makes unseen copies of the busy workbenches of other maps, so that their contracts complete.</summary>
public sealed class WorkbenchesEntityGenerator : IMapEntityGenerator
{
    public void GenerateEntities(MapEntityGeneratorParameters parameters)
    {
        foreach (var record in parameters.SavedWorld.WorkbenchesWithLaunchedContract)
        {
            // The record holds no tool type, so without the config of its map and workbench the
            // contract list cannot be found, and the record is passed over.
            if (parameters.ProvidersOn(record.MapId)?.GetWorkbenchConfig(record.Id) is not { } config)
                continue;

            // A saved index past the end of the list belongs to a design that is gone: no contract is left to end.
            var contracts = parameters.Kinds.GetWorkbenchTypeConfig(config.ToolType).Contracts;
            // The casts test both bounds at once: -1 turns into 4294967295 and fails, just as
            // index 5 does in a list of 5.
            if ((uint)record.CurrentContractIdx >= (uint)contracts.Count)
                continue;

            var saved = new C_CurrentContract
            {
                Config = contracts[record.CurrentContractIdx],
                Idx = record.CurrentContractIdx,
            };
            var workbench = Workbenches
                .Create(parameters, config, record, saved, followsHeroTiers: false)
                .Add<C_ContractProcessAvailableTag>(enabled: false);
            workbench.SetName($"Simple_Workbench_eId_{workbench.Get<C_EntityId>().EntityId}:Id_{config.FullIdTag.Id}");
        }
    }
}

file static class Workbenches
{
    /// <summary>
    /// DateTime.MinValue as the saved start time means that no contract is running. A running
    /// contract is kept as saved, whatever the hero owns; only an idle one can go through
    /// NextUpgrade, and it keeps DateTime.MinValue as its start. With no record, the last finished
    /// index is -1, which is no position in the list.
    /// </summary>
    public static Entity Create(
        MapEntityGeneratorParameters parameters,
        WorkbenchConfig config,
        WorkbenchSerializable? record,
        C_CurrentContract saved,
        bool followsHeroTiers
    )
    {
        var kind = parameters.Kinds.GetWorkbenchTypeConfig(config.ToolType);

        // A running upgrade counts as begun a day ago, so it is finished by any restart or change of map.
        var (contract, startTime) =
            record is not null && record.CurrentContractStartTime != DateTime.MinValue
                ? (saved, Clock.UtcNow.AddDays(-1))
                : (followsHeroTiers ? NextUpgrade(kind, saved, parameters.HeroInventory) : saved, DateTime.MinValue);

        var workbench = parameters
            .CreateVisible<C_WorkbenchTag>()
            .Add(new C_WorkbenchConfig(config))
            .Add(new C_WorkbenchTypeConfig(kind))
            .Add(new C_ContractProvider(kind.ContractKind, SoundType.UpdateTool))
            .Add(new C_Contracts(kind.Contracts))
            .Add(new C_LastFinishedContract(record?.LastFinishedContractIdx ?? -1))
            .AddContract(contract, startTime, record?.Inventory);
        parameters.Identify(workbench, record?.EntityId, record?.ObjectId);
        return workbench;
    }

    /// <summary>The tool may have been upgraded elsewhere since the workbench on this map was saved.</summary>
    private static C_CurrentContract NextUpgrade(WorkbenchTypeConfig kind, C_CurrentContract saved, Inventory hero)
    {
        // If the hero's last sword is tier 2, the workbench should offer tier 3. A saved contract
        // that rewards 3 is kept with its index; one that still rewards 2 is replaced by a lookup,
        // which supplies the contract and its index together so that the two stay in step.
        var nextTier = hero.GetLastObtainedItemTier((ItemType)kind.ToolType) + 1;
        return saved.Config.Reward.Amount == nextTier
            ? saved
            : new C_CurrentContract
            {
                Config = kind.GetContractForRewardTierOrLast(nextTier, out var index),
                Idx = index,
            };
    }
}
