/*
 * Drives the loading screen through a running game in three situations: an ordinary load, a map
 * change over a banner, and a load that fails. Each test opens a window first and hands its
 * options to the game, then runs the game until the screen reaches the wanted state, takes a
 * screenshot and checks it. Timing matters, because a passing load shows the screen only for a
 * while: the picture and layout are read before WaitForMap.
 */
using Zentharo.Game.Client.Assets;
using Zentharo.Platform;

namespace Zentharo.WindowTests.Sessions;

public sealed class LoadingScreenTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_title_picture_shows_its_island_and_gives_way_to_the_map(int width, int height)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(game => game.LaunchGame(TestContent.Shipped), window.Options);
        var loading = game.SceneObjects.LoadingScreen;

        // Stopping past half of the bar catches the screen while it is still up; after WaitForMap
        // the captured pixel would belong to the map.
        game.RunUntil(() => loading.Slider.Value > 0.5f);
        game.Screenshot($"loading-{width}");
        // One pixel stands for the island: at 540 by 960 it is (270, 427.2), at 1280 by 720 it is
        // (640, 320.4). Green must exceed both red and blue there, so moving the picture or
        // changing its scaling can break the test.
        var grass = window.Capture()[new Vector2(width / 2f, height * 0.445f)];
        game.WaitForMap();
        game.Screenshot($"loaded-{width}");

        Assert.True(grass.G > grass.R && grass.G > grass.B, $"Below the explorer the picture is {grass}.");
        Assert.False(loading.IsShowed);
    }

    [Fact]
    public void Over_a_banner_the_bar_and_its_texts_rise_clear_of_it()
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        var loading = game.SceneObjects.LoadingScreen;
        game.GiveToken("banner_enabled");
        game.Run(1);

        // Asking for the map the hero is already on brings the loading screen back without needing
        // a second map.
        ECSGameManager.ClientGameManager.RequestToMoveToAnotherMap(game.MapId);
        game.RunUntil(() => loading.IsShowed && loading.Slider.Value > 0.5f);
        game.Run(0.3f);
        game.Screenshot("loading-banner");

        var banner = PlatformServices.Current.Local.Ads.BannerHeight;
        Assert.True(PlatformServices.Current.Local.Ads.IsBannerVisible);
        // The lower edge of all three rectangles must be at or above the banner's height; touching
        // it exactly still passes.
        Assert.All(
            [loading.Slider.RectNode, loading.LoadingText.RectNode, loading.ProgressText.RectNode],
            rect => Assert.True(rect.ScreenRect.Min.Y >= banner, rect.Name)
        );
        game.WaitForMap();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ja")]
    public void A_load_that_keeps_failing_says_so_and_offers_a_retry_in_each_language(string language)
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(
            game =>
            {
                game.LaunchGame(Maps.TwoHexes);
                Localizer.Current.Select(Localizer.Current.Find(language)!);
                var bridge = AssetKeys.Of(HexHidingType.Bridge);
                // The factory throws only when the bridge is built, so the error arises during the
                // load and not at this registration.
                AssetCatalog.Add(new Template(bridge, () => throw new InvalidOperationException("torn")));
            },
            window.Options
        );
        game.ExpectError("is failed with message: torn");
        var loading = game.SceneObjects.LoadingScreen;

        game.RunUntil(() => loading.RetryButton.Node.ActiveInHierarchy, seconds: 20);
        game.Run(1);
        game.Screenshot($"loading-failed-{language}");

        Assert.Equal(Localizer.Current.Get("UI", "load_retry"), loading.RetryButton.Node.GetInChildren<Label>()!.Text);
        Assert.False(loading.Slider.Node.ActiveInHierarchy);
        // Selecting the texts makes a failed check print the labels that do not fit in this
        // language.
        Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
        Assert.Empty(Localizer.Current.MissingTexts);
    }
}
