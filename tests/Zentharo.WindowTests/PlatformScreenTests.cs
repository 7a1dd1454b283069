/*
 * Checks how much of the game the banner, the store sheet and the ad card hide, in a tall and a
 * wide window. The scene is nothing but a camera with a plain background, so a pixel of that
 * colour means the game is uncovered there. Each screen is opened through the platform services,
 * captured and probed near the left edge, then closed before the next one opens.
 */
using Zentharo.Platform;
using Zentharo.Platform.Ads;
using Zentharo.Platform.Store;

namespace Zentharo.WindowTests;

public sealed class PlatformScreenTests
{
    private static readonly Color Lawn = Color.Hex(0x80C060);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    public void The_banner_the_store_sheet_and_the_ad_card_each_cover_their_share_of_the_game(int width, int height)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(
            _ => Scene.Add(new Node()).Add(new Camera { Background = Lawn }),
            window.Options
        );
        var platform = PlatformServices.Current;
        platform.Ads.Initialize("key", "user");
        platform.Ads.Load("unit", AdFormat.Rewarded);
        platform.Ads.CreateBanner(
            "strip",
            "Banner",
            new(BannerPosition.BottomCenter, Color.Black, new Dictionary<string, string>())
        );
        platform.Ads.SetBannerVisible(true);
        platform.Store.Initialize([
            new("pass", ProductType.Consumable, new() { Title = "Premium daily rewards", Price = 15.99m }),
        ]);
        _ = platform.SignIn.SignIn(interactive: true);

        var banner = Look("banner");
        // Picture heights count from the bottom, where the banner lies: two pixels below its top
        // edge the game is hidden, two above it shows.
        Assert.False(ShowsGame(banner, platform.Ads.BannerHeight - 2));
        Assert.True(ShowsGame(banner, platform.Ads.BannerHeight + 2));
        Assert.Equal(Color.Black, banner[new Vector2(2, 2)]);

        game.Run(4);
        platform.Store.Buy("pass");
        Assert.False(ShowsGame(Look("store"), height / 2));
        game.Click("CancelPurchase");

        platform.Ads.Show("unit", "test");
        // Near the top edge, since the ad must cover the full height.
        Assert.False(ShowsGame(Look("ad"), height - 2));
        game.Click("CloseAd");
        Assert.True(ShowsGame(Look("closed"), height / 2));

        // Lets the screen settle, then checks the labels and saves the picture under a name with
        // the window size, so the two cases don't overwrite each other.
        Picture Look(string name)
        {
            game.Run(1.5f);
            Assert.Empty(game.OverflowingLabels);
            var picture = window.Capture();
            picture.SaveArtifact($"platform-{name}-{width}x{height}");
            return picture;
        }
    }

    /// <summary>
    /// Compares all four channels with a small tolerance, so slight rounding in the capture still
    /// counts as the background.
    /// </summary>
    private static bool ShowsGame(Picture picture, float y) =>
        Vector4.Distance(picture[new Vector2(2, y)].ToVector4(), Lawn.ToVector4()) < 0.05f;
}
