/*
 * Builds the converters of the current map from its design data and brings back contract and
 * inventory from the save record when there is one. A second pass makes entities for converters
 * saved on other maps whose contract is still running. Both passes meet in AddWork, which adds the
 * configs, the contract and the inventory, but only the first pass goes on to PutOnMap and a save.
 * The type lookup comes from Kinds in both cases, so a converter works alike wherever it is.
 */
namespace Zentharo.Game.World.Composition.Generators;

public sealed class ConverterEntityGenerator : PlacedEntityGenerator<ConverterConfig>
{
    /// <summary>
    /// The base class walks this map's list first. The second pass skips records of this map, so
    /// they don't yield a second entity.
    /// </summary>
    public override void GenerateEntities(MapEntityGeneratorParameters parameters)
    {
        base.GenerateEntities(parameters);
        GenerateWorkingConvertersFromOtherMaps(parameters);
    }

    protected override List<ConverterConfig> PlacedOn(MapConfig map) => map.ContractProviderConfigs.ConverterConfigs;

    protected override void Generate(MapEntityGeneratorParameters parameters, ConverterConfig config)
    {
        var kind = parameters.Kinds.GetConverterTypeConfig(config.ConverterType);
        // A converter whose hex is not found is dropped before its entity is created, so nothing
        // half built stays in the world.
        if (!parameters.TryGetHex(config.HexCoords, $"Converter {config.Id}", out _))
            return;

        var record = parameters.SavedWorld.ConvertersById.GetValueOrDefault(config.Id);
        var converter = AddWork(parameters.CreateVisible<C_ConverterTag>(), config, kind, record)
            .Add(new C_MainMapId(parameters.MapConfig.Id));
        // Comes before SetName because the id that Identify returns is part of the name.
        var id = parameters.Identify(converter, record?.EntityId, record?.ObjectId);
        converter.SetName($"Converter_{config.HexCoords}:eId_{id}:Id_{config.Id}");
        parameters.PutOnMap(converter, config, kind.Colliders, kind.InteractionAreaConfig);
        parameters.SaveIfNew(converter, record);
    }

    /// <summary>The server keeps unseen copies of them, so that their contracts finish while the hero is away.</summary>
    private static void GenerateWorkingConvertersFromOtherMaps(MapEntityGeneratorParameters parameters)
    {
        foreach (var record in parameters.StorageManager?.LoadAllConverters() ?? [])
        {
            // DateTime.MinValue marks a converter with no running contract, the same mark that
            // AddContract reads, so there is nothing to finish for it.
            if (record.MapId == parameters.MapConfig.Id || record.CurrentContractStartTime == DateTime.MinValue)
                continue;
            // Skips the record when either its map or the converter itself is no longer in the
            // design data.
            if (parameters.ProvidersOn(record.MapId)?.GetConverterConfig(record.Id) is not { } config)
                continue;

            var converter = parameters
                .World.Create($"Converter_restored:Id_{record.EntityId}:Id_{config.Id}")
                .Add<C_ConverterTag>()
                .Add<C_ContractProcessFromOtherMapTag>()
                .Add<C_ContractProcessAvailableTag>()
                .Add(new C_MainMapId(record.MapId));
            AddWork(converter, config, parameters.Kinds.GetConverterTypeConfig(config.ConverterType), record);
            parameters.Identify(converter, record.EntityId, record.ObjectId);
        }
    }

    /// <summary>
    /// Without a record the start time falls back to the minimum date, so AddContract adds the
    /// process as JustFinished and disabled.
    /// </summary>
    private static Entity AddWork(
        Entity converter,
        ConverterConfig config,
        ConverterTypeConfig kind,
        ConverterSerializable? record
    ) =>
        converter
            .Add(new C_ConverterConfig(config))
            .Add(new C_ConverterTypeConfig(kind))
            .Add(new C_ContractProvider(kind.ContractKind, SoundType.ResourceContract))
            .AddContract(
                new C_CurrentContract { Config = config.BuildContract(kind), Idx = Constants.DefaultContractIdx },
                record?.CurrentContractStartTime ?? DateTime.MinValue,
                record?.Inventory
            );
}
