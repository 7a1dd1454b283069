/*
 * Lets the client change monsters on the server by two routes. A monster on the current map is
 * named by entity id and can be given any spawn state, while one on another map is named by full
 * tag and can only be enabled.
 */
namespace Zentharo.Game.Messaging.Monsters;

/// <summary>Sets the spawn state of a monster on the current map.</summary>
public sealed class ChangeMonsterStateNetworkMessage : ANetworkMessage<ChangeMonsterStateNetworkMessage>, IToServer
{
    public int EntityId;
    public MonsterState State;

    public ChangeMonsterStateNetworkMessage SetData(int entityId, MonsterState state)
    {
        EntityId = entityId;
        State = state;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId).Enum(ref State);
}

/// <summary>Enables a monster on another map.</summary>
public sealed class RequestEnableMonsterNetworkMessage : ANetworkMessage<RequestEnableMonsterNetworkMessage>, IToServer
{
    /// <summary>
    /// Null until filled. There is no state field because the message type itself says what to do.
    /// </summary>
    public FullIdTag MonsterFullIdTag = null!;

    public RequestEnableMonsterNetworkMessage SetData(FullIdTag monsterFullIdTag)
    {
        MonsterFullIdTag = monsterFullIdTag;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Record(ref MonsterFullIdTag);
}
