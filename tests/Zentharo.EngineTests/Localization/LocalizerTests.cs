/*
 * Checks which text a localizer returns, when it becomes ready and how a language choice spreads
 * and persists. The tests share two static locales, so a test that added to one would change the
 * others. Each test opens a host before it calls Localizer.Start.
 */
namespace Zentharo.EngineTests.Localization;

public sealed class LocalizerTests
{
    /// <summary>
    /// "broken" has no Japanese entry, so a lookup falls back to this one. Its {1} asks for a
    /// second argument where the test passes one, and the raw text comes back.
    /// </summary>
    private static readonly Locale English = new Locale("en", "English")
        .Add("UI", "level", "Level {0}")
        .Add("UI", "shop", "Shop")
        .Add("UI", "broken", "{1}");

    private static readonly Locale Japanese = new Locale("ja", "日本語")
        .Add("UI", "level", "レベル{0}")
        .Add("UI", "shop", "店");

    [Theory]
    [InlineData("UI", "level", "レベル1.5")]
    [InlineData("UI", "broken", "{1}")]
    [InlineData("Items", "level", "[Items/level]")]
    [InlineData("UI", null, "[UI/]")]
    public void A_text_comes_from_the_selected_language_or_the_first_and_never_throws(
        string table,
        string? key,
        string text
    )
    {
        using var host = new GameHost();

        Assert.Equal(text, Localizer.Start([English, Japanese], preferredCode: "ja").Format(table, key, 1.5f));
    }

    [Fact]
    public void It_is_ready_a_frame_after_its_start()
    {
        using var host = new GameHost();
        var localizer = Localizer.Start([English]);
        Assert.False(localizer.IsReady);

        host.Step(0.02f);

        Assert.True(localizer.IsReady);
    }

    [Fact]
    public void A_choice_is_announced_once_retexts_labels_and_outlasts_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory();
        var options = new HostOptions { DataFolder = folder.FullName };
        using (new GameHost(options))
        {
            var localizer = Localizer.Start([English, Japanese]);
            var label = Scene.Add(new RectNode()).AddLabel("Title").Localized("UI", "shop");
            List<Locale> notices = [];
            localizer.SelectedChanged += notices.Add;
            Assert.Equal("Shop", label.Text);

            localizer.Select(Japanese);
            // Selecting the current language again sends no second notice.
            localizer.Select(Japanese);

            Assert.Equal([Japanese], notices);
            Assert.Equal("店", label.Text);
        }

        // The second host reads the same data folder, so the stored choice wins over
        // preferredCode.
        using (new GameHost(options))
            Assert.Same(Japanese, Localizer.Start([English, Japanese], preferredCode: "en").Selected);
        folder.Delete(recursive: true);
    }
}
