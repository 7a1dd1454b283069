namespace Zentharo.Game.UI.Offers;

/// <summary>The time that an offer has left. It is hidden for an offer that never runs out.</summary>
public sealed class OfferTimerView : TimerPanelView
{
    private IDisposable? subscription;

    public void Follow(Entity offer, bool stopsAtZero = true)
    {
        Stop();
        if (offer.OfferConfig().DurationInSeconds <= 0)
            return;

        Node.SetActive(true);
        var least = stopsAtZero ? 0 : float.NegativeInfinity;
        subscription = offer
            .World.Services.Get<ChangesManager>()
            .Subscribe<C_Cooldown>(
                offer,
                () => SetTargetTime(MathF.Max(least, offer.Get<C_Cooldown>().TimeLeftInSeconds))
            );
    }

    public void Stop()
    {
        subscription?.Dispose();
        subscription = null;
        Node.SetActive(false);
    }
}
