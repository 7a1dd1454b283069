/*
 * Translates the remote interstitial settings into the shared config record. AddDefaults registers
 * the designed record and returns its values in the shape of the remote JSON. A later value passes
 * IsUsable, has its test group reported if new, and is then copied into the record by Apply.
 */
using Newtonsoft.Json;

namespace Zentharo.Game.App.RemoteConfig;

internal sealed class InterstitialsRemoteConfigData : IABTestingFillableConfig
{
    /// <summary>
    /// Empty means no test group, and nothing is reported.
    /// </summary>
    public string GroupName { get; set; } = "";

    [JsonProperty("isOn")]
    public bool CanShowInterstitials { get; set; }

    /// <summary>
    /// Left out of the JSON, this is read as 0 and "isOn" as false, and Apply writes both to the
    /// record; only the stages have a fallback.
    /// </summary>
    public int SessionNumber { get; set; }

    [JsonProperty("TimeSettings")]
    public List<InterstitialDynamicPartConfig> InterstitialDynamicPartConfigsList { get; set; } = [];
}

/// <summary>Sets the schedule of interstitial ads.</summary>
internal sealed class InterstitialRemoteConfigHandler(ClientSaveManager clientSave, AnalyticsController analytics)
    : ABTestingRemoteConfigHandler<InterstitialsRemoteConfigData>("Interstitial", clientSave, analytics)
{
    protected override InterstitialsRemoteConfigData AddDefaults(GameConfig design, FillableConfigsProvider configs)
    {
        var config = design.DefaultInterstitialsConfig;
        configs.AddConfig(config);
        return new InterstitialsRemoteConfigData
        {
            CanShowInterstitials = config.CanBeShown,
            SessionNumber = config.SessionNumber,
            InterstitialDynamicPartConfigsList = config.InterstitialDynamicPartConfigsList,
        };
    }

    /// <summary>
    /// One null stage rejects the whole value, the on/off switch included. An empty list passes,
    /// and Apply deals with it.
    /// </summary>
    protected override bool IsUsable(InterstitialsRemoteConfigData value) =>
        value.InterstitialDynamicPartConfigsList.All(stage => stage is not null);

    protected override void Apply(InterstitialsRemoteConfigData value, ConfigManager configs)
    {
        var config = configs.GetInterstitialsConfig()!;
        config.CanBeShown = value.CanShowInterstitials;
        config.SessionNumber = value.SessionNumber;
        // Set for every accepted value, even one equal to the design.
        config.WasChanged = true;

        // Every reading of the pace starts from the first stage, so an empty or missing list, which would make each
        // reading throw, leaves the designed stages in place.
        if (value.InterstitialDynamicPartConfigsList.Count > 0)
            config.InterstitialDynamicPartConfigsList = value.InterstitialDynamicPartConfigsList;
    }
}
