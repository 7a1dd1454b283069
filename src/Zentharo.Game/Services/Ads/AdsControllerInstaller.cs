namespace Zentharo.Game.Services.Ads;

/// <summary>Binds the ads controller to the platform's ad network, once, at start-up.</summary>
public sealed class AdsControllerInstaller(AdsSettings settings)
{
    public AdsController Init()
    {
        var platform = PlatformServices.Current;
        AdsController.Instance.Init(new MediationAds(platform.Ads, settings, platform.Device.Id), settings);
        return AdsController.Instance;
    }
}
