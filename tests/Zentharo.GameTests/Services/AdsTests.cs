/*
 * Checks the AdsController against the local ad network: rewarded ads, interstitials and banners,
 * with their failures and reloads. The constructor builds the controller, and the tests then
 * advance the game by steps or seconds, because ads load, run and report over time. Outcomes
 * arrive through callbacks collected in lists, which lets a test tell one report from none or two.
 * Switches on Local.Ads make loading or display fail.
 */
using Zentharo.GameTests.Platform;
using Zentharo.Platform.Ads;

namespace Zentharo.GameTests.Services;

public sealed class AdsTests : PlatformFixture
{
    private readonly AdsSettings settings = new();
    private readonly List<RewardedAdsShowCallbackData<AdMediationReward>> results = [];
    private readonly AdsController ads;

    public AdsTests() => ads = new AdsControllerInstaller(settings).Init();

    [Fact]
    public void A_watched_ad_blocks_the_game_rewards_once_and_is_reloaded()
    {
        var clicks = AddGameButton();
        List<AdInfo> revenue = [];
        ads.OnAdRevenuePaid += (_, ad) => revenue.Add(ad);
        ShowRewarded();
        Game.Run(1.5f);
        // Taps the game beneath the open ad; the empty list of clicks at the end proves that the
        // ad swallowed it.
        Game.Tap(new Vector2(270, 480));
        Assert.True(Game.Sees("PLACEHOLDER") && Game.Sees("Reward in 4"));
        Assert.Empty(Game.OverflowingLabels);
        // No result may arrive while the ad is still running.
        Assert.Empty(results);

        Game.Run(10);

        Assert.True(Assert.Single(results) is { IsSuccess: true, IsRewarded: true, RewardData.IsValid: true });
        Assert.Equal(("respawn", AdFormat.Rewarded), (Assert.Single(revenue).Placement, revenue[0].Format));
        Assert.Empty(clicks);
        Assert.Empty(Game.FindAll("AdCard"));
        // A show is accepted when an ad is loaded, so this also proves that the next one was
        // fetched after the first was used.
        Assert.True(ads.ShowRewardedAd("respawn", null));
    }

    [Fact]
    public void A_skipped_ad_is_neither_a_success_nor_an_error()
    {
        ShowRewarded();
        // Closes the ad before the reward is earned. The long run afterwards would expose a late
        // second report.
        Game.Click("CloseAd");
        Game.Run(10);

        Assert.True(Assert.Single(results) is { IsSuccess: false, IsRewarded: false, ErrorData: null });
    }

    [Fact]
    public void An_ad_that_fails_to_display_reports_its_error_once_and_not_inside_the_call()
    {
        Local.Ads.FailsToDisplay = true;
        Game.ExpectError("AdDisplayFailed [rewarded]");
        ShowRewarded();
        // The show was accepted, but its failure must not be reported from inside the call; it
        // comes during the following steps.
        Assert.Empty(results);
        Game.Step(5);

        Local.Ads.FailsToDisplay = false;
        // This show has no callback, so a second entry in the results could come only from the
        // failed one being reported again.
        Assert.True(ads.ShowRewardedAd("respawn", null));
        Game.Run(10);

        Assert.True(Assert.Single(results) is { IsSuccess: false, IsRewarded: false, ErrorData: AdError });
    }

    [Fact]
    public void Without_a_loaded_ad_a_show_is_refused_while_loads_retry_at_a_calm_pace()
    {
        Local.Ads.Conditions.Fails = true;
        List<AdsCallbackData> loads = [];
        ads.LoadRewardedAd(loads.Add);
        Game.Run(3.5f);

        Assert.False(ads.ShowRewardedAd("respawn", results.Add));
        Local.Ads.Conditions.Fails = false;
        Game.Run(10);

        // A refused show answers with false alone and never calls its callback, even once an ad
        // has loaded.
        Assert.Empty(results);
        // The one callback hears of every attempt: four failures, then the success that ends them.
        // Retrying on every frame would give many more. A failed load names its ad unit in
        // ErrorData.
        Assert.Equal([false, false, false, false, true], loads.Select(load => load.IsSuccess));
        Assert.Equal(settings.RewardedAdUnit, loads[0].ErrorData);
    }

