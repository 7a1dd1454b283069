namespace Zentharo.Game.App;

/// <summary>Tells start-up when the ad network is ready. It has to exist before the network is started.</summary>
public sealed class AdMediationManager : IManager
{
    public AdMediationManager() =>
        PlatformServices.Current.Ads.Initialized += () =>
        {
            IsAdMediationInitialized = true;
            OnAdMediationInitialized?.Invoke();
        };

    public event Action? OnAdMediationInitialized;

    public bool IsAdMediationInitialized { get; private set; }
}
