namespace Zentharo.Game.Messaging.TimeRift;

/// <summary>The time rift is now open to the player.</summary>
public sealed class EnableTimeRiftNetworkMessage : ANetworkMessage<EnableTimeRiftNetworkMessage>, IToClient;

/// <summary>Asks to raise a time-rift bonus to a tier.</summary>
public sealed class RequestTimeRiftBonusUpgradeNetworkMessage
    : ANetworkMessage<RequestTimeRiftBonusUpgradeNetworkMessage>,
        IToServer
{
    public TieredBonusType TieredBonusType;
    public int RequestedTier;

    public RequestTimeRiftBonusUpgradeNetworkMessage SetData(TieredBonusType tieredBonusType, int requestedTier)
    {
        TieredBonusType = tieredBonusType;
        RequestedTier = requestedTier;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Enum(ref TieredBonusType).Int(ref RequestedTier);
}

/// <summary>The tier that a time-rift bonus now has.</summary>
public sealed class TimeRiftSetBonusTierNetworkMessage : ANetworkMessage<TimeRiftSetBonusTierNetworkMessage>, IToClient
{
    public TieredBonusType TieredBonusType;
    public int RequestedTier;

    public TimeRiftSetBonusTierNetworkMessage SetData(TieredBonusType tieredBonusType, int requestedTier)
    {
        TieredBonusType = tieredBonusType;
        RequestedTier = requestedTier;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Enum(ref TieredBonusType).Int(ref RequestedTier);
}

/// <summary>Starts the time rift.</summary>
public sealed class RequestStartTimeRiftNetworkMessage : ANetworkMessage<RequestStartTimeRiftNetworkMessage>, IToServer;

/// <summary>The server has wiped the world for the time rift.</summary>
public sealed class ResponseEndTimeRiftNetworkMessage : ANetworkMessage<ResponseEndTimeRiftNetworkMessage>, IToClient;
