/*
 * Checks that the language and the music setting take effect at once and outlive the session. The
 * language test sums up a name, a time, a number and the Asian locale flag in one sample string,
 * while the music test reads the mixer's levels.
 */
using Zentharo.Engine.Audio;

namespace Zentharo.PlayTests.Interface;

public sealed class PreferenceTests
{
    [Fact]
    public void Another_language_applies_to_names_and_units_before_it_is_announced_and_after_a_restart()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var heard = new List<string>();
        // The sample is taken inside the handler, so it shows what a listener would read at the
        // moment of the announcement.
        Texts().LocalChanged += () => heard.Add(Sample());
        Assert.Equal("Wood 1h 02m 1.9 K False", Sample());

        Texts().SetLocale(2);
        game.Restart();

        Assert.Equal(["木材 1時間 02分 1.9 K True"], heard);
        Assert.Equal(heard[0], Sample());
        Assert.Equal(2, Texts().GetLocales().SelectedIndex);
        Texts().SetLocale(1);
        Assert.Equal("Madera 1h 02m 1.9 k False", Sample());

        static LocalizationManager Texts() => ManagerFactory.GetManager<LocalizationManager>();

        // 3720 s is 62 minutes, hence 1h 02m, and 1999 is cut to 1.9 K and not rounded up to 2.
        static string Sample() =>
            $"{Texts().GetLocalizedItem(ItemType.Wood)} {TimeShowFormatUtil.GetTimeString(3720, 2)} "
            + $"{ValueShowFormatUtil.FormatValue(1999)} {Texts().IsAsiaLocale}";
    }

    [Fact]
    public void Music_that_is_switched_off_stays_off_even_if_the_game_is_killed()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        Assert.Equal(-10, Mixer.GetLevel(MixerGroup.Music));

        ManagerFactory.GetManager<InGameSettingsManager>().SetMusicSettings(false);
        // A kill leaves no orderly shutdown to save in, so the setting must have been stored when
        // it was switched.
        game.KillAndRestart();

        Assert.False(ManagerFactory.GetManager<InGameSettingsManager>().GetMusicSettings());
        Assert.True(Mixer.GetLevel(MixerGroup.Music) <= -60);
        Assert.Equal(0, Mixer.GetLevel(MixerGroup.Sounds));
    }
}
