namespace Zentharo.Game.World.Bonuses;

/// <summary>The order for one bonus entity.</summary>
public sealed record BonusCreationData
{
    public required EntityWorld World { get; init; }
    public required EntityRegistry EntityRegistry { get; init; }
    public required BonusType BonusType { get; init; }
    public required BonusFeatureType BonusFeatureType { get; init; }
    public required float BonusValue { get; init; }

    /// <summary>When the bonus runs out; <see cref="DateTime.MinValue"/> for never.</summary>
    public DateTime BonusTargetTime { get; init; }
    public int TargetEntityId { get; init; }
    public int ProducerEntityId { get; init; }
    public ObjectId ObjectId { get; init; } = ObjectId.NewObjectId();

    /// <summary>Left out, the bonus takes the next free id.</summary>
    public int EntityId { get; init; } = Constants.NoEntityId;
    public IBonusAdditionalData? BonusAdditionalData { get; init; }
    public bool IsSavable { get; init; } = true;
    public bool IsTiered { get; init; }
    public TieredBonusType TieredBonusType { get; init; }
    public int Tier { get; init; } = int.MinValue;
}
