/*
 * Walks through the settings popup as a player would: open it, switch the music off, choose
 * Spanish in the list above it, close the list and restart. State carries over from step to step,
 * so the order matters: the popup's labels are read while the language list still covers it, and
 * the final check relies on both choices having been saved.
 */
using Zentharo.Engine.Audio;
using Zentharo.Game.UI.Windows.Appearance;

namespace Zentharo.PlayTests.Interface;

public sealed class SettingsTests
{
    /// <summary>
    /// A screen point beside the popups' cards, so a tap here hits the backdrop.
    /// </summary>
    private static readonly Vector2 Backdrop = new(10, 850);

    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Fact]
    public void The_settings_grow_into_view_switch_the_music_and_relabel_themselves_under_the_language_list()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.Click("Settings");
        var popup = game.Find<SettingsPopup>();
        game.Run(0.2f);
        // Still growing at 0.2 s and finished by 0.35 s.
        Assert.Equal(AppearanceState.Appearing, popup.AppearanceAnimationState.CurrentValue);
        game.Run(0.15f);
        Assert.Equal(AppearanceState.Appeared, popup.AppearanceAnimationState.CurrentValue);
        Assert.Equal(["Music: on", "Sounds: on"], [popup.MusicText.Text, popup.SoundText.Text]);

        game.Click("SettingsPopup/Music/Toggle");
        game.Run(0.1f);
        Assert.Equal(
            ("Music: off", true, false),
            (popup.MusicText.Text, popup.MusicOffImage.Node.ActiveSelf, popup.MusicOnImage.Node.ActiveSelf)
        );
        Assert.True(Mixer.GetLevel(MixerGroup.Music) <= -60);
        // The stored text is read while the game runs, so the setting is saved at the toggle and
        // not on leaving.
        Assert.Contains(
            "\"IsMusicEnable\":false",
            PlatformServices.Current.Preferences.GetString("InGameSettingsData")
        );

        game.Click("SettingsPopup/Language/Current/Button");
        var languages = game.Find<LanguageSelectionPopup>();
        game.Run(0.4f);
        // The language in use is held down and carries a check, so that it is not told by its colour alone.
        Assert.Equal([(false, true), (true, false), (true, false)], Buttons());
        game.ClickText("Español");
        game.Run(0.1f);
        Assert.Equal([(true, false), (false, true), (true, false)], Buttons());
        // The popup below was opened in English and is not reopened, so its labels must have
        // followed the language by themselves.
        Assert.Equal(
            ["Música: no", "Sonidos: sí", "Español"],
            [popup.MusicText.Text, popup.SoundText.Text, popup.LanguageButtonView.LanguageName.Text]
        );

        var heroAt = game.HeroPosition;
        game.Tap(Backdrop);
        game.Run(0.5f);
        // One tap closes just the topmost window. The hero must also stay where it was, or the tap
        // would have gone through to the map.
        Assert.Equal((false, true), (Windows.IsOpened<LanguageSelectionPopup>(), Windows.IsOpened<SettingsPopup>()));
        Assert.Equal(heroAt, game.HeroPosition);

        game.Restart();
        Assert.Equal(
            (false, "es"),
            (ManagerFactory.GetManager<InGameSettingsManager>().GetMusicSettings(), Localizer.Current.Selected.Code)
        );

        // Reads each visible language button as a pair. The one in use is (false, true), not
        // clickable and marked, so exactly one such pair should move along with the choice.
        IEnumerable<(bool Interactable, bool Marked)> Buttons() =>
            languages
                .Node.GetAllInChildren<LanguageButtonView>()
                .Where(view => view.Node.ActiveSelf)
                .Select(view => (((Button)view.Button).Interactable, view.CurrentMark!.ActiveSelf));
    }
}
