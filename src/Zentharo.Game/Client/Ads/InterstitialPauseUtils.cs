namespace Zentharo.Game.Client.Ads;

/// <summary>Keeps the time spent paused from counting towards the next interstitial.</summary>
public static class InterstitialPauseUtils
{
    public static void InterstitialPauseStart(Entity interstitials)
    {
        if (!interstitials.IsEnabled<C_Pause>())
            interstitials.Add(new C_Pause(Clock.UtcNow), enabled: true);
    }

    public static void InterstitialPauseFinish(Entity interstitials)
    {
        if (!interstitials.IsEnabled<C_Pause>())
            return;

        interstitials.SetEnabled<C_Pause>(false);
        if (!interstitials.IsEnabled<C_InterstitialsTimer>())
            return;

        if (interstitials.IsEnabled<C_InterstitialPlayTag>())
            interstitials.SetEnabled<C_InterstitialPlayTag>(false);
        else
            PostponeTimer(ref interstitials.Get<C_InterstitialsTimer>(), interstitials.Get<C_Pause>().StartTime);
    }

    private static void PostponeTimer(ref C_InterstitialsTimer timer, DateTime pauseStart)
    {
        var now = Clock.UtcNow;
        var postponed = timer.StartTime + (now - pauseStart);
        timer.StartTime = postponed < now ? postponed : now;
    }
}
