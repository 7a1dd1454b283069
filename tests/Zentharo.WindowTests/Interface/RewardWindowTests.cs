/*
 * Walks one running game per language through the daily reward calendar, the timer reward, double
 * gathering and the bonuses on the HUD, stopping at each for a screenshot and a check that no
 * label overflows. The stops share one game and one windows manager, so their order matters:
 * rewards claimed early pay for what is bought later. Windows opened directly are cleared before
 * the next stop, so that each picture shows its own window. Missing translations are checked once
 * at the end, over everything that was shown.
 */
using Zentharo.Game.App;
using Zentharo.Game.Messaging;
using Zentharo.Game.Messaging.Bonuses;
using Zentharo.Game.Messaging.DailyRewards;
using Zentharo.Game.UI;
using Zentharo.Game.UI.DailyRewards;
using Zentharo.Game.UI.DoubleGather;
using Zentharo.Game.UI.Hud.TopPanels;
using Zentharo.Game.UI.TimerRewards;
using Zentharo.Game.World.Components;

namespace Zentharo.WindowTests.Interface;

public sealed class RewardWindowTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ja")]
    public void The_calendar_the_gift_and_double_gathering_fit_their_windows_and_buttons(string language)
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(Maps.TwoHexes, window.Options);
        Localizer.Current.Select(Localizer.Current.Find(language)!);
        game.GiveToken("daily_rewards_enabled");
        game.GiveToken("double_gather_enabled");
        // Both tokens are given before this restart. Nothing below opens the calendar: the wait
        // for DailyRewardWindow relies on the game opening it by itself after two days away.
        game.Restart(away: TimeSpan.FromDays(2));
        var windows = ManagerFactory.GetManager<UIManager>().WindowsManager;
        game.RunUntil(() => windows.IsOpened<DailyRewardWindow>());
        game.Run(1);
        Look("daily-rewards");

        NetworkAdapterFactory.Instance.ServerAdapter.ServerSendMessage<DailyRewardGoldenPassPurchasedNetworkMessage>();
        game.Run(1);
        var calendar = game.Find<DailyRewardWindow>();
        calendar.ScrollContent.NormalizedPosition = 0;
        game.Run(0.5f);
        Look("daily-rewards-golden-end");

        windows.Open<DailyRewardPurchasePopUp>();
        game.Run(1);
        Look("daily-rewards-pass");
        windows.RemoveAllWindows(instant: true);

        windows.Open<DailyRewardLastDayPopUp>();
        game.Run(1);
        Look("daily-rewards-last-day");
        windows.RemoveAllWindows(instant: true);

        // The skipped time must be long enough for the timer reward to become claimable, since
        // ClaimButton is clicked right after the popup opens.
        game.SkipTime(TimeSpan.FromMinutes(16));
        game.Run(1);
        Look("hud-rewards");
        game.Click(game.Find<TimerRewardPanel>().TimerRewardPanelButton);
        game.Run(1);
        Look("timer-reward-ready");
        game.Click(game.Find<TimerRewardPopup>().ClaimButton);
        game.Run(1);
        Look("timer-reward-waiting");
        windows.RemoveAllWindows(instant: true);

        game.Click(game.Find<DoubleGatherPanelView>().Button);
        game.Run(1);
        Look("double-gather");

        // Paid with the gift's crystals, and beside it the bonus of a revive.
        game.Click(game.Find<DoubleGatherPopup>().PurchaseButtonsView.HardCurrencyButton);
        NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(
            AddBonusRequestNetworkMessage
                .Spawn()
                .SetData(BonusType.SwordDamage, BonusFeatureType.Respawn, 2, 60, 0, isSavable: false)
        );
        // The purchase shows on the HUD only after some frames, so the test waits for the enabled
        // view before it takes the picture with both bonuses.
        game.RunUntil(() => game.Find<DoubleGatherPanelView>().EnabledView.ActiveInHierarchy);
        game.Run(1);
        Look("hud-bonuses");
        Assert.True(game.Find<ReviveBonusPanelView>().Node.ActiveInHierarchy);
        Assert.Empty(Localizer.Current.MissingTexts);

        void Look(string name)
        {
            game.Screenshot($"{name}-{language}");
            Assert.Empty(game.OverflowingLabels);
        }
    }
}
