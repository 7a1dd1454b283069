using System.Globalization;

namespace Zentharo.Game.Client.Offers;

/// <summary>Opens the popup of a running offer when the player has seen as many interstitials as the offer waits for.</summary>
public sealed class ShowOffersByTriggerManager : IManager, IClientResettableModule
{
    private IDisposable? subscription;

    public void SetWorld(EntityWorld world)
    {
        Reset();
        subscription = world
            .Services.Get<ChangesManager>()
            .SubscribeWithoutInvoke<C_InterstitialShownTimes>(
                world.Single<C_InterstitialShownTimes>(),
                () => OnInterstitialShownTimesChanged(world)
            );
    }

    public void Reset()
    {
        subscription?.Dispose();
        subscription = null;
    }

    private static void OnInterstitialShownTimesChanged(EntityWorld world)
    {
        if (!ECSGameManager.ClientGameManager.ClientGameState.IsStartSequenceFinished)
            return;

        var shown = world.Singleton<C_InterstitialShownTimes>().ShowTimes;
        foreach (var offer in world.Offers())
        {
            if (
                offer.IsRunningOffer()
                && offer.OfferConfig().PossibleShowTriggerData.Exists(trigger => IsDue(trigger, shown))
            )
                world.Services.Get<UIManager>().OpenOfferPopup(offer);
        }
    }

    private static bool IsDue(OfferShowTriggerData trigger, int interstitialsShown) =>
        trigger.TriggerType == OfferShowTriggerType.OnInterstitialShowTimes
        && int.TryParse(trigger.Value, CultureInfo.InvariantCulture, out var count)
        && count == interstitialsShown;
}
