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

public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}

/// <summary>Where the banner sits and how it looks.</summary>
/// <param name="Background">Fills the strip where the ad does not.</param>
/// <param name="Extras">Named settings of the network; see <see cref="AdaptiveKey"/>.</param>
public sealed record BannerLayout(BannerPosition Position, Color Background, IReadOnlyDictionary<string, string> Extras)
{
    /// <summary>"true" lets the strip's height follow the screen's width; otherwise it is a fixed share of the height.</summary>
    public const string AdaptiveKey = "adaptive_banner";

    public bool IsAdaptive => Extras.GetValueOrDefault(AdaptiveKey) == "true";
}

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

    /// <summary>Makes the banner, hidden unless it has already been asked to show.</summary>
    void CreateBanner(string adUnit, string placement, BannerLayout layout);

    void SetBannerVisible(bool isVisible);
}
