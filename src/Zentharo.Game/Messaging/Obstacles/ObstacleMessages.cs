/*
 * Carries changes of obstacles. A move on the current map uses an entity id and a move on another
 * map uses a full tag, both with the index of the new position. State changes use one class for
 * both directions.
 */
namespace Zentharo.Game.Messaging.Obstacles;

/// <summary>An obstacle of the current map moved to another of its positions.</summary>
public sealed class ChangeObstacleTransformNetworkMessage
    : ANetworkMessage<ChangeObstacleTransformNetworkMessage>,
        IToServer
{
    public int EntityId;
    /// <summary>
    /// An index into the obstacle's positions, not a coordinate. As a short it can't exceed 32767,
    /// and callers holding an int must cast.
    /// </summary>
    public short TransformIdx;

    public ChangeObstacleTransformNetworkMessage SetData(int entityId, short transformIdx)
    {
        EntityId = entityId;
        TransformIdx = transformIdx;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId).Short(ref TransformIdx);
}

/// <summary>Moves an obstacle of another map.</summary>
public sealed class RequestMapObjectChangePositionNetworkMessage
    : ANetworkMessage<RequestMapObjectChangePositionNetworkMessage>,
        IToServer
{
    public FullIdTag ObjectFullIdTag = null!;
    public short NewPositionIndex;

    public RequestMapObjectChangePositionNetworkMessage SetData(FullIdTag objectFullIdTag, short newPositionIndex)
    {
        ObjectFullIdTag = objectFullIdTag;
        NewPositionIndex = newPositionIndex;
        return this;
    }

    protected override void Transfer(FieldStream fields) =>
        fields.Record(ref ObjectFullIdTag).Short(ref NewPositionIndex);
}

/// <summary>The client asks for a state; the server sets it and answers in kind.</summary>
public sealed class ChangeStateableObstacleStateNetworkMessage
    : ANetworkMessage<ChangeStateableObstacleStateNetworkMessage>,
        IToServer,
        IToClient
{
    /// <summary>
    /// The answer has the same shape as the request, so only the dispatcher that delivers it tells
    /// a receiver which of the two it has.
    /// </summary>
    public FullIdTag FullIdTag = null!;
    public int StateIdx;

    public ChangeStateableObstacleStateNetworkMessage SetData(FullIdTag fullIdTag, int stateIdx)
    {
        FullIdTag = fullIdTag;
        StateIdx = stateIdx;
        return this;
    }

    /// <summary>
    /// The state index is an int, while position indexes in the moves are shorts; the stream call
    /// has to match the field's type.
    /// </summary>
    protected override void Transfer(FieldStream fields) => fields.Record(ref FullIdTag).Int(ref StateIdx);
}
