/*
 * Names what a bonus changes and which feature granted it. The bonus manager picks a handler by
 * the first and looks up an active bonus by both together.
 */
namespace Zentharo.Game.World;

/// <summary>What a bonus changes.</summary>
public enum BonusType
{
    None = 0,
    GatherRewardMultiplier = 1,
    SwordDamage = 2,
    MaxHP_Absolute = 3,
    ResourceGather = 4,
    MoveSpeed = 5,
    GatherSpeed = 6,
    AttackSpeed = 7,
    HPRegeneration = 8,
    DoubleGatherTime = 9,
    AdvertisingChestResourceGather = 10,
    BusyTime = 11,
}

/// <summary>The feature that granted a bonus.</summary>
public enum BonusFeatureType
{
    None = 0,
    DoubleGather = 1,
    Skin = 2,
    ObstacleInteraction = 3,
    Raid = 4,
    TimeRift = 5,
    Respawn = 6,
}
