/*
 * Runs the in-game settings through KeyValueStorageHandler and the platform's preferences, once
 * across a killed and restarted host and once from text that does not hold settings.
 */
namespace Zentharo.GameTests.Server.Persistence;

public sealed class SettingsStorageTests : SaveFixture
{
    private const string Key = "InGameSettingsData";

    /// <summary>
    /// Each use makes a new handler, so no instance carries the data from the save to the read.
    /// </summary>
    private static KeyValueStorageHandler<InGameSettings> Settings => new();

    [Fact]
    public void The_switches_survive_a_kill_under_their_fixed_type_name()
    {
        Assert.Null(Settings.GetData());
        Settings.SaveData(new() { IsMusicEnable = false });
        Host.Kill();
        Start();

        // IsSoundsEnable was not set before the save, so true is its default.
        Assert.True(Settings.GetData() is { IsMusicEnable: false, IsSoundsEnable: true });
        // The whole text is compared, so a change to the stored type name fails here.
        Assert.Equal(
            """{"$type":"Zentharo.App.Common.Common.InGameSettings, MainAssembly","IsMusicEnable":false,"IsSoundsEnable":true}""",
            PlatformServices.Current.Preferences.GetString(Key)
        );
    }

    [Theory]
    [InlineData("""{"IsMusicEnable":fal""")]
    [InlineData("""{"IsMusicEnable":"loud"}""")]
    [InlineData("[1]")]
    [InlineData("""{"$type":"System.IO.FileInfo, System.IO.FileSystem","fileName":"x"}""")]
    [InlineData("""{"$type":"Zentharo.App.Common.SaveService.SaveSerializables.HeroSerializable, MainAssembly"}""")]
    public void Text_that_is_not_the_settings_is_logged_and_gives_none(string text)
    {
        // Written past the handler, under the key that it reads.
        PlatformServices.Current.Preferences.SetString(Key, text);

        Assert.Null(Settings.GetData());

        AssertErrors($"{Key} cannot be read");
    }
}