    [Fact]
    public void An_interstitial_succeeds_when_closed_and_keeps_other_ads_waiting()
    {
        List<AdsShowCallbackData> shows = [];
        Game.Step(5);
        Assert.True(ads.ShowInterstitialAd("interstitial", shows.Add));
        // The interstitial is still open, so the rewarded ad is refused until it closes.
        Assert.False(ads.ShowRewardedAd("respawn", results.Add));
        Game.Click("CloseAd");
        Game.Run(5);

        // Closing is the normal end of an interstitial and counts as success, unlike closing a
        // rewarded ad early.
        Assert.True(Assert.Single(shows).IsSuccess);
        Assert.Empty(results);
    }

    [Fact]
    public void A_banner_asked_for_before_the_network_is_ready_appears_as_high_as_reported()
    {
        List<float> heights = [];
        ads.BannerHeightChanged += () => heights.Add(ads.GetAdBannerHeight());
        ads.ShowAdBanner();
        // Both requests come before any step has run, and together they must produce one strip.
        ads.ShowAdBanner();
        Game.Step(5);
        var strip = ((RectNode)Assert.Single(Game.FindAll("AdBanner"))).ScreenRect;

        ads.HideAdBanner();
        Game.Step();

        // The height is read inside the event, so it must already be current when the event fires:
        // twice the strip's height, then 0 once hidden.
        Assert.Equal([strip.Height, strip.Height, 0], heights, (a, b) => Math.Abs(a - b) < 0.01f);
        Assert.Empty(Game.FindAll("AdBanner"));
        var layout = Local.Ads.BannerLayout!;
        Assert.Equal(
            (BannerPosition.BottomCenter, Color.Black, false),
            (layout.Position, layout.Background, layout.IsAdaptive)
        );
        Assert.Equal("false", layout.Extras["adaptive_banner"]);
        Assert.Equal(
            (0, Screen.Height / 14f),
            (strip.Y, strip.Height),
            (a, b) => Math.Abs(a.Item1 - b.Item1) < 1 && Math.Abs(a.Item2 - b.Item2) < 1
        );
    }

    [Theory]
    [InlineData(BannerPosition.BottomCenter, false)]
    [InlineData(BannerPosition.TopCenter, true)]
    public void The_local_banner_sits_and_grows_as_its_layout_asks(BannerPosition position, bool isAdaptive)
    {
        var extras = new Dictionary<string, string> { ["adaptive_banner"] = isAdaptive ? "true" : "false" };
        Game.Step(5);
        // Talks to the local network directly, past the controller, to try layouts that the
        // controller does not ask for.
        Local.Ads.CreateBanner("strip", "Banner", new(position, Color.Hex(0x102030), extras));
        Local.Ads.SetBannerVisible(true);
        Game.Step();

        var strip = (RectNode)Assert.Single(Game.FindAll("AdBanner"));
        // An adaptive banner takes its height from the screen width, a fixed one from the screen
        // height. A width of 640 would give 100.
        var (rect, expected) = (strip.ScreenRect, isAdaptive ? Screen.Width / 6.4f : Screen.Height / 14f);
        Assert.Equal(expected, Local.Ads.BannerHeight, 0.5f);
        Assert.Equal(expected, rect.Height, 0.5f);
        // Y is measured from the bottom, so a strip at the top begins one strip height below the
        // screen's upper edge.
        Assert.Equal(position == BannerPosition.TopCenter ? Screen.Height - expected : 0, rect.Y, 0.5f);
        Assert.Equal(Color.Hex(0x102030), strip.Find("Back")!.Get<Image>()!.Color);
    }

    private void ShowRewarded()
    {
        // The steps let the first ad finish loading, without which the show would be refused.
        Game.Step(5);
        Assert.True(ads.ShowRewardedAd("respawn", results.Add));
    }
}
