/*
 * Checks how offers look and open: in their popups, on shop cards and HUD buttons, from a safe on
 * the map and over a toast. The tests share a window size of 540 by 960 and drive the game by
 * tokens, walks and clicks, letting it run before they judge what is shown. Overflowing labels are
 * turned into their Text in the assertions, so a failure names the words that do not fit.
 */
using Zentharo.Game.App;
using Zentharo.Game.UI;
using Zentharo.Game.World.Components;

namespace Zentharo.WindowTests.Interface;

public sealed class OfferTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ja")]
    public void Every_offer_fits_its_popup_its_card_and_its_button(string language)
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(Maps.TwoHexes, window.Options);
        Localizer.Current.Select(Localizer.Current.Find(language)!);
        // Edits the product in the loaded config before the offers are switched on, so that the
        // starter offer is drawn with its crossed-out price and -60% label.
        var discounted = ManagerFactory
            .GetManager<ConfigManager>()
            .GetIAPProductConfig()!
            .GetByInternalId("offer_starter")!;
        (discounted.IsCrossOut, discounted.DiscountText, discounted.ProductOriginalId) = (
            true,
            "-60%",
            "zentharo.offer_crystals"
        );
        // The status is set in the server world, while the popups below take their offers from
        // game.World; the second of running gives the change time to cross.
        foreach (var offer in game.ServerWorld.Offers())
            offer.Set(new C_NewOfferStatus(OfferStatusType.InProgress)).SetEnabled<C_NewOfferStatus>(true);
        game.Run(1);

        var ui = ManagerFactory.GetManager<UIManager>();
        // Clears any windows that opened during that second, or they would cover the HUD in the
        // picture.
        ui.WindowsManager.RemoveAllWindows(instant: true);
        Look("hud");
        // ToList fixes the set before the loop, because opening and closing popups runs the game,
        // which could change the query.
        var offers = game.World.Offers().ToList();
        foreach (var offer in offers)
        {
            ui.OpenOfferPopup(offer);
            Look(offer.OfferConfig().InternalId);
            game.Click("Body/Close");
            game.Run(1);
        }

        game.Click("HardCurrency");
        game.Run(3);
        // Takes every third card, starting with the second: indexes 1, 4, 7 and so on. Reveal
        // scrolls each into view before its picture.
        foreach (var card in game.FindAll<LimitedOfferView>().Where((_, i) => i % 3 == 1))
        {
            card.Node.GetInParents<ScrollView>()!.Reveal((RectNode)card.Node);
            Look($"shop-{card.Node.Name}");
        }
        Assert.Empty(Localizer.Current.MissingTexts);

        void Look(string name)
        {
            game.Run(0.6f);
            game.Screenshot($"offers-{language}-{name}");
            Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
        }
    }

    [Fact]
    public void The_starter_safe_opens_its_offer_and_the_robots_offer_shows_the_robots_details()
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        var windows = ManagerFactory.GetManager<UIManager>().WindowsManager;
        game.GiveToken("offer_starter_start");
        game.RunUntil(() => windows.IsOpened<OfferPopup>());
        // The popup that the token opened is closed first, so that the next one seen must come
        // from the safe.
        windows.RemoveAllWindows(instant: true);
        game.Run(2);

        // The walk may end on arrival or as soon as the popup opens; the wait after it covers the
        // first case.
        game.WalkTo(game.Entity("starter_safe"), until: () => windows.IsOpened<OfferPopup>());
        game.RunUntil(() => windows.IsOpened<OfferPopup>());
        game.StopWalking();
        game.Run(0.6f);
        game.Screenshot("offers-safe-popup");
        game.Click("OfferPopup/Close");
        game.Run(0.6f);

        game.GiveToken("offer_robot_trigger");
        game.RunUntil(() => windows.IsOpened<OfferPopupWithSkin>());
        game.Run(0.6f);
        game.Screenshot("offers-robot-popup");
        var popup = game.Find<OfferPopupWithSkin>();
        game.Click(
            popup
                .Poster.Rewards.Node.GetAllInChildren<OfferRewardItemView>()
                .First(item => item.InfoIconParent.ActiveSelf)
                .RewardIconButton
        );
        game.RunUntil(() => windows.IsOpened<SkinInfoWindow>());
        game.Run(0.6f);
        game.Screenshot("offers-robot-skin-info");
        Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
    }

    [Fact]
    public void The_toast_of_a_new_axe_lies_under_the_tools_offer_that_opens_with_it()
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(
            Maps.EveryKind,
            window.Options,
            holding: [(ItemType.Wood, 15), (ItemType.Scarletite, 5)]
        );
        var bench = game.Entity("workbench");
        game.WalkTo(bench);
        game.Click(
            ((WorkbenchUIController)bench.Get<C_WorkbenchView>().View.UIController).ContractUIPanelView.StartButton
        );
        // The toast is found before the token opens the offer, as both must be up for their
        // overlap to be compared.
        var toast = game.Find<ToolUpgradeNotificationView>();
        game.GiveToken("offer_tools_2_trigger");
        var body = game.Find<OfferPopup>().Popup!;
        game.Run(0.6f);
        game.Screenshot("offers-tools-over-axe-toast");

        // Where the two meet, clear of the popup's rounded corners, it looks the same with the toast as without it.
        var shared = ((RectNode)toast.Node).ScreenRect.Intersect(body.ScreenRect.Expand(-40));
        // If the two did not overlap, the loops below would compare nothing and pass, so a shared
        // height above 50 is demanded.
        Assert.True(shared.Height > 50, $"The toast hardly meets the popup: {shared}");
        var withToast = window.Capture();
        toast.Node.SetActive(false);
        var withoutToast = window.Capture();
        // Samples every eighth pixel both ways: a shared area of 400 by 80 takes 50 x 10 = 500
        // comparisons.
        for (var y = shared.Y; y < shared.YMax; y += 8)
        for (var x = shared.X; x < shared.XMax; x += 8)
            Assert.Equal(withoutToast[new(x, y)], withToast[new(x, y)]);
    }

    [Fact]
    public void A_sold_deals_hint_fits_in_every_language()
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(Maps.TwoHexes, window.Options);
        game.Click("Menu/Shop");
        // The first deal is taken as the free one, so its FreeButton must be there to click.
        var free = game.Find<ShopWindow>().Node.GetAllInChildren<DailyDealItemView>()[0];
        game.Click(free.FreeButton);
        game.RunUntil(() => free.SoldButton.Node.ActiveSelf);
        game.Run(2);
        foreach (var language in (string[])["en", "es", "ja"])
        {
            Localizer.Current.Select(Localizer.Current.Find(language)!);
            game.Click(free.SoldButton);
            game.Run(0.2f);
            game.Screenshot($"offers-{language}-sold-deal-hint");
            Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
            game.Run(1);
        }
    }
}
