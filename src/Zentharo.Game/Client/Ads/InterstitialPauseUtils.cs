/*
 * Brackets an ad with a pause on the interstitials entity: the start stamps C_Pause with the
 * steady time, and the finish disables it and moves the running wait's start forward by the paused
 * span.
 */
namespace Zentharo.Game.Client.Ads;

/// <summary>Keeps the time spent paused from counting towards the next interstitial.</summary>
public static class InterstitialPauseUtils
{
    public static void InterstitialPauseStart(Entity interstitials)
    {
        // A repeated start keeps the first StartedAt.
        if (!interstitials.IsEnabled<C_Pause>())
            interstitials.Add(new C_Pause(Clock.Steady), enabled: true);
    }

    public static void InterstitialPauseFinish(Entity interstitials)
    {
        if (!interstitials.IsEnabled<C_Pause>())
            return;

        interstitials.SetEnabled<C_Pause>(false);
        if (!interstitials.IsEnabled<C_InterstitialsTimer>())
            return;

        // S_Interstitials sets this tag just before ShowInterstitial; that pause clears it and
        // leaves the timer alone.
        if (interstitials.IsEnabled<C_InterstitialPlayTag>())
            interstitials.SetEnabled<C_InterstitialPlayTag>(false);
        else
            PostponeTimer(ref interstitials.Get<C_InterstitialsTimer>(), interstitials.Get<C_Pause>().StartedAt);
    }

    private static void PostponeTimer(ref C_InterstitialsTimer timer, TimeSpan pauseStart)
    {
        var now = Clock.Steady;
        var postponed = timer.StartedAt + (now - pauseStart);
        // Wait from 140, pause from 130, now 150: the sum is 160, capped at 150.
        timer.StartedAt = postponed < now ? postponed : now;
    }
}
