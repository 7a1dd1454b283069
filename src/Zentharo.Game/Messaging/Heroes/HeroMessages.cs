namespace Zentharo.Game.Messaging.Heroes;

/// <summary>At the base for free, or on the spot for a price.</summary>
public enum RespawnType
{
    None = 0,
    Base = 1,
    HardCurrency = 2,
    Ads = 3,
}

/// <summary>Asks to revive the dead hero.</summary>
public sealed class RequestRespawnHeroNetworkMessage : ANetworkMessage<RequestRespawnHeroNetworkMessage>, IToServer
{
    public RespawnType RespawnType;

    public RequestRespawnHeroNetworkMessage SetData(RespawnType respawnType)
    {
        RespawnType = respawnType;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Enum(ref RespawnType);
}
