namespace Zentharo.Game.Messaging.Tools;

/// <summary>Buys a tool upgrade.</summary>
public sealed class ToolUpgradePurchaseRequestNetworkMessage
    : ANetworkMessage<ToolUpgradePurchaseRequestNetworkMessage>,
        IToServer
{
    /// <summary>The tool, with the tier to buy as its amount.</summary>
    public ItemAmount ToolTierUpgrade;

    public ToolUpgradePurchaseRequestNetworkMessage SetData(ItemAmount toolTierUpgrade)
    {
        ToolTierUpgrade = toolTierUpgrade;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Record(ref ToolTierUpgrade);
}
