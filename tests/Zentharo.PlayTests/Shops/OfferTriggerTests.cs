/*
 * Checks when a running offer pops up because a certain number of interstitials has been shown.
 * The tests rewrite the trigger list in an offer's config, then set the count on the client world
 * and fire its change by hand, so no ad has to play. They look at the windows straight after that
 * call, with no frames run in between, so they rely on the opening happening within the
 * notification. Two of them vary whether ShowOffersByTriggerManager is bound to a world with
 * offers when the change arrives.
 */
using Zentharo.Game.Client.Offers;
using Zentharo.Game.Config.Offers;
using Zentharo.Game.UI.Offers;

namespace Zentharo.PlayTests.Shops;

public sealed class OfferTriggerTests
{
    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Fact]
    public void A_running_offer_opens_once_for_each_trigger_that_names_the_number_of_interstitials_seen()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        // Crystals name 3 twice, starter has a value that is not written in digits, and builder
        // names 3 but is not put in progress below. The expected list therefore holds crystals
        // twice and neither of the others.
        WaitFor(game, "offer_crystals", "3", "3");
        WaitFor(game, "offer_starter", "three");
        WaitFor(game, "offer_builder", "3");
        foreach (var id in (string[])["offer_crystals", "offer_starter"])
            Offer(game.ServerWorld, id)
                .Set(new C_NewOfferStatus(OfferStatusType.InProgress))
                .SetEnabled<C_NewOfferStatus>(true);
        game.Run(1);
        // Clears any window opened while the new statuses took effect, before the subscription
        // below starts to record.
        Windows.RemoveAllWindows(instant: true);

        var opened = new List<string>();
        using var watch = Windows.OnOpened.Subscribe(type =>
            opened.Add(
                game.FindAll<OfferPopup>()
                    .Single(popup => popup.GetType() == type)
                    .Data.E_Offer.OfferConfig()
                    .InternalId
            )
        );
        var launch = ECSGameManager.ClientGameManager.ClientGameState;
        // The count must equal the trigger's number, so 2 and 4 open nothing. At 3 nothing opens
        // while the start sequence is unfinished; once it is finished, firing 3 again opens the
        // offer once per matching trigger.
        foreach (
            var (shown, isPlaying, expected) in ((int, bool, string[])[])
                [(2, true, []), (3, false, []), (3, true, ["offer_crystals", "offer_crystals"]), (4, true, [])]
        )
        {
            launch.IsStartSequenceFinished = isPlaying;
            SetInterstitialsShown(game, shown);
            Assert.Equal(expected, opened);
            opened.Clear();
            Windows.RemoveAllWindows(instant: true);
        }
    }

    [Fact]
    public void A_world_without_offers_is_not_watched()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var manager = ManagerFactory.GetManager<ShowOffersByTriggerManager>();
        // Listed before the tags are removed, because a later query would not find these entities
        // to tag them again.
        var offers = game.World.Offers().ToList();
        foreach (var offer in offers)
            offer.Remove<C_OfferTag>().Remove<C_NoAdsOfferTag>();

        game.ExpectError("Offers Query Is Empty");
        manager.SetWorld(game.World);
        // The tags return after SetWorld has found no offers, so the count below meets a running
        // offer in a world that the manager did not start to watch.
        foreach (var offer in offers)
            offer.Add<C_OfferTag>().Set(new C_OfferStatus(OfferStatusType.InProgress));
        WaitFor(game, "offer_crystals", "1");
        SetInterstitialsShown(game, 1);
        Assert.False(Windows.IsOpened<OfferPopup>());
    }

    [Fact]
    public void After_a_reset_the_interstitials_open_nothing_until_a_world_is_bound_again()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var manager = ManagerFactory.GetManager<ShowOffersByTriggerManager>();
        Offer(game.World, "offer_crystals").Set(new C_OfferStatus(OfferStatusType.InProgress));
        WaitFor(game, "offer_crystals", "1");

        manager.Reset();
        SetInterstitialsShown(game, 1);
        Assert.False(Windows.IsOpened<OfferPopup>());

        manager.SetWorld(game.World);
        SetInterstitialsShown(game, 1);
        Assert.True(Windows.IsOpened<OfferPopup>());
    }

    /// <summary>
    /// Replaces the offer's whole trigger list with one entry per count; a count passed twice gives
    /// two equal triggers.
    /// </summary>
    private static void WaitFor(GameDriver game, string offer, params string[] counts) =>
        Offer(game.World, offer).OfferConfig().PossibleShowTriggerData = [
            .. counts.Select(count => new OfferShowTriggerData
            {
                TriggerType = OfferShowTriggerType.OnInterstitialShowTimes,
                Value = count,
            }),
        ];

    /// <summary>
    /// The change is fired explicitly, so passing the same number again still notifies the
    /// listeners.
    /// </summary>
    private static void SetInterstitialsShown(GameDriver game, int shown)
    {
        var counter = game.World.Single<C_InterstitialShownTimes>().Set(new C_InterstitialShownTimes(shown));
        game.World.Services.Get<ChangesManager>().FireChanges<C_InterstitialShownTimes>(counter);
    }

    private static Entity Offer(EntityWorld world, string id) =>
        world.Offers().Single(offer => offer.OfferConfig().InternalId == id);
}
