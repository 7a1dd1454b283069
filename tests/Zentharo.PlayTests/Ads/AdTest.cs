/*
 * Gives ad tests a shared map with tight ad limits, and helpers that reach the running game's ads
 * manager, local ad network and analytics.
 */
using Zentharo.Platform.Ads;

namespace Zentharo.PlayTests.Ads;

/// <summary>Three limited ads in half an hour; an interstitial every 100 seconds, 15 more if it would interrupt.</summary>
public abstract class AdTest
{
    protected static readonly TestContent World = Maps.TwoHexes.WithConfig(
        """
        {
          "AdsConfig": { "AdsLimit": 3, "AdsLimitUpdatePeriodInMinutes": 30 },
          "DefaultInterstitialsConfig": {
            "AdditionalDelayByConditionsInSeconds": 15,
            "InterstitialDynamicPartConfigsList": [{ "CooldownInSeconds": 100, "DelayByRewardedAdInSeconds": 30 }]
          }
        }
        """
    );

    protected static ClientAdsManager Ads => ManagerFactory.GetManager<ClientAdsManager>();

    protected static LocalAdNetwork Network => PlatformServices.Current.Local.Ads;

    /// <summary>
    /// Waits for an ad to start before waiting for its end, because the second condition alone
    /// would already hold while nothing is playing.
    /// </summary>
    protected static void WatchToTheEnd(GameDriver game)
    {
        game.RunUntil(() => Network.Playing != null);
        game.RunUntil(() => Network.Playing == null);
        game.Step(5);
    }

    protected static int Reports(GameDriver game, string name) => game.Analytics.Count(record => record.Event == name);
}
