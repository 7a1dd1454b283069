/*
 * Checks which offers have a button on the HUD as offers start, end, crowd each other out or are
 * held back after a purchase. The tests start offers with tokens, let the game run so that the
 * panel catches up, and read the visible buttons through the Buttons helper. Popups that the
 * starts open are removed where they are not the subject. The last test follows the panel's effect
 * on the launch sequence.
 */
using Zentharo.Game.UI.Offers;

namespace Zentharo.PlayTests.Shops;

public sealed class OfferButtonTests
{
    /// <summary>
    /// Adds two offers to those of the game: a brief one of 0.01 hours, which is 36 seconds, and a
    /// late one of a day. Both need a product entry with the same id to be sold. The doubled braces
    /// insert the flag as a JSON literal.
    /// </summary>
    private static TestContent FiveOffersAndNoAds(bool isLateRepeatable) =>
        Maps.TwoHexes.WithConfig(
            $$"""
            {
              "ShopConfig": { "+Offers": [
                { "InternalId": "offer_brief", "NameKey": "starter_name", "DescriptionKey": "starter_description", "StyleType": "Green",
                  "ShopSprite": "Offer_Starter", "PopupSprite": "Offer_Starter", "HUDIcon": "Offer_Starter", "DurationInHours": 0.01,
                  "StartTriggersData": [{ "TriggerType": "TokenAdded", "Value": "brief_start" }], "Rewards": ["HardCurrency 1"] },
                { "InternalId": "offer_late", "NameKey": "starter_name", "DescriptionKey": "starter_description", "StyleType": "Green",
                  "ShopSprite": "Offer_Starter", "PopupSprite": "Offer_Starter", "HUDIcon": "Offer_Starter", "DurationInHours": 24,
                  "IsRepeatable": {{(isLateRepeatable ? "true" : "false")}},
                  "StartTriggersData": [{ "TriggerType": "TokenAdded", "Value": "late_start" }], "Rewards": ["HardCurrency 1"] }
              ] },
              "DefaultIAPConfig": { "+Products": [
                { "InternalId": "offer_brief", "ProductId": "zentharo.offer_brief", "Type": "Consumable" },
                { "InternalId": "offer_late", "ProductId": "zentharo.offer_late", "Type": "Consumable" }
              ] }
            }
            """
        );

    // The four newest, the no-ads button among them; the brief offer and the starter are crowded out. A repeatable
    // offer makes room first, however new: then the late one goes, and the starter stays.
    [Theory]
    [InlineData(false, "offer_industrion offer_late offer_no_ads offer_tools")]
    [InlineData(true, "offer_industrion offer_no_ads offer_starter offer_tools")]
    public void An_offer_that_ends_without_a_button_lets_no_crowded_out_one_in_as_a_fifth(
        bool isLateRepeatable,
        string shownOffers
    )
    {
        // The expected names must be in alphabetical order, since the visible ones are sorted
        // before the comparison.
        var shown = shownOffers.Split(' ');
        using var game = GameDriver.Start(FiveOffersAndNoAds(isLateRepeatable));
        // The order of the tokens is the order of age, and the half second after each keeps the
        // start times apart.
        foreach (
            var token in (string[])
                [
                    "brief_start",
                    "offer_starter_start",
                    "offer_planet_industrion_trigger",
                    "offer_tools_2_trigger",
                    "late_start",
                    "first_interstitial",
                ]
        )
        {
            game.GiveToken(token);
            game.Run(0.5f);
        }
        ManagerFactory.GetManager<UIManager>().WindowsManager.RemoveAllWindows(instant: true);
        Assert.Equal(shown, Buttons(game).Order());

        // The oldest, crowded out, runs out of time; the other one crowded out still waits for room.
        game.SkipTime(TimeSpan.FromMinutes(1));
        game.Run(1);
        Assert.Equal(shown, Buttons(game).Order());
    }

