/*
 * Reports a finished button press to the server with nothing but an entity id, which SetData
 * stores and Transfer moves as four bytes.
 */
namespace Zentharo.Game.Messaging.InteractionButtons;

/// <summary>The hero finished pressing a button on the map.</summary>
public sealed class RequestInteractionWithButtonNetworkMessage
    : ANetworkMessage<RequestInteractionWithButtonNetworkMessage>,
        IToServer
{
    public int EntityId;

    public RequestInteractionWithButtonNetworkMessage SetData(int entityId)
    {
        EntityId = entityId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId);
}
