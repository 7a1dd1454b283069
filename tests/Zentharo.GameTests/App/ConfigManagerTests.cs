/*
 * Checks that a config manager returns null for records it lacks, even before Init, and finds a
 * record added to its provider after Init, so the provider may be filled late.
 */
namespace Zentharo.GameTests.App;

public sealed class ConfigManagerTests
{
    [Fact]
    public void A_record_asked_for_before_it_is_added_is_none_and_the_added_one_after()
    {
        var configs = new ConfigManager();
        var fillable = new FillableConfigsProvider();
        var version = new ApplicationVersionConfig();

        Assert.Null(configs.GetInterstitialsConfig());
        configs.Init(new GameConfigContainer(new GameConfig()), fillable);
        fillable.AddConfig(version);

        Assert.Equal(
            (null, null, version),
            (configs.GetInterstitialsConfig(), configs.GetIAPProductConfig(), configs.GetApplicationVersionConfig())
        );
    }
}
