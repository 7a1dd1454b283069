namespace Zentharo.Game.Config.Contracts;

/// <summary>One run of a converter or workbench. Immutable, so it can be shared freely.</summary>
public sealed class ContractConfig
{
    private List<ItemType>? itemTypes;
    private TimeSpan? durationTimeSpan;

    public ItemAmountSerializable Reward { get; init; } = new();
    public List<ItemAmountSerializable> Requirements { get; init; } = [];

    /// <summary>In seconds.</summary>
    public float Duration { get; set; }

    /// <summary>Worked out on first use and kept.</summary>
    public TimeSpan ContractDurationTimeSpan => durationTimeSpan ??= Durations.FromSeconds(Duration);

    public List<ItemAmount> GetRequirementsForNContracts(int n) =>
        [.. Requirements.Select(item => new ItemAmount(item.ItemType, item.Amount * n))];

    /// <summary>The requirements' item types, then the reward's.</summary>
    public List<ItemType> GetContractItemTypes() =>
        itemTypes ??= [.. Requirements.Select(item => item.ItemType), Reward.ItemType];

    public ItemAmountSerializable GetSingleRequirement() =>
        Requirements is [var only]
            ? only
            : throw new ZentharoException(
                $"The contract config is not a single requirement contract, requirements n={Requirements.Count}"
            );
}

/// <summary>The workbenches and converters of one map.</summary>
public sealed class ContractProviderConfigs
{
    public List<WorkbenchConfig> WorkbenchConfigs { get; set; } = [];
    public List<ConverterConfig> ConverterConfigs { get; set; } = [];

    public WorkbenchConfig? GetWorkbenchConfig(string id) =>
        WorkbenchConfigs.FirstWith(id, bench => bench.FullIdTag.Id);

    public ConverterConfig? GetConverterConfig(int converterId) =>
        ConverterConfigs.FirstWith(converterId, converter => converter.Id);
}
