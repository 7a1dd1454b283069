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

        game.RunUntil(() => loading.Slider.Value > 0.5f);
        game.Screenshot($"loading-{width}");
        var grass = window.Capture()[new Vector2(width / 2f, height * 0.445f)];
        game.WaitForMap();
        game.Screenshot($"loaded-{width}");

        Assert.True(grass.G > grass.R && grass.G > grass.B, $"Below the explorer the picture is {grass}.");
        Assert.False(loading.IsShowed);
    }
}
