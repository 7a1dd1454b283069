using Zentharo.Game.UI.Raids;
using Zentharo.Game.UI.TimeRift;

namespace Zentharo.WindowTests.Interface;

public sealed class RaidWindowTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ja")]
    public void Every_window_of_raids_and_the_time_rift_reads_in_each_language(string language)
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(
            RaidMoon.On(Maps.TwoHexes),
            window.Options,
            [(ItemType.HardCurrency, 45), (ItemType.RiftShard, 5)]
        );
        Localizer.Current.Select(Localizer.Current.Find(language)!);
        var windows = game.World.Services.Get<UIManager>().WindowsManager;

        game.GiveToken(game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken);
        game.Find<RaidUnlockPopup>();
        Look("unlock");
        game.Click("RaidUnlockPopup/Explore");
        Look("window");
        windows.RemoveAllWindows(instant: true);

        foreach (var open in (Action[])[() => windows.Open<RaidRewardPopup>(), () => windows.Open<RaidFailPopup>()])
        {
            open();
            Look(windows.IsOpened<RaidRewardPopup>() ? "reward" : "fail");
            windows.RemoveAllWindows(instant: true);
        }
        windows.Open<RaidBonusesPopup>();
        Look("bonuses");
        game.Click("RaidBonusElement/Get");
        Look("bonus");
        windows.RemoveAllWindows(instant: true);
        windows.Open<TimeRiftInfoWindow>();
        Look("time-rift");
        windows.RemoveAllWindows(instant: true);
        windows.Open<TimeRiftBonusesPopup>();
        Look("time-rift-bonuses");
        windows.RemoveAllWindows(instant: true);

        game.Click("Menu/Raids");
        game.Click("RaidsWindow/Start");
        Look("rules");
        game.Click("RaidRulePopup/Close");
        game.RunUntil(() => game.IsPlaying && game.MapId == RaidMoon.Map);
        Look("raid-hud");
        windows.Open<LeaveRaidPopup>();
        Look("leave");
        Assert.Empty(Localizer.Current.MissingTexts);

        void Look(string name)
        {
            game.Run(0.6f);
            game.Screenshot($"raids-{language}-{name}");
            Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
        }
    }
}
