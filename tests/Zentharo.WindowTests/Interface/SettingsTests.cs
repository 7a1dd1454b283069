namespace Zentharo.WindowTests.Interface;

public sealed class SettingsTests
{
    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(432, 960, "ja")]
    [InlineData(1280, 720, "es")]
    public void The_settings_and_the_languages_fit_the_screen_in_every_language(int width, int height, string language)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        Localizer.Current.Select(Localizer.Current.Find(language)!);

        game.Click("Settings");
        game.Run(1);
        game.Screenshot($"settings-{language}");
        AssertFits("SettingsPopup/Body");
        game.Click("SettingsPopup/SignOut");
        game.Click("SettingsPopup/Music/Toggle");
        game.Run(1);
        game.Screenshot($"settings-signed-out-{language}");
        Assert.Empty(game.OverflowingLabels);
        game.Click("SettingsPopup/Language/Current/Button");
        game.Run(1);
        game.Screenshot($"languages-{language}");
        AssertFits("LanguageSelectionPopup/Body");
        Assert.Empty(game.OverflowingLabels);
        Assert.Empty(Localizer.Current.MissingTexts);

        void AssertFits(string path) =>
            Assert.True(
                ((RectNode)game.Find(path)).ScreenRect is { Min: { X: >= 0, Y: >= 0 }, Max: var max }
                    && max.X <= width
                    && max.Y <= height,
                path
            );
    }
}
