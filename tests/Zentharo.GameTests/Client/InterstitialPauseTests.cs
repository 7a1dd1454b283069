/*
 * Checks that a pause moves the interstitial timer's start forward by the paused time, even when
 * finish or start is called once too often.
 */
using Zentharo.Game.Client.Ads;

namespace Zentharo.GameTests.Client;

public sealed class InterstitialPauseTests : HostedTest
{
    [Fact]
    public void Time_spent_paused_does_not_count_towards_the_next_interstitial()
    {
        var interstitials = World
            .Create()
            .Add(new C_InterstitialsTimer(Clock.Steady))
            .Add<C_Pause>(enabled: false)
            .Add<C_InterstitialPlayTag>(enabled: false);

        Time.Advance(TimeSpan.FromSeconds(70));
        InterstitialPauseUtils.InterstitialPauseFinish(interstitials);
        InterstitialPauseUtils.InterstitialPauseStart(interstitials);
        Time.Advance(TimeSpan.FromSeconds(30));
        InterstitialPauseUtils.InterstitialPauseStart(interstitials);
        InterstitialPauseUtils.InterstitialPauseFinish(interstitials);

        // At 100 seconds the start has moved from 0 to 30. The finish before any pause changed
        // nothing, and the second start did not restart the 30-second pause.
        Assert.Equal(TimeSpan.FromSeconds(70), Clock.Steady - interstitials.Get<C_InterstitialsTimer>().StartedAt);
    }
}
