namespace Zentharo.Game.World.Components;

public readonly struct C_BonusTag : IComponent;

/// <summary>Missing beside a bonus's clean-up components once the bonus is destroyed.</summary>
public readonly struct C_BonusCleanupTag : IComponent;

public readonly struct C_UnsavableBonusTag : IComponent;

public record struct C_BonusData(BonusType BonusType, BonusFeatureType BonusFeatureType, float Value) : IComponent;

public sealed record C_BonusAdditionalData(IBonusAdditionalData? AdditionalData) : IComponent;

/// <summary>The id of the entity that a bonus applies to.</summary>
public record struct C_ParentId(int ParentId) : IComponent, ICleanup;

/// <summary>The id of the entity that granted a bonus, or <see cref="Constants.NoEntityId"/>.</summary>
public record struct C_ProducerId(int ProducerId) : IComponent, ICleanup;

/// <summary>The bonuses that apply to this entity.</summary>
public record struct CS_Bonuses(Entity Bonus) : IBufferElement, ICleanup;

/// <summary>Missing beside <see cref="CS_Bonuses"/> once the entity is destroyed.</summary>
public readonly struct C_BonusesCleanupTag : IComponent;

/// <param name="AdsDelay">Runs from the last ad watched for the feature until it may be offered for an ad again.</param>
public record struct C_DoubleGatherFeature(
    bool IsAvailable,
    bool IsActive,
    bool IsActiveOld,
    bool IsUsedOnce,
    Countdown AdsDelay
) : IComponent
{
    /// <summary>As the save keeps it.</summary>
    public readonly DateTime LastAdsTime => AdsDelay.BeganOnWallClock;
}
