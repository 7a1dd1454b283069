/*
 * Turns the remote "minv" number into the lowest permitted build in the shared version record,
 * with the device's own build number as the default.
 */
using Newtonsoft.Json;

namespace Zentharo.Game.App.RemoteConfig;

/// <summary>
/// JSON without "minv" gives 0, while {"minv":120} gives 120.
/// </summary>
internal sealed record ApplicationVersionRemoteConfigData([property: JsonProperty("minv")] int MinVersion);

/// <summary>Sets the lowest build number that may still be played. By default that is the running build.</summary>
internal sealed class ApplicationVersionRemoteConfigHandler()
    : RemoteConfigHandler<ApplicationVersionRemoteConfigData>("MinVersion")
{
    protected override ApplicationVersionRemoteConfigData AddDefaults(
        GameConfig design,
        FillableConfigsProvider configs
    )
    {
        configs.AddConfig(design.DefaultApplicationVersionConfig);
        return new ApplicationVersionRemoteConfigData(PlatformServices.Current.Device.BuildNumber);
    }

    /// <summary>
    /// Relies on AddDefaults having added the record, so the defaults must be set first.
    /// </summary>
    protected override void Apply(ApplicationVersionRemoteConfigData value, ConfigManager configs) =>
        configs.GetApplicationVersionConfig()!.MinPermittedVersion = value.MinVersion;
}
