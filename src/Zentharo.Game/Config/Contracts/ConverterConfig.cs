namespace Zentharo.Game.Config.Contracts;

public sealed class ConverterConfig : PlacedObjectConfig, INumberedConfig
{
    public int Id { get; set; }
    public required ConverterType ConverterType { get; set; }
    public int RewardAmount { get; set; }

    /// <summary>One amount for each requirement of the kind's contract.</summary>
    public List<int> RequirementAmount { get; set; } = [];

    /// <summary>The contract that this converter runs: its kind's, with this placement's amounts.</summary>
    public ContractConfig BuildContract(ConverterTypeConfig kind)
    {
        var contract = kind.Contract;
        return new ContractConfig
        {
            Reward = WithAmount(contract.Reward, RewardAmount),
            Requirements = [.. contract.Requirements.Select((item, i) => WithAmount(item, RequirementAmount[i]))],
            Duration = contract.Duration,
        };

        static ItemAmountSerializable WithAmount(ItemAmountSerializable item, int amount) =>
            new(item.ItemType, amount, item.Data);
    }
}

public sealed class ConverterTypeConfig
{
    public required ConverterType ConverterType { get; set; }
    public ContractConfig Contract { get; set; } = new();
    public List<IColliderData> Colliders { get; set; } = [];
    public InteractionAreaConfig InteractionAreaConfig { get; set; } = new();
    public ConverterResourcesPurchaseConfig ResourcePurchasingConfig { get; set; } = new();

    public ContractKind ContractKind => ContractKind.Single;
}

/// <summary>What buying a converter's missing input yields and costs. The counts are those of level 0.</summary>
public sealed class ConverterResourcesPurchaseConfig
{
    public int DefaultResourceCountByHardCurrency { get; set; }
    public int DefaultResourceCountByAds { get; set; }
    public ItemAmountSerializable HardCurrencyPrice { get; set; } = new();
    public int AdditionalCountPerLevel { get; set; }
}
