/*
 * Opens the settings, signs out, switches the music and goes on to the language list, checking in
 * three pairs of screen shape and language that both popups stay on the screen. A second test taps
 * twice where the wardrobe's close button covers the settings button, and expects both windows to
 * be closed at the end.
 */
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

        // Compares all four edges with the window's own size, so at 540 by 960 a body whose right
        // edge is at 541 fails. The path serves as the failure message and names the popup.
        void AssertFits(string path) =>
            Assert.True(
                ((RectNode)game.Find(path)).ScreenRect is { Min: { X: >= 0, Y: >= 0 }, Max: var max }
                    && max.X <= width
                    && max.Y <= height,
                path
            );
    }

    [Fact]
    public void A_double_click_on_the_suits_cross_closes_them_and_leaves_the_gear_under_it_alone()
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        var windows = ManagerFactory.GetManager<UIManager>().WindowsManager;
        game.Click("Menu/Skins");
        game.Run(1);
        var cross = ((RectNode)game.Find("SkinsWindow/Close")).ScreenRect;
        // A precondition: without this overlap the second tap could not reach the settings button,
        // and the test would pass without proving anything.
        Assert.True(cross.Overlaps(((RectNode)game.Find("Settings")).ScreenRect));

        // The rectangle was read while the window was open, and both taps use that same point,
        // with no run between them.
        game.Tap(cross.Center);
        game.Tap(cross.Center);
        game.Run(1);
        game.Screenshot("suits-double-closed");

        Assert.False(windows.IsOpened<SkinsWindow>());
        Assert.False(windows.IsOpened<SettingsPopup>());
    }
}
