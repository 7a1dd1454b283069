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
        var discounted = ManagerFactory
            .GetManager<ConfigManager>()
            .GetIAPProductConfig()
            .GetByInternalId("offer_starter")!;
        (discounted.IsCrossOut, discounted.DiscountText, discounted.ProductOriginalId) = (
            true,
            "-60%",
            "zentharo.offer_crystals"
        );
        foreach (var offer in game.ServerWorld.Offers())
            offer.Set(new C_NewOfferStatus(OfferStatusType.InProgress)).SetEnabled<C_NewOfferStatus>(true);
        game.Run(1);

        var ui = ManagerFactory.GetManager<UIManager>();
        ui.WindowsManager.RemoveAllWindows(instant: true);
        Look("hud");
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
}
