namespace Zentharo.Game.Config;

/// <summary>The oldest version that may still be played, and the store pages that offer a newer one.</summary>
public sealed class ApplicationVersionConfig : IFillableConfig
{
    public string AndroidAppURL { get; set; } = "";
    public string AppleAppURL { get; set; } = "";
    public int MinPermittedVersion { get; set; }

    /// <summary>The store page of the system that the game runs on: the Android one there, the Apple one elsewhere.</summary>
    public string GetApplicationURLByCurrentPlatform() => OperatingSystem.IsAndroid() ? AndroidAppURL : AppleAppURL;
}
