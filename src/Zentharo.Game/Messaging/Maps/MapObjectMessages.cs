/*
 * Carries interaction with map objects: the client asks to interact, to show or hide an
 * interaction area or to turn an object off, and the server reports areas and objects that
 * changed. Requests name their object by full tag, which also reaches objects on other maps. The
 * report on an area carries only an entity id, so it has meaning just for the map now played.
 */
namespace Zentharo.Game.Messaging.Maps;

/// <summary>The hero interacted with a map object.</summary>
public sealed class InteractionWithObjectRequestNetworkMessage
    : ANetworkMessage<InteractionWithObjectRequestNetworkMessage>,
        IToServer
{
    /// <summary>
    /// Null until SetData or a read fills it, so this message must not go out through the adapter
    /// overloads that spawn and send an empty one.
    /// </summary>
    public FullIdTag ObjectFullIdTag = null!;

    public InteractionWithObjectRequestNetworkMessage SetData(FullIdTag objectFullIdTag)
    {
        ObjectFullIdTag = objectFullIdTag;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Record(ref ObjectFullIdTag);
}

/// <summary>Asks to show or hide the interaction area of an object on any map.</summary>
public sealed class RequestInteractionAreaVisibilityNetworkMessage
    : ANetworkMessage<RequestInteractionAreaVisibilityNetworkMessage>,
        IToServer
{
    public FullIdTag ObjectFullIdTag = null!;
    public bool IsVisible;

    public RequestInteractionAreaVisibilityNetworkMessage SetData(FullIdTag objectFullIdTag, bool isVisible)
    {
        // Keeps the reference, so within one process the sender and the receiver hold the same tag
        // object.
        ObjectFullIdTag = objectFullIdTag;
        IsVisible = isVisible;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Record(ref ObjectFullIdTag).Bool(ref IsVisible);
}

/// <summary>An interaction area on the current map was shown or hidden.</summary>
public sealed class SetInteractionAreaVisibilityNetworkMessage
    : ANetworkMessage<SetInteractionAreaVisibilityNetworkMessage>,
        IToClient
{
    /// <summary>
    /// Not interchangeable with the tag in the request: a server system must resolve the tag to an
    /// entity of the current map first.
    /// </summary>
    public int EntityId;
    public bool IsVisible;

    public SetInteractionAreaVisibilityNetworkMessage SetData(int entityId, bool isVisible)
    {
        EntityId = entityId;
        IsVisible = isVisible;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId).Bool(ref IsVisible);
}

/// <summary>Asks to turn a map object off.</summary>
public sealed class RequestTurnOffMapObjectNetworkMessage
    : ANetworkMessage<RequestTurnOffMapObjectNetworkMessage>,
        IToServer
{
    public FullIdTag ObjectFullIdTag = null!;

    public RequestTurnOffMapObjectNetworkMessage SetData(FullIdTag objectFullIdTag)
    {
        ObjectFullIdTag = objectFullIdTag;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Record(ref ObjectFullIdTag);
}

/// <summary>A map object was turned off.</summary>
public sealed class TurnoffMapObjectNetworkMessage : ANetworkMessage<TurnoffMapObjectNetworkMessage>, IToClient
{
    /// <summary>
    /// A full tag, unlike the entity id in the visibility report, so a receiver has to look the
    /// object up by tag.
    /// </summary>
    public FullIdTag ObjectFullIdTag = null!;

    public TurnoffMapObjectNetworkMessage SetData(FullIdTag objectFullIdTag)
    {
        ObjectFullIdTag = objectFullIdTag;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Record(ref ObjectFullIdTag);
}