    [Fact]
    public void An_offer_that_starts_soon_after_a_purchase_shows_its_button_and_popup_once_the_hold_is_over()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var hold = ManagerFactory
            .GetManager<SettingsManager>()
            .StandardAnimationSettings.HUDOfferButtonViewShowDelayInSeconds;
        // The hold began three seconds ago, so hold - 3 seconds remain. It must be longer than
        // four seconds for the first run below to have a positive length.
        game.World.Singleton<C_LastOfferPurchaseTime>().ButtonsHeldBack = new Countdown(GameTime.RealSeconds - 3, hold);

        game.GiveToken("offer_starter_start");
        // Stops one second before the end of the hold; the later run of 1.5 seconds passes it by
        // half a second. With a hold of 10 that is 6 seconds, then 7.5.
        game.Run(hold - 3 - 1);
        Assert.Equal((0, false), (Buttons(game).Count, Windows.IsOpened<OfferPopup>()));

        game.Run(1.5f);
        Assert.Equal(["offer_starter"], Buttons(game));
        Assert.True(Windows.IsOpened<OfferPopup>());
    }

    /// <summary>
    /// A status of None does not count as an end, so the button stays; the other two take it away.
    /// </summary>
    [Theory]
    [InlineData(OfferStatusType.WaitingForStart, false)]
    [InlineData(OfferStatusType.Finished, false)]
    [InlineData(OfferStatusType.None, true)]
    public void A_running_offer_loses_its_button_when_it_waits_or_ends(OfferStatusType status, bool keepsButton)
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.GiveToken("offer_starter_start");
        game.Run(0.5f);
        Windows.RemoveAllWindows(instant: true);
        Assert.Equal(["offer_starter"], Buttons(game));

        var offer = game.World.Offers().First(offer => offer.OfferConfig().InternalId == "offer_starter");
        offer.Set(new C_OfferStatus(status));
        // The status is written straight to the entity, so the change has to be reported as well
        // for the panel to hear of it.
        game.World.Services.Get<ChangesManager>().AppendChanges<C_OfferStatus>(offer);
        game.Run(0.5f);

        Assert.Equal(keepsButton, Buttons(game).Contains("offer_starter"));
    }

    // The popups of a launch are over for the start sequence once the panel is hidden, but only while it waits for them.
    [Theory]
    [InlineData(StartSequenceStepType.DailyRewardShown, true)]
    [InlineData(StartSequenceStepType.DailyRewardShowing, false)]
    public void A_panel_hidden_during_the_launch_popups_lets_only_a_start_that_waits_for_them_go_on(
        StartSequenceStepType step,
        bool goesOn
    )
    {
        using var game = GameDriver.Start(LaunchOffer.On(Maps.TwoHexes));
        game.GiveToken(LaunchOffer.StartToken);
        game.Run(2);
        // The offer was started in the session before, so its popup now belongs to the launch.
        game.Restart();
        game.Find<OfferPopup>();
        var launch = ECSGameManager.ClientGameManager.ClientGameState;
        Assert.False(launch.IsStartSequenceFinished);

        // Puts the sequence at the step under test, whatever step it had reached. Hiding the panel
        // may finish it only from DailyRewardShown, where it waits for the popups; from
        // DailyRewardShowing it must stay unfinished.
        game.World.Single<C_StartSequenceStep>().Set(new C_StartSequenceStep(step));
        game.Step(2);
        game.Find<DynamicOfferButtonsPanel>().Node.SetActive(false);
        game.Run(1);

        Assert.Equal(goesOn, launch.IsStartSequenceFinished);
    }

    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    /// <summary>
    /// Buttons that exist but are hidden are left out, so a crowded out offer does not appear here.
    /// The order is that in which the views are found.
    /// </summary>
    private static List<string> Buttons(GameDriver game) =>
        [
            .. game.FindAll<HUDOfferButtonView>()
                .Where(button => button.Node.ActiveInHierarchy)
                .Select(button => button.E_Offer.OfferConfig().InternalId),
        ];
}
