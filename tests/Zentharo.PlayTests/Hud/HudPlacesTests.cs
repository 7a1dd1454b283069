/*
 * Fills the HUD of a running game and compares the screen rectangles of its panels with the places
 * HudLayout gives for the same screen size and resource count. The gift and the resource panel
 * must match their places, while the quest card and the offers need only lie within theirs.
 */
using Zentharo.Content.Interface.Hud;
using Zentharo.Game.UI.Offers;
using Zentharo.Game.UI.Quests;

namespace Zentharo.PlayTests.Hud;

/// <summary>The places of the HUD's panels that the content check keeps the platforms' chevrons out of.</summary>
public sealed class HudPlacesTests
{
    [Fact]
    public void The_gift_the_resources_the_quest_card_and_four_offers_stand_in_the_places_that_the_check_keeps()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        foreach (
            var token in (string[])
                [
                    "offer_starter_start",
                    "offer_planet_industrion_trigger",
                    "offer_tools_2_trigger",
                    "first_interstitial",
                ]
        )
        {
            game.GiveToken(token);
            game.Run(0.5f);
        }
        // Windows go at once, and the extra second lets the HUD settle before it is measured.
        ManagerFactory.GetManager<UIManager>().WindowsManager.RemoveAllWindows(instant: true);
        game.Run(1);
        var places = HudLayout
            .PanelPlaces(Screen.Size, game.Content.Settings.UISettings.ShowResourceCount)
            .ToDictionary(place => place.Name, place => place.Area);

        AssertSame(places["the gift"], ((RectNode)game.Find("TimerReward")).ScreenRect);
        AssertSame(places["the resource panel"], game.Find<ResourcePanel>().RectNode.ScreenRect);
        AssertInside(places["the quest card"], game.Find<ActiveQuestView>().RectNode.ScreenRect);
        // Inactive buttons are dropped, so the count below covers only offers that are on show.
        var offers = game.FindAll<HUDOfferButtonView>().Where(button => button.Node.ActiveInHierarchy).ToList();
        Assert.Equal(HudLayout.OfferButtons, offers.Count);
        foreach (var offer in offers)
            AssertInside(places["the offers"], ((RectNode)offer.Node).ScreenRect);
    }

    /// <summary>
    /// Both corners may be off by less than 0.5: a shift of 0.3 on each axis is about 0.42 and
    /// passes, 0.4 on each is about 0.57 and fails.
    /// </summary>
    private static void AssertSame(Rect expected, Rect actual) =>
        Assert.True(
            Vector2.Distance(expected.Min, actual.Min) < 0.5f && Vector2.Distance(expected.Max, actual.Max) < 0.5f,
            $"Expected {expected}, found {actual}."
        );

    /// <summary>
    /// The overlap equals the panel only when no part of the panel sticks out.
    /// </summary>
    private static void AssertInside(Rect place, Rect panel) =>
        Assert.True(place.Expand(0.5f).Intersect(panel) == panel, $"{panel} reaches out of {place}.");
}
