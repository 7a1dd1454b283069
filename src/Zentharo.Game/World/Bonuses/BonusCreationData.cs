namespace Zentharo.Game.World.Bonuses;

/// <summary>The order for one bonus entity.</summary>
public sealed record BonusCreationData
{
    public required BonusType BonusType { get; init; }
    public required BonusFeatureType BonusFeatureType { get; init; }
    public required float BonusValue { get; init; }

    /// <summary>When the bonus runs out; <see cref="DateTime.MinValue"/> for never.</summary>
    public DateTime BonusTargetTime { get; init; }

    /// <summary>Filled in by the bonus manager.</summary>
    public int TargetEntityId { get; init; }
    public int ProducerEntityId { get; init; }
    public ObjectId ObjectId { get; init; } = ObjectId.NewObjectId();

    /// <summary>Left out, the bonus takes the next free id.</summary>
    public int EntityId { get; init; } = Constants.NoEntityId;
    public IBonusAdditionalData? BonusAdditionalData { get; init; }
    public bool IsSavable { get; init; } = true;

    /// <summary>The value then comes from the tier's design data, and the bonus replaces that of the tier before.</summary>
    public bool IsTiered { get; init; }
    public TieredBonusType TieredBonusType { get; init; }
    public int Tier { get; init; } = int.MinValue;

    /// <summary>The designed bonus, starting now.</summary>
    public static BonusCreationData From(BonusConfig config, BonusFeatureType feature, int producerId = 0) =>
        new()
        {
            BonusType = config.BonusType,
            BonusFeatureType = feature,
            BonusValue = config.BonusValue,
            BonusAdditionalData = config.AdditionalData,
            ProducerEntityId = producerId,
            BonusTargetTime =
                config.BonusTime < 0 ? DateTime.MinValue : Clock.UtcNow + Durations.FromMinutes(config.BonusTime),
        };
}
