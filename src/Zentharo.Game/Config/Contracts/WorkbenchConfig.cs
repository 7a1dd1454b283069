namespace Zentharo.Game.Config.Contracts;

public sealed class WorkbenchConfig() : TaggedObjectConfig(ObjectType.ContractProvider), INumberedConfig
{
    public int Id { get; set; }

    /// <summary>The tool whose tiers it makes, which also selects its kind.</summary>
    public required ToolType ToolType { get; set; }
}

public sealed class WorkbenchTypeConfig
{
    public required ToolType ToolType { get; set; }
    public ContractKind ContractKind { get; set; } = ContractKind.TierSequence;

    /// <summary>One per tier; the amount of a contract's reward is the tier that it yields.</summary>
    public List<ContractConfig> Contracts { get; set; } = [];
    public List<IColliderData> Colliders { get; set; } = [];
    public InteractionAreaConfig InteractionAreaConfig { get; set; } = new();

    public int ContractsCount => Contracts.Count;

    public ContractConfig GetContract(int idx) => Contracts.AtClamped(idx);

    public ContractConfig GetContractForRewardTierOrLast(int tierIdx, out int contractIdx)
    {
        contractIdx = 0;
        while (contractIdx < Contracts.Count - 1 && Contracts[contractIdx].Reward.Amount != tierIdx)
            contractIdx++;
        return Contracts[contractIdx];
    }
}

/// <summary>What buying a workbench's missing input yields and costs.</summary>
public sealed class WorkbenchResourcePurchaseCoefficientsConfig
{
    public List<float> Coefficients { get; set; } = [];
    public ItemAmountSerializable HardCurrencyPrice { get; set; } = new();

    public float GetCoefficientByLevel(int level) => Coefficients.AtClamped(level);
}
