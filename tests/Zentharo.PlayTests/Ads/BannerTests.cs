/*
 * Checks that the placeholder banner takes its texts from the localizer's current language, when
 * first shown and after a switch.
 */
namespace Zentharo.PlayTests.Ads;

public sealed class BannerTests : AdTest
{
    [Fact]
    public void The_placeholder_banner_speaks_the_selected_language_and_follows_a_change_while_it_shows()
    {
        using var game = GameDriver.Start(World);
        Localizer.Current.Select(Localizer.Current.Find("es")!);
        game.GiveToken("banner_enabled");
        game.Step(2);
        Assert.True(Network.IsBannerVisible);
        Assert.Equal(
            ["Banner de prueba", "Aquí no se muestra ningún anuncio real"],
            game.TextsOn(game.Find("AdBanner"))
        );

        Localizer.Current.Select(Localizer.Current.Find("ja")!);
        // One step must be enough for the banner already on screen to swap its texts.
        game.Step();
        Assert.Equal(["仮のバナー", "ここに本物の広告は出ません"], game.TextsOn(game.Find("AdBanner")));
    }
}
