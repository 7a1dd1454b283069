/*
 * Carries what happens to units in play. The client reports hits, healing, behaviour and the end
 * of a death animation; the server announces deaths, healing and spawns. Each message names its
 * unit by entity id and not by the entity itself, so the receiver has to look the unit up.
 */
namespace Zentharo.Game.Messaging.Units;

/// <summary>A unit died. One that had been killed before drops its alternative loot.</summary>
public sealed class UnitDeathNetworkMessage : ANetworkMessage<UnitDeathNetworkMessage>, IToClient
{
    public int EntityId;
    public int LastDamageEntity;
    public bool HasBeenKilledOnce;

    public UnitDeathNetworkMessage SetData(int entityId, int lastDamageEntity, bool hasBeenKilledOnce)
    {
        EntityId = entityId;
        LastDamageEntity = lastDamageEntity;
        HasBeenKilledOnce = hasBeenKilledOnce;
        return this;
    }

    /// <summary>
    /// Two ints follow each other here, so swapping them would still fit the layout but would
    /// exchange the dead unit with the one that hit it last.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields.Int(ref EntityId).Int(ref LastDamageEntity).Bool(ref HasBeenKilledOnce);
}

/// <summary>A unit regained health.</summary>
public sealed class UnitHealNetworkMessage : ANetworkMessage<UnitHealNetworkMessage>, IToServer, IToClient
{
    /// <summary>
    /// Healing is marked for both directions, so the same two fields serve a report to the server
    /// and one to the client.
    /// </summary>
    public int EntityId;
    public float Value;

    public UnitHealNetworkMessage SetData(int entityId, float value)
    {
        EntityId = entityId;
        Value = value;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId).Float(ref Value);
}

/// <summary>A unit was hit.</summary>
public sealed class UnitDamageNetworkMessage : ANetworkMessage<UnitDamageNetworkMessage>, IToServer
{
    public int TargetEntityId;
    public int SourceEntityId;
    public float Value;

    /// <summary>
    /// The target comes before the source, and the compiler does not notice a swap of two ints.
    /// SetData(7, 3, 2.5f) is a hit of 2.5 on entity 7 by entity 3.
    /// </summary>
    public UnitDamageNetworkMessage SetData(int targetEntityId, int sourceEntityId, float value)
    {
        TargetEntityId = targetEntityId;
        SourceEntityId = sourceEntityId;
        Value = value;
        return this;
    }

    protected override void Transfer(FieldStream fields) =>
        fields.Int(ref TargetEntityId).Int(ref SourceEntityId).Float(ref Value);
}

/// <summary>A unit came back to life.</summary>
public sealed class UnitSpawnNetworkMessage : ANetworkMessage<UnitSpawnNetworkMessage>, IToClient
{
    public int EntityId;

    public UnitSpawnNetworkMessage SetData(int entityId)
    {
        EntityId = entityId;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId);
}

/// <summary>A unit's death animation ended.</summary>
public sealed class UnitSetCanRespawnNetworkMessage : ANetworkMessage<UnitSetCanRespawnNetworkMessage>, IToServer
{
    public int EntityId;
    /// <summary>
    /// Sent as a value, so the message can also say that the unit may not respawn.
    /// </summary>
    public bool CanRespawn;

    public UnitSetCanRespawnNetworkMessage SetData(int entityId, bool canRespawn)
    {
        EntityId = entityId;
        CanRespawn = canRespawn;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId).Bool(ref CanRespawn);
}

/// <summary>A unit's behaviour changed.</summary>
public sealed class UnitStateNetworkMessage : ANetworkMessage<UnitStateNetworkMessage>, IToServer
{
    public int EntityId;
    public UnitState State;

    public UnitStateNetworkMessage SetData(int entityId, UnitState state)
    {
        EntityId = entityId;
        State = state;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref EntityId).Enum(ref State);
}
