using LiteDB;

namespace Zentharo.Game.Foundation.Saves;

public sealed class PlayerSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public string? FirstBuildNumber { get; set; }
    public string CurrentMapId { get; set; } = "";

    /// <summary>When the save was last backed up.</summary>
    public DateTime SaveDate { get; set; }

    /// <summary>The version of the design data that the save has been migrated to.</summary>
    public int ContentVersion { get; set; }

    /// <summary>
    /// The last upgrade that changes a save only once that the save has had. The upgrade that runs on every pass sets
    /// the content version back to its own, so the upgrades after it learn here whether they have changed the save.
    /// </summary>
    public int LastOnceUpgrade { get; set; }

    /// <summary>The entity registry's next free id.</summary>
    public int LastAvailableEntityId { get; set; }
    public bool IsTimeRiftInProcess { get; set; }
}

public sealed class MapSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public string MapName { get; set; } = "";
    public int Version { get; set; }
}

public sealed class HeroSerializable : IInventoryRecord
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public int EntityId { get; set; } = Constants.HeroEntityID;
    public InventorySerializable Inventory { get; set; } =
        new()
        {
            StackableItems = HeroSerializableExtensions.GetDefaultStackableItems(),
            TieredItems = HeroSerializableExtensions.GetDefaultTieredItems(),
        };

    /// <summary><see cref="float.MinValue"/> until it is first saved.</summary>
    public float Health { get; set; } = float.MinValue;
}

public sealed class StatisticSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public List<StatisticElement> Statistics { get; set; } = [];
}

/// <summary>A stamp from which a quest's play time is summed.</summary>
public sealed class GameTimeSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public DateTime Time { get; set; }
    public GameTimeType TimeType { get; set; }
}

public record struct StatisticElement(StatisticType Type, int Amount);
