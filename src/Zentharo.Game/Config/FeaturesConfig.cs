namespace Zentharo.Game.Config;

/// <summary>An optional part of the game that a token switches on.</summary>
public interface IFeatureConfig
{
    string Token { get; }

    /// <summary>Whether activating the feature grants a bonus.</summary>
    bool HasBonus { get; }

    /// <summary>The order for the feature's bonus; null when it has none.</summary>
    BonusCreationData? GenerateBonusData(int producerId);
}

public abstract class FeatureConfig : IFeatureConfig
{
    public string EnableToken { get; set; } = "";

    public string Token => EnableToken;
    public virtual bool HasBonus => false;

    public virtual BonusCreationData? GenerateBonusData(int producerId) => null;
}

public sealed class FeaturesConfig
{
    private Dictionary<string, IFeatureConfig>? featureConfigs;

    public DoubleGatherFeatureConfig DoubleGatherFeatureConfig { get; set; } = new();
    public DailyRewardFeatureConfig DailyRewardFeatureConfig { get; set; } = new();
    public RaidsConfig RaidsConfig { get; set; } = new();
    public TimeRiftConfig TimeRiftConfig { get; set; } = new();

    public IReadOnlyList<IFeatureConfig> All =>
        [DoubleGatherFeatureConfig, DailyRewardFeatureConfig, RaidsConfig, TimeRiftConfig];

    public IFeatureConfig? GetConfigByToken(string token) =>
        (featureConfigs ??= All.ToDictionary(feature => feature.Token)).GetValueOrDefault(token);
}

public sealed class RateUsConfig
{
    /// <summary>Tokens whose arrival may open the rate-us popup.</summary>
    public List<string> TriggerTokens { get; set; } = [];
}
