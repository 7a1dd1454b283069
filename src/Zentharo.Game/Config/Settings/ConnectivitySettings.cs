namespace Zentharo.Game.Config.Settings;

/// <summary>The web addresses that tell whether the device is online. An empty one counts as answered, unasked.</summary>
public sealed class ConnectivitySettings
{
    public string PrimaryProbeAddress { get; set; } = "";
    public string SecondaryProbeAddress { get; set; } = "";
}
