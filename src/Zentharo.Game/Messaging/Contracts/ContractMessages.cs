/*
 * Follows a contract from the client's request to the server's reports of its start, its finish
 * and a switch to another one. Each report repeats the entity id and the contract index, so it can
 * be matched to its provider without the request at hand. SetData fills a message, and Transfer
 * fixes its byte order for writing, reading and clearing alike.
 */
namespace Zentharo.Game.Messaging.Contracts;

/// <summary>Asks a converter or workbench to run a contract, several times in a row.</summary>
public sealed class ContractStartRequestNetworkMessage : ANetworkMessage<ContractStartRequestNetworkMessage>, IToServer
{
    public int ContractProviderEntityId;
    /// <summary>
    /// Cleared to int.MinValue and not to 0, so an index that was not filled in differs from index
    /// 0.
    /// </summary>
    public int ContractIdx;
    /// <summary>
    /// The reader takes any int here, zero and negative ones included.
    /// </summary>
    public int ContractsAmount;

    public ContractStartRequestNetworkMessage SetData(
        int contractProviderEntityId,
        int contractIdx,
        int contractsAmount
    )
    {
        ContractProviderEntityId = contractProviderEntityId;
        ContractIdx = contractIdx;
        ContractsAmount = contractsAmount;
        return this;
    }

    protected override void Transfer(FieldStream fields) =>
        fields.Int(ref ContractProviderEntityId).Int(ref ContractIdx).Int(ref ContractsAmount);
}

/// <summary>A contract started at this time.</summary>
public sealed class ContractStartNetworkMessage : ANetworkMessage<ContractStartNetworkMessage>, IToClient
{
    public int EntityId;
    public int ContractIdx;
    /// <summary>
    /// Keeps its DateTimeKind on the way, since the kind is packed beside the ticks.
    /// </summary>
    public DateTime Time;

    public ContractStartNetworkMessage SetData(int entityId, int contractIdx, DateTime time)
    {
        EntityId = entityId;
        ContractIdx = contractIdx;
        Time = time;
        return this;
    }

    /// <summary>
    /// The fields take 4 + 4 + 8 = 16 bytes.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields.Int(ref EntityId).Int(ref ContractIdx).Date(ref Time);
}

/// <summary>A contract finished.</summary>
public sealed class ContractFinishNetworkMessage : ANetworkMessage<ContractFinishNetworkMessage>, IToClient
{
    public int EntityId;
    public int ContractIdx;

    /// <summary>The provider cannot run another one now.</summary>
    public bool IsLast;

    public ContractFinishNetworkMessage SetData(int entityId, int contractIdx, bool isLast)
    {
        EntityId = entityId;
        ContractIdx = contractIdx;
        IsLast = isLast;
        return this;
    }

    /// <summary>
    /// The flag is one byte, and the reader takes only 1 as true.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields.Int(ref EntityId).Int(ref ContractIdx).Bool(ref IsLast);
}

/// <summary>The provider now offers another contract.</summary>
public sealed class ContractSwitchNetworkMessage : ANetworkMessage<ContractSwitchNetworkMessage>, IToClient
{
    public int EntityId;
    public int ContractIdx;

    public ContractSwitchNetworkMessage SetData(int entityId, int contractIdx)
    {
        EntityId = entityId;
        ContractIdx = contractIdx;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId).Int(ref ContractIdx);
}
