/*
 * Links the count of interstitials shown to the offer popups. SetWorld stores the offers and the
 * entity that holds the count, then subscribes to changes of it; the callback compares the new
 * count with the triggers of each running offer. SetWorld calls Reset first, so binding again
 * leaves one subscription at most.
 */
using System.Globalization;

namespace Zentharo.Game.Client.Offers;

/// <summary>
/// Opens the popup of a running offer when the player has seen as many interstitials as the offer waits for. It watches
/// the offers that the world held when it was bound.
/// </summary>
public sealed class ShowOffersByTriggerManager : IManager, IClientResettableModule
{
    private const string Tag = "Show Offers By Trigger Manager";

    private EntityWorld? world;
    private IDisposable? subscription;
    private Entity e_interstitialShowTimes;
    private Entity[] es_offers = [];

    public void SetWorld(EntityWorld clientWorld)
    {
        Reset();
        world = clientWorld;
        es_offers = [.. clientWorld.Offers()];
        if (es_offers.Length == 0)
        {
            LoggerUtils.Error(Tag, "Offers Query Is Empty");
            return;
        }

        if (!clientWorld.Query<C_InterstitialShownTimes>().TrySingle(out e_interstitialShowTimes))
        {
            LoggerUtils.Error(Tag, "Interstitial Show Times Entity Is Null");
            return;
        }

        subscription = clientWorld
            .Services.Get<ChangesManager>()
            .SubscribeWithoutInvoke<C_InterstitialShownTimes>(e_interstitialShowTimes, OnInterstitialShownTimesChanged);
    }

    public void Reset()
    {
        subscription?.Dispose();
        subscription = null;
        world = null;
        es_offers = [];
        e_interstitialShowTimes = Entity.Null;
    }

    private void OnInterstitialShownTimesChanged()
    {
        // A change that comes before the start sequence has finished is dropped, not put off, so a
        // trigger for that count is missed.
        if (!ECSGameManager.ClientGameManager.ClientGameState.IsStartSequenceFinished)
            return;

        if (world is null)
        {
            LoggerUtils.Error(Tag, "World Is Null");
            return;
        }

        var shown = e_interstitialShowTimes.Get<C_InterstitialShownTimes>().ShowTimes;
        var ui = world.Services.Get<UIManager>();
        foreach (var offer in es_offers)
        {
            // The offers were collected in SetWorld and may have left the world since, so Contains
            // is asked before the offer is read.
            if (!world.Contains(offer) || !offer.IsRunningOffer())
                continue;

            // Each matching trigger opens the popup once more.
            foreach (var trigger in offer.OfferConfig().PossibleShowTriggerData)
            {
                if (IsOfferCanBeShowByInterstitialTrigger(trigger, shown))
                    ui.OpenOfferPopup(offer);
            }
        }
    }

    /// <summary>
    /// The match is exact, not a threshold: with a Value of 3 it holds at a count of 3, but not at
    /// 2 or 4. A Value that does not parse as an integer never matches.
    /// </summary>
    private static bool IsOfferCanBeShowByInterstitialTrigger(OfferShowTriggerData trigger, int interstitialsShown) =>
        trigger.TriggerType == OfferShowTriggerType.OnInterstitialShowTimes
        && int.TryParse(trigger.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
        && count == interstitialsShown;
}
