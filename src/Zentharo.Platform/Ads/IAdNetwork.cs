namespace Zentharo.Platform.Ads;

public enum AdFormat
{
    Rewarded,
    Interstitial,
    Banner,
}

/// <param name="Revenue">In US dollars, for one showing.</param>
public sealed record AdInfo(string AdUnit, AdFormat Format, string Placement, string NetworkName, double Revenue);

public sealed record AdError(string AdUnit, string Message)
{
    public override string ToString() => Message;
}

public sealed record AdReward(string Label, int Amount);

/// <summary>Loads and shows ads by ad unit.</summary>
public interface IAdNetwork
{
    event Action? Initialized;
    event Action<AdInfo>? Loaded;
    event Action<AdError>? LoadFailed;
    event Action<AdError>? DisplayFailed;

    /// <summary>A rewarded ad was watched to its end. <see cref="Closed"/> follows in the same frame.</summary>
    event Action<AdReward>? Rewarded;

    event Action<AdInfo>? Closed;
    event Action<AdInfo>? RevenuePaid;

    /// <summary>In screen pixels, whether or not the banner shows.</summary>
    float BannerHeight { get; }

    void Initialize(string key, string userId);

    /// <summary>Loads asked for before <see cref="Initialized"/> are answered after it.</summary>
    void Load(string adUnit, AdFormat format);

    bool IsReady(string adUnit);

    /// <summary>Uses up the loaded ad. Ends with <see cref="Closed"/> or <see cref="DisplayFailed"/>.</summary>
    void Show(string adUnit, string placement);

    /// <summary>Makes the banner at the bottom of the screen, hidden unless it has already been asked to show.</summary>
    void CreateBanner(string adUnit, string placement);

    void SetBannerVisible(bool isVisible);
}
