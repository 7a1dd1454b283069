/*
 * Carries the purchase and the selection of skins: the client asks with a skin's id, and the
 * server reports which skin is now owned or worn. All four messages hold the same single int, so
 * the message type alone tells a request from a report and a purchase from a selection.
 */
namespace Zentharo.Game.Messaging.Skins;

/// <summary>Buys a skin.</summary>
public sealed class PurchaseSkinRequestNetworkMessage : ANetworkMessage<PurchaseSkinRequestNetworkMessage>, IToServer
{
    /// <summary>
    /// An id that nobody set goes out as 0, just like a skin whose id is 0.
    /// </summary>
    public int Id;

    public PurchaseSkinRequestNetworkMessage SetData(int id)
    {
        Id = id;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref Id);
}

/// <summary>The player now owns a skin.</summary>
public sealed class PurchasedSkinNetworkMessage : ANetworkMessage<PurchasedSkinNetworkMessage>, IToClient
{
    public int Id;

    public PurchasedSkinNetworkMessage SetData(int id)
    {
        Id = id;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref Id);
}

/// <summary>Asks to wear a skin.</summary>
public sealed class SelectSkinRequestNetworkMessage : ANetworkMessage<SelectSkinRequestNetworkMessage>, IToServer
{
    public int Id;

    public SelectSkinRequestNetworkMessage SetData(int id)
    {
        Id = id;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref Id);
}

/// <summary>The worn skin changed.</summary>
public sealed class SelectedSkinNetworkMessage : ANetworkMessage<SelectedSkinNetworkMessage>, IToClient
{
    public int Id;

    public SelectedSkinNetworkMessage SetData(int id)
    {
        Id = id;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref Id);
}
