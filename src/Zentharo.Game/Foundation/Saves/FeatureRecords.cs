/*
 * Stores the state of bonuses, double gathering, raids and the time rift as plain data, which
 * GameSerializable collects into the save document. Bonuses form a list there and the raid record
 * may be null, while the other two start as new records. The initializers therefore describe a new
 * player's state, and values read from a stored document are set over them.
 */
using LiteDB;

namespace Zentharo.Game.Foundation.Saves;

public sealed class BonusSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectsId { get; set; } = ObjectId.NewObjectId();
    public int EntityId { get; set; }
    public BonusType BonusType { get; set; }
    public BonusFeatureType BonusFeatureType { get; set; }
    public float Value { get; set; }
    public DateTime TargetTime { get; set; }
    public int ParentEntityId { get; set; }
    /// <summary>
    /// Starts at the marker for no entity, so a bonus can be stored without a producer; the other
    /// two entity ids start at plain 0.
    /// </summary>
    public int ProducerEntityId { get; set; } = Constants.NoEntityId;
    public int AdditionalDataSerializerId { get; set; }
    public string? AdditionalDataStr { get; set; }
}

public sealed class DoubleGatherSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectsId { get; set; } = ObjectId.NewObjectId();
    public bool IsAvailable { get; set; }
    public bool IsUsedOnce { get; set; }
    public DateTime LastAdsTime { get; set; }
    public int EntityId { get; set; } = Constants.NoEntityId;
}

public sealed class RaidsSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public int EntityId { get; set; }
    public RaidLevelLocator? LevelLocator { get; set; }
    public RaidState Status { get; set; }
    public string MainMapId { get; set; } = "";
    public int BonusPercents { get; set; }
    public AdsRewardGettingType BonusGettingType { get; set; }
    public bool WasRevived { get; set; }
    public AdsRewardGettingType ReviveGettingType { get; set; }
    /// <summary>
    /// Until it is set this is DateTime.MinValue, so the time passed since then reads as very long,
    /// not as zero.
    /// </summary>
    public DateTime LastAdsStart { get; set; }
    public DateTime LastFuelRecovery { get; set; }
    public bool IsEnabled { get; set; }

    /// <summary>A <see cref="RaidLevelStartType"/>, or -1 when no start is recorded.</summary>
    public int RaidStartType { get; set; } = -1;
    /// <summary>
    /// Despite the name, this and the next two hold an AdsRewardGettingType and not a flag: compare
    /// them with a value of that enum.
    /// </summary>
    public AdsRewardGettingType HasDamageBonus { get; set; }
    public AdsRewardGettingType HasHpBonus { get; set; }
    public AdsRewardGettingType HasRegenBonus { get; set; }
}

public sealed class TimeRiftSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public int EntityId { get; set; } = Constants.NoEntityId;
    public bool IsEnabled { get; set; }
    public Dictionary<TieredBonusType, int> CurrentBonusTiers { get; set; } = [];
    public int RestartAmount { get; set; }
}
