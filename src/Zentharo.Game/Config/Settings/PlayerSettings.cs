namespace Zentharo.Game.Config.Settings;

public sealed class PlayerSettings : IContainerData
{
    public required AssetRef<Template> HeroPrefab { get; set; }
    public required AssetRef<Template> HealEffectPrefab { get; set; }
    public required AssetRef<Template> TakenHitEffectPrefab { get; set; }
    public required AssetRef<Template> LevelUpEffectPrefab { get; set; }

    /// <summary>Each step plays one of these at random.</summary>
    public List<SoundType> StepSounds { get; set; } =
    [SoundType.Step_1, SoundType.Step_2, SoundType.Step_3, SoundType.Step_4];
}

/// <summary>How the bonus that comes with a revive is shown.</summary>
public sealed class RespawnSettings
{
    public required AssetRef<Sprite> BonusIcon { get; set; }

    [TextKey("Bonuses")]
    public string BonusDescriptionKey { get; set; } = "";
}
