namespace Zentharo.Game.Config.Settings;

/// <summary>How rewards fly to their counters.</summary>
public sealed class StandardAnimationSettings
{
    public required RewardAnimationSettings RewardAnimationSettings { get; set; }
    public float HUDOfferButtonViewShowDelayInSeconds { get; set; } = 10;
    public ShopRewardAnimationSettings ShopRewardAnimationSettings { get; set; } = new();
    public OfferRewardAnimationSettings OfferRewardAnimationSettings { get; set; } = new();
    public int HardCurrencyIconCount { get; set; } = 10;
    public int DailyDealsIconCount { get; set; } = 10;
}

public sealed class RewardAnimationSettings
{
    public required AssetRef<Template> RewardIconParticlePrefab { get; set; }
    public required AssetRef<Template> SkinOrToolRewardIconParticlePrefab { get; set; }

    /// <summary>For a tool upgrade that is bought in the shop.</summary>
    public required AssetRef<Template> ToolRewardIconParticleView { get; set; }
    public int RewardParticlesAmount { get; set; } = 5;

    public AssetRef<Template> GetRewardIconParticleViewByItemType(ItemType rewardType) =>
        rewardType == ItemType.Skin || StaticCaches.ToolItems.Contains(rewardType)
            ? SkinOrToolRewardIconParticlePrefab
            : RewardIconParticlePrefab;
}

public sealed class ShopRewardAnimationSettings
{
    /// <summary>Seconds between two icons.</summary>
    public float ParticleDelay { get; set; } = 0.1f;
    public float MoveDuration { get; set; } = 0.3f;
}

public sealed class OfferRewardAnimationSettings
{
    /// <summary>Icons per resource when an offer grants at least <see cref="MaxResourceForDefaultIconCount"/> kinds.</summary>
    public int DefaultIconCount { get; set; } = 10;
    public int HardCurrencyIconCount { get; set; } = 10;
    public int MaxResourceForDefaultIconCount { get; set; } = 4;

    /// <summary>With fewer kinds, they share this many icons.</summary>
    public int DenominatorForCustomIconCount { get; set; } = 40;
}
