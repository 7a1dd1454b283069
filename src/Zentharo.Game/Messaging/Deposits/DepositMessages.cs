namespace Zentharo.Game.Messaging.Deposits;

/// <summary>Reports a gathering, for the quests. The items move by a transaction request of their own.</summary>
public sealed class GatherDepositRequestNetworkMessage : ANetworkMessage<GatherDepositRequestNetworkMessage>, IToServer
{
    public ItemAmount ItemAmount;
    public int DepositEntityId;

    public GatherDepositRequestNetworkMessage SetData(int depositEntityId, ItemAmount itemAmount)
    {
        ItemAmount = itemAmount;
        DepositEntityId = depositEntityId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Record(ref ItemAmount).Int(ref DepositEntityId);
}

/// <summary>A deposit's state after a hit.</summary>
public sealed class DepositHealthPointChangedNetworkMessage
    : ANetworkMessage<DepositHealthPointChangedNetworkMessage>,
        IToServer
{
    public int EntityId;
    public float HealthPoints;

    /// <summary>The fraction of damage carried over to the next hit.</summary>
    public float PartialDamage;
    public int RemainingResourceAmount;

    public DepositHealthPointChangedNetworkMessage SetData(
        int entityId,
        float healthPoints,
        float partialDamage,
        int remainingResourceAmount
    )
    {
        EntityId = entityId;
        HealthPoints = healthPoints;
        PartialDamage = partialDamage;
        RemainingResourceAmount = remainingResourceAmount;
        return this;
    }

    protected override void Transfer(FieldStream fields) =>
        fields.Int(ref EntityId).Float(ref HealthPoints).Float(ref PartialDamage).Int(ref RemainingResourceAmount);
}
