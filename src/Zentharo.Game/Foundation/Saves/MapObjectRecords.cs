/*
 * Stores what changes about the things that stand on a map, such as hexes, chests, workbenches and
 * monsters. WorldSerializable holds the records of the hero's current map, mostly in dictionaries
 * under a game id, and the inherited MapId tells which map a record belongs to. Records with goods
 * in them also implement IInventoryRecord. Deposits are held apart from the rest, in private
 * dictionaries that stay out of the JSON form.
 */
using LiteDB;

namespace Zentharo.Game.Foundation.Saves;

public sealed class HexSerializable : AMapObjectSerializable
{
    /// <summary>
    /// A new record gets its database key at construction, before it is stored; reading a stored
    /// record sets the stored key over it.
    /// </summary>
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();

    /// <summary>The packed id of its coordinates.</summary>
    public int HexId { get; set; }
    public int EntityId { get; set; }
    public bool IsShown { get; set; }
    public bool IsUnlocked { get; set; }
}

public sealed class UnlockerSerializable : AMapObjectSerializable, IInventoryRecord
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public int EntityId { get; set; }
    /// <summary>
    /// WorldSerializable files unlockers under the entity id of the lockable that they open, which
    /// is this one and not EntityId.
    /// </summary>
    public int LockableEntityId { get; set; }
    public bool IsShown { get; set; }
    public bool IsUnlocked { get; set; }

    /// <summary>The resources delivered so far.</summary>
    public InventorySerializable? Inventory { get; set; }
}

public sealed class ConverterSerializable : AMapObjectSerializable, IInventoryRecord
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public int Id { get; set; }
    public int EntityId { get; set; }
    public InventorySerializable? Inventory { get; set; }
    public DateTime CurrentContractStartTime { get; set; }
}

public sealed class ChestSerializable : AMapObjectSerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public string ChestId { get; set; } = "";
    public int EntityId { get; set; }
    public bool IsShown { get; set; }
    public bool IsDissolved { get; set; }
    public DateTime CooldownStartTime { get; set; }
}

/// <summary>
/// Besides the workbenches of the current map, WorldSerializable lists those of every map with a
/// launched contract, so there MapId is needed to tell where a bench stands.
/// </summary>
public sealed class WorkbenchSerializable : AMapObjectSerializable, IInventoryRecord
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public string Id { get; set; } = "";
    public int EntityId { get; set; }
    public InventorySerializable? Inventory { get; set; }
    public int CurrentContractIdx { get; set; }
    public DateTime CurrentContractStartTime { get; set; }
    /// <summary>
    /// Starts at -1 because 0 is an index as well: a bench that has finished nothing differs from
    /// one that has finished contract 0.
    /// </summary>
    public int LastFinishedContractIdx { get; set; } = -1;
}

public sealed class ObstacleSerializable : AMapObjectSerializable
{
    /// <summary>
    /// Starts as null, unlike the keys that are generated at construction, so code that reads it
    /// must allow for a record without a key.
    /// </summary>
    [BsonId]
    public ObjectId? ObjectId { get; set; }
    public string Id { get; set; } = "";
    public int EntityId { get; set; }
    public bool IsInteractionAreaShown { get; set; }

    /// <summary>The placement variant in force; -1 for the configured placement.</summary>
    public short TransformIdx { get; set; } = -1;
}

public sealed class StateableObstacleSerializable : AMapObjectSerializable
{
    [BsonId]
    public ObjectId? ObjectId { get; set; }
    public string Id { get; set; } = "";
    public int EntityId { get; set; }
    public bool IsInteractionAreaShown { get; set; }
    public short StateIdx { get; set; }
    /// <summary>
    /// As for a plain obstacle, -1 means the configured placement. StateIdx has no such marker and
    /// starts at state 0.
    /// </summary>
    public short TransformIdx { get; set; } = -1;
}

public sealed class LockableObjectSerializable : AMapObjectSerializable
{
    [BsonId]
    public ObjectId? ObjectId { get; set; }
    public string Id { get; set; } = "";
    public int EntityId { get; set; }
    public bool IsShown { get; set; }
    public bool IsUnlocked { get; set; }
    public bool IsTurnedOn { get; set; }
    public bool IsInteractionAreaShown { get; set; }
}

/// <summary>
/// Left unsealed for the non-recoverable kind. WorldSerializable.GetDepositsById looks among the
/// plain deposits first, then among the non-recoverable ones, and returns either as this type.
/// </summary>
public class DepositSerializable : AMapObjectSerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public int Id { get; set; }
    public int EntityId { get; set; }
}

/// <summary>
/// Adds what must outlast a visit for a deposit that doesn't recover: its health, the partial
/// damage and the resources left. A caller that got it as a DepositSerializable has to test the
/// type to reach them.
/// </summary>
public sealed class NonRecoverableDepositSerializable : DepositSerializable
{
    public float Hp { get; set; }
    public float PartialDamage { get; set; }
    public int RemainingResourceAmount { get; set; }
}

public sealed class TeleportSerializable : AMapObjectSerializable
{
    [BsonId]
    public ObjectId? ObjectId { get; set; }
    public string Id { get; set; } = "";
    public int EntityId { get; set; }
    public bool IsShown { get; set; }
    public bool IsUnlocked { get; set; }
}

public sealed class MonsterSerializable : AMapObjectSerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public int Id { get; set; }
    public int EntityId { get; set; }
    public MonsterState State { get; set; }
}

public sealed class InteractionButtonSerializable : AMapObjectSerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public string Id { get; set; } = "";
    public int EntityId { get; set; }
    public bool IsUsed { get; set; }
}
