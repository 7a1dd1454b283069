namespace Zentharo.Game.Config.Settings;

public sealed class SoundSettings
{
    /// <summary>The parent of the sources that have no place in the world.</summary>
    public required AssetRef<Template> ViewPrefab { get; set; }
    public required AssetRef<Template> Sound2DSourcePrefab { get; set; }
    public required AssetRef<Template> Sound3DSourcePrefab { get; set; }

    /// <summary>The most deposits that show an impact from one swing.</summary>
    public int MaxImpactEffectsPerAttack { get; set; } = 3;
}
